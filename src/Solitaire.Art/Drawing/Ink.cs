using System.Collections.Concurrent;
using SkiaSharp;

namespace Solitaire.Art.Drawing;

/// <summary>Paints and small drawing steps shared by every recipe; paints are made per call so recipes stay thread-safe.</summary>
internal static class Ink
{
    private static readonly ConcurrentDictionary<float, SKMaskFilter> blurs = new();

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A fill blurred by sigma world units; the filter follows the canvas scale.</summary>
    public static SKPaint Blurred(SKColor color, float sigma)
    {
        var paint = Fill(color);
        paint.MaskFilter = blurs.GetOrAdd(sigma, s => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s));
        return paint;
    }

    public static SKPaint VerticalGradient(float top, float bottom, params SKColor[] colors)
    {
        var paint = Fill(SKColors.White);
        paint.IsDither = true;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint RadialGradient(SKPoint centre, float radius, params SKColor[] colors)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp);
        return paint;
    }

    /// <summary>The soft drop shadow of the flat style: a blurred dark copy a little below the shape.</summary>
    public static void SoftShadow(SKCanvas canvas, SKRoundRect shape, float drop = 0.03f, float sigma = 0.03f, byte alpha = 90)
    {
        using var path = new SKPath();
        path.AddRoundRect(shape);
        SoftShadow(canvas, path, drop, sigma, alpha);
    }

    public static void SoftShadow(SKCanvas canvas, SKPath shape, float drop = 0.03f, float sigma = 0.03f, byte alpha = 90)
    {
        using var paint = Blurred(new SKColor(0, 0, 0, alpha), sigma);
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>Draws a unit-sized path centred at (x, y), scaled to size and turned by degrees.</summary>
    public static void Shape(SKCanvas canvas, SKPath unitPath, float x, float y, float size, SKPaint paint, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        if (degrees != 0)
        {
            canvas.RotateDegrees(degrees);
        }

        canvas.Scale(size);
        canvas.DrawPath(unitPath, paint);
        canvas.Restore();
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));
}
