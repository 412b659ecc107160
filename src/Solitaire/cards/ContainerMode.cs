namespace Solitaire;

/// <summary>How a pile behaves: a foundation, the waste, or a tableau column.</summary>
public enum ContainerMode
{
    Normal = 0,
    Horizontal = 1,
    Vertical = 2,
}
