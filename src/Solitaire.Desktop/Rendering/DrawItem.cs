using System.Numerics;
using SkiaSharp;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// One thing a frame draws, a stretched picture or a line of text, named by the view that drew it
/// and with the window pixels it can touch, so two frames can be compared item by item.
/// </summary>
public readonly struct DrawItem
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly SKImage? image;
    private readonly bool edgesClear;
    private readonly LineFont? font;
    private readonly string? text;
    private readonly SKRect source;
    // Left and top are the anchor the item turns about; width and height its size.
    private readonly SKRect dest;
    private readonly Vector2 origin;
    private readonly float rotation;
    private readonly bool mirrored;
    private readonly SKColor tint;

    private DrawItem(object owner, int part, SKImage? image, bool edgesClear, LineFont? font, string? text, SKRect source, SKRect dest,
        Vector2 origin, float rotation, bool mirrored, SKColor tint, bool inStage, PixelRect bounds)
    {
        Owner = owner;
        Part = part;
        this.image = image;
        this.edgesClear = edgesClear;
        this.font = font;
        this.text = text;
        this.source = source;
        this.dest = dest;
        this.origin = origin;
        this.rotation = rotation;
        this.mirrored = mirrored;
        this.tint = tint;
        InStage = inStage;
        Bounds = bounds;
    }

    /// <summary>The view that drew the item; with <see cref="Part"/> it names the item from one frame to the next.</summary>
    public object Owner { get; }

    /// <summary>Which of its owner's items this is, such as the index of a particle.</summary>
    public int Part { get; }

    /// <summary>Clipped to the stage rather than to the window.</summary>
    public bool InStage { get; }

    /// <summary>Every window pixel the item can change, clip included; empty when it changes none.</summary>
    public PixelRect Bounds { get; }

    /// <summary>
    /// The source part of a picture stretched over a box of the given size whose point at <paramref name="origin"/>
    /// lies at <paramref name="anchor"/>, turned about it by <paramref name="rotation"/> degrees clockwise and, when
    /// <paramref name="mirrored"/>, flipped left to right within the box.
    /// </summary>
    public static DrawItem Picture(object owner, int part, CachedPicture picture, SKRect source, Vector2 anchor, Vector2 size, Vector2 origin,
        float rotation, bool mirrored, SKColor tint, PixelRect clip, bool inStage)
    {
        // Smoothing can reach half a pixel past the box's edge.
        var bounds = Touched(anchor, origin, size, rotation, 1f);
        return new DrawItem(owner, part, picture.Image, picture.EdgesClear, null, null, source, SKRect.Create(anchor.X, anchor.Y, size.X, size.Y), origin, rotation,
            mirrored, tint, inStage, PixelRect.Intersect(bounds, clip));
    }

    /// <summary>A line of text of the measured size whose point at <paramref name="origin"/> (from its top left) lies at
    /// <paramref name="anchor"/>, turned about it.</summary>
    public static DrawItem Line(object owner, int part, LineFont font, string text, Vector2 anchor, Vector2 origin, float rotation, Vector2 measured,
        SKColor tint, PixelRect clip)
    {
        // Glyphs may overhang their advance and the line height (accents, tails, italics).
        var bounds = Touched(anchor, origin, measured, rotation, 2f + font.PixelSize / 4f);
        return new DrawItem(owner, part, null, false, font, text, default, SKRect.Create(anchor.X, anchor.Y, measured.X, measured.Y), origin, rotation,
            false, tint, true, PixelRect.Intersect(bounds, clip));
    }

    /// <summary>True when drawing either item gives the same pixels.</summary>
    public bool LooksLike(in DrawItem other) =>
        ReferenceEquals(image, other.image) && ReferenceEquals(font, other.font) && text == other.text && source == other.source
        && dest == other.dest && origin == other.origin && rotation == other.rotation && mirrored == other.mirrored && tint == other.tint
        && InStage == other.InStage && Bounds == other.Bounds;

    /// <summary>Draws the item with the paint, whose colour and filter it sets; the canvas is clipped already.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, TintFilters filters)
    {
        var box = SKRect.Create(dest.Left - origin.X, dest.Top - origin.Y, dest.Width, dest.Height);
        var turned = rotation != 0f || mirrored;
        if (turned)
        {
            canvas.Save();
            canvas.RotateDegrees(rotation, dest.Left, dest.Top);
            if (mirrored)
                canvas.Scale(-1f, 1f, box.MidX, box.MidY);
        }
        if (text != null)
        {
            paint.IsAntialias = true;
            paint.ColorFilter = null;
            paint.Color = tint;
            canvas.DrawText(text, box.Left, box.Top + font!.Baseline, SKTextAlign.Left, font.Font, paint);
        }
        else
        {
            // A picture is multiplied by its tint: white needs only the alpha, any other colour a filter. Smoothing
            // the edges of a turned picture is costly, and a clear edge shows none to smooth.
            paint.IsAntialias = !edgesClear;
            paint.Color = new SKColor(255, 255, 255, tint.Alpha);
            paint.ColorFilter = filters.For(tint);
            canvas.DrawImage(image, source, box, Smooth, paint);
        }
        if (turned)
            canvas.Restore();
    }

    /// <summary>The whole pixels a size-by-size box at -origin from the anchor, turned about it, covers, with a margin.</summary>
    private static PixelRect Touched(Vector2 anchor, Vector2 origin, Vector2 size, float degrees, float margin)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Include(Vector2 corner)
        {
            var p = anchor + Vector2.Transform(corner - origin, turn);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Include(Vector2.Zero);
        Include(new Vector2(size.X, 0f));
        Include(new Vector2(0f, size.Y));
        Include(size);
        var left = (int)MathF.Floor(min.X - margin);
        var top = (int)MathF.Floor(min.Y - margin);
        return PixelRect.FromLTRB(left, top, (int)MathF.Ceiling(max.X + margin), (int)MathF.Ceiling(max.Y + margin));
    }
}

/// <summary>One colour filter per tint colour, made once: pictures are tinted every frame with the same few.</summary>
public sealed class TintFilters : IDisposable
{
    private readonly Dictionary<SKColor, SKColorFilter> filters = new();

    /// <summary>Null for white, which leaves a picture as it is.</summary>
    public SKColorFilter? For(SKColor tint)
    {
        var opaque = tint.WithAlpha(255);
        if (opaque == SKColors.White)
            return null;
        if (!filters.TryGetValue(opaque, out var filter))
            filters[opaque] = filter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        return filter;
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
