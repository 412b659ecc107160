using System.Numerics;
using Raylib_cs;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// One thing a frame draws, a stretched texture or a line of text, named by the view that drew it
/// and with the window pixels it can touch, so two frames can be compared item by item.
/// </summary>
public readonly struct DrawItem
{
    private readonly Texture2D texture;
    private readonly Font font;
    private readonly string? text;
    // Rectangles as (x, y, width, height): Raylib's own type has no cheap equality.
    private readonly Vector4 source;
    private readonly Vector4 dest;
    private readonly Vector2 origin;
    private readonly float rotation;
    private readonly float fontSize;
    private readonly Color tint;

    private DrawItem(object owner, int part, Texture2D texture, Font font, string? text, Vector4 source, Vector4 dest,
        Vector2 origin, float rotation, float fontSize, Color tint, bool inStage, PixelRect bounds)
    {
        Owner = owner;
        Part = part;
        this.texture = texture;
        this.font = font;
        this.text = text;
        this.source = source;
        this.dest = dest;
        this.origin = origin;
        this.rotation = rotation;
        this.fontSize = fontSize;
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

    /// <summary>A texture stretched over <paramref name="dest"/>, turned about its point at <paramref name="origin"/>, as DrawTexturePro draws it.</summary>
    public static DrawItem Picture(object owner, int part, Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin,
        float rotation, Color tint, PixelRect clip, bool inStage)
    {
        // Bilinear filtering can reach half a texel past the quad's edge.
        var bounds = Touched(new Vector2(dest.X, dest.Y), origin, new Vector2(dest.Width, dest.Height), rotation, 1f);
        return new DrawItem(owner, part, texture, default, null, new Vector4(source.X, source.Y, source.Width, source.Height),
            new Vector4(dest.X, dest.Y, dest.Width, dest.Height), origin, rotation, 0f, tint, inStage, PixelRect.Intersect(bounds, clip));
    }

    /// <summary>A line of text of the measured size at <paramref name="position"/>, turned about it, as DrawTextPro draws it.</summary>
    public static DrawItem Line(object owner, Font font, string text, Vector2 position, Vector2 origin, float rotation, float fontSize,
        Vector2 measured, Color tint, PixelRect clip)
    {
        // Glyphs may overhang their advance and the line height (accents, tails, italics).
        var bounds = Touched(position, origin, measured, rotation, 2f + fontSize / 4f);
        return new DrawItem(owner, 0, font.Texture, font, text, default, new Vector4(position, measured.X, measured.Y), origin, rotation,
            fontSize, tint, true, PixelRect.Intersect(bounds, clip));
    }

    /// <summary>True when drawing either item gives the same pixels.</summary>
    public bool LooksLike(in DrawItem other) =>
        texture.Id == other.texture.Id && text == other.text && source == other.source && dest == other.dest
        && origin == other.origin && rotation == other.rotation && fontSize == other.fontSize
        && tint.R == other.tint.R && tint.G == other.tint.G && tint.B == other.tint.B && tint.A == other.tint.A
        && InStage == other.InStage && Bounds == other.Bounds;

    /// <summary>Draws the item, as much of it as falls inside the clip (which the scissor enforces too).</summary>
    public void Draw(PixelRect clip)
    {
        if (text != null)
        {
            Raylib.DrawTextPro(font, text, new Vector2(dest.X, dest.Y), origin, rotation, fontSize, 0f, tint);
            return;
        }
        var left = dest.X - origin.X;
        var top = dest.Y - origin.Y;
        if (rotation != 0f || source.Z <= 0f || source.W <= 0f)
        {
            Raylib.DrawTexturePro(texture, new Rectangle(source.X, source.Y, source.Z, source.W),
                new Rectangle(dest.X, dest.Y, dest.Z, dest.W), origin, rotation, tint);
            return;
        }
        // A software rasteriser walks the whole quad however tight the scissor: hand it only the part
        // inside, with the texture coordinates it has there, so every pixel samples what it would have.
        var x0 = MathF.Max(left, clip.Left);
        var y0 = MathF.Max(top, clip.Top);
        var x1 = MathF.Min(left + dest.Z, clip.Right);
        var y1 = MathF.Min(top + dest.W, clip.Bottom);
        if (x1 <= x0 || y1 <= y0)
            return;
        var u = source.Z / dest.Z;
        var v = source.W / dest.W;
        var part = new Rectangle(source.X + (x0 - left) * u, source.Y + (y0 - top) * v, (x1 - x0) * u, (y1 - y0) * v);
        Raylib.DrawTexturePro(texture, part, new Rectangle(x0, y0, x1 - x0, y1 - y0), Vector2.Zero, 0f, tint);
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
