namespace Solitaire.Engine;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    D,
    H,
    N,
    Z,

    /// <summary>Any key the game gives no meaning of its own.</summary>
    Other,
}
