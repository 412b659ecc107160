using SkiaSharp;

namespace Solitaire.Art.Cards;

/// <summary>Everything that tells one card-face set from another.</summary>
internal sealed record FaceStyle(
    string Name,
    SKColor PaperTop,
    SKColor PaperBottom,
    SKColor Edge,
    SKColor[] Inks,
    IndexLayout Layout,
    CourtPalette Court,
    SKColor? Ornament = null);
