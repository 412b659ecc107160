namespace Solitaire.Engine;

/// <summary>Horizontal placement of a label's text in its owner's rectangle.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
