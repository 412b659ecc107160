using SkiaSharp;

namespace Solitaire.Art.Cards;

/// <summary>The colours of the court figures of one face set; robes follow the suit.</summary>
internal sealed record CourtPalette(
    SKColor[] Robes,
    SKColor Trim,
    SKColor Skin,
    SKColor Line,
    SKColor Ermine,
    SKColor Jewel,
    SKColor[] Hair,
    SKColor Window);
