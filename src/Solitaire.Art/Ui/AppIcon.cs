using SkiaSharp;
using Solitaire.Art.Cards;
using Solitaire.Art.Drawing;

namespace Solitaire.Art.Ui;

/// <summary>The game's icon for the window and the desktop: the ace of spades fanned over a card back on a rounded felt square.</summary>
internal static class AppIcon
{
    /// <summary>The icon is one world unit square; rasterised at the pixel size an icon wants.</summary>
    public const float Side = 1f;

    public static IEnumerable<PictureRecipe> All()
    {
        yield return new PictureRecipe(UiPaths.AppIcon, Side, Side, Draw);
    }

    private static void Draw(SKCanvas canvas)
    {
        var square = new SKRoundRect(new SKRect(0.03f, 0.03f, 0.97f, 0.97f), 0.2f);
        using (var felt = Ink.RadialGradient(new SKPoint(0.5f, 0.4f), 0.7f, new SKColor(0xFF2FA35B), new SKColor(0xFF13683A)))
            canvas.DrawRoundRect(square, felt);
        using (var rim = Ink.Stroke(new SKColor(0xFF0C4A2A), 0.025f))
            canvas.DrawRoundRect(square, rim);

        // Cards a little smaller than the table's, so that their corners stay inside the square when fanned.
        const float scale = 0.6f;
        (float Degrees, float Dx, Action<SKCanvas> Card)[] fan =
        [
            (-14, -0.11f, c => CardBack.Draw(c, 0)),
            (10, 0.11f, c => CardFace.Draw(c, FaceSets.All[0], 0)),
        ];
        foreach (var (degrees, dx, card) in fan)
        {
            canvas.Save();
            canvas.Translate(0.5f + dx, 0.84f);
            canvas.RotateDegrees(degrees);
            canvas.Scale(scale);
            canvas.Translate(-CardGeometry.Width / 2, -CardGeometry.Height);
            Ink.SoftShadow(canvas, CardGeometry.Outline(), drop: 0.02f, sigma: 0.025f, alpha: 100);
            card(canvas);
            canvas.Restore();
        }
    }
}
