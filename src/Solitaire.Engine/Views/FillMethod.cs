namespace Solitaire.Engine;

/// <summary>How a picture's fill amount crops it.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}
