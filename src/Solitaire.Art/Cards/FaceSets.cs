/*
 * Holds the colours and layouts that FacePictures turns into recipes, one FaceStyle per set. The
 * position in All is the set number used in picture paths, so moving an entry gives existing paths
 * another look. Ink and robe arrays are indexed by suit in the order spades, clubs, diamonds,
 * hearts. Static fields are initialised from top to bottom, so a colour or palette must stand
 * above the first field that uses it.
 */
using SkiaSharp;

namespace Solitaire.Art.Cards;

/// <summary>The six card-face sets, numbered as the customisation list shows them.</summary>
internal static class FaceSets
{
    /// <summary>
    /// Colours are written as alpha, red, green, blue; the leading FF makes them opaque.
    /// </summary>
    private static readonly SKColor Black = new(0xFF1B1F24);
    private static readonly SKColor Red = new(0xFFD0202E);
    private static readonly SKColor Green = new(0xFF168A3C);
    private static readonly SKColor Blue = new(0xFF1F5FD0);
    private static readonly SKColor Navy = new(0xFF27498F);
    private static readonly SKColor Gold = new(0xFFF0B232);
    private static readonly SKColor Skin = new(0xFFF7D8B4);
    private static readonly SKColor Ermine = new(0xFFFDFCF8);
    private static readonly SKColor Ruby = new(0xFFD0202E);

    /// <summary>Hair colours of jack, queen and king.</summary>
    private static readonly SKColor[] Hair = [new(0xFF7A4A24), new(0xFFE0A93A), new(0xFFE6E1D8)];

    /// <summary>
    /// Black is the line colour here, so the dark suits wear navy robes on which the outlines still
    /// show.
    /// </summary>
    private static readonly CourtPalette TwoColourCourt = new(
        [Navy, Navy, Red, Red], Gold, Skin, Black, Ermine, Ruby, Hair, new SKColor(0xFFFBF4E4));

    /// <summary>
    /// The copy replaces only the robes and shares the hair array with the two-colour palette. Its
    /// spade robe is lighter than Black, again to keep the outlines visible.
    /// </summary>
    private static readonly CourtPalette FourColourCourt = TwoColourCourt with { Robes = [new(0xFF3B4250), Green, Blue, Red] };

    /// <summary>
    /// Index 2 is "Four colour", so CardFaces/2/14 is its two of clubs, in green.
    /// </summary>
    public static readonly IReadOnlyList<FaceStyle> All =
    [
        new("Classic", SKColors.White, new SKColor(0xFFF6F7F9), new SKColor(0xFFC3C9D2),
            [Black, Black, Red, Red], IndexLayout.Classic, TwoColourCourt),

        new("Large index", SKColors.White, new SKColor(0xFFF4F6F8), new SKColor(0xFFC3C9D2),
            [Black, Black, Red, Red], IndexLayout.Large, TwoColourCourt),

        new("Four colour", SKColors.White, new SKColor(0xFFF6F7F9), new SKColor(0xFFC3C9D2),
            [Black, Green, Blue, Red], IndexLayout.Classic, FourColourCourt),

        new("Night", new SKColor(0xFF343B4A), new SKColor(0xFF282E3A), new SKColor(0xFF77819A),
            [new SKColor(0xFFEEF1F6), new SKColor(0xFFEEF1F6), new SKColor(0xFFFF7A7A), new SKColor(0xFFFF7A7A)],
            IndexLayout.Classic,
            new CourtPalette(
                [new SKColor(0xFF5E7FC4), new SKColor(0xFF5E7FC4), new SKColor(0xFFE0646A), new SKColor(0xFFE0646A)],
                new SKColor(0xFFE8C46A), new SKColor(0xFFEBCBA8), new SKColor(0xFF151920), new SKColor(0xFFF2F2EE),
                new SKColor(0xFFE0646A), Hair, new SKColor(0xFF3E4658))),

        new("Vintage", new SKColor(0xFFFBF4E0), new SKColor(0xFFF0E3C2), new SKColor(0xFFA8875A),
            [new SKColor(0xFF2E241B), new SKColor(0xFF2E241B), new SKColor(0xFFA3222A), new SKColor(0xFFA3222A)],
            IndexLayout.Classic,
            new CourtPalette(
                [new SKColor(0xFF34506F), new SKColor(0xFF34506F), new SKColor(0xFF9E2B2F), new SKColor(0xFF9E2B2F)],
                new SKColor(0xFFC99A3E), new SKColor(0xFFF0D3AE), new SKColor(0xFF2E241B), new SKColor(0xFFFAF4E4),
                new SKColor(0xFF9E2B2F), Hair, new SKColor(0xFFF3E6C6)),
            Ornament: new SKColor(0xFFB08E5C)),

        new("Bold", SKColors.White, new SKColor(0xFFF4F6F8), new SKColor(0xFFC3C9D2),
            [Black, Green, Blue, Red], IndexLayout.Chip, FourColourCourt),
    ];
}
