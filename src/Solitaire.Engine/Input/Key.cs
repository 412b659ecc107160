namespace Solitaire.Engine;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    Backspace,
    D,
    H,
    N,
    Z,
    F11,
}
