using System.Numerics;
using Raylib_cs;
using Solitaire.Engine;
using EngineColor = Solitaire.Engine.Color;
using PixelRect = System.Drawing.Rectangle;
using RaylibColor = Raylib_cs.Color;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Lists what the runtime's tree draws into the window, in drawing order: the backdrop over the whole
/// window, then the scene clipped to the stage rectangle.
/// </summary>
public sealed class SceneRenderer(TextureCache textures, FontCache fonts)
{
    private static readonly object BackdropOwner = new();

    private StageLayout stage;
    private PixelRect stageArea;
    private float pixelsPerUnit;
    private float worldWidth;
    private DrawList list = null!;

    public void Collect(Runtime runtime, StageLayout layout, int windowWidth, int windowHeight, DrawList into)
    {
        var fontsBefore = fonts.Generation;
        Fill(runtime, layout, windowWidth, windowHeight, into);
        // A label met a new character and the fonts were baked afresh: items listed before it hold dropped fonts.
        if (fonts.Generation != fontsBefore)
            Fill(runtime, layout, windowWidth, windowHeight, into);
    }

    private void Fill(Runtime runtime, StageLayout layout, int windowWidth, int windowHeight, DrawList into)
    {
        list = into;
        list.Clear();
        stage = layout;
        stageArea = new PixelRect(layout.X, layout.Y, layout.Width, layout.Height);
        pixelsPerUnit = runtime.PixelsPerUnit;
        worldWidth = runtime.WorldWidth;

        if (runtime.Backdrop is { } backdrop)
            AddBackdrop(backdrop, windowWidth, windowHeight);
        if (runtime.ActiveScene != null)
            foreach (var root in runtime.ActiveScene.Roots)
                AddNode(root);
        foreach (var root in runtime.Persistent.Roots)
            AddNode(root);
    }

    /// <summary>Covers the whole window with the picture, keeping its proportions, so margins continue the table.</summary>
    private void AddBackdrop(Sprite sprite, int windowWidth, int windowHeight)
    {
        var cover = Math.Max(windowWidth / sprite.Width, windowHeight / sprite.Height);
        var width = (int)MathF.Ceiling(sprite.Width * cover);
        var height = (int)MathF.Ceiling(sprite.Height * cover);
        if (textures.Get(sprite, width, height) is not { } texture)
            return;
        var dest = new Rectangle((windowWidth - width) / 2f, (windowHeight - height) / 2f, width, height);
        list.Add(DrawItem.Picture(BackdropOwner, 0, texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f,
            RaylibColor.White, new PixelRect(0, 0, windowWidth, windowHeight), inStage: false));
    }

    private void AddNode(SceneObject node)
    {
        if (!node.ActiveSelf)
            return;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case PictureView { Enabled: true } picture:
                    AddPicture(picture);
                    break;
                case TextLabel { Enabled: true } label:
                    AddLabel(label);
                    break;
                case ParticleBurst { Enabled: true } burst:
                    AddParticles(burst);
                    break;
            }
        }
        foreach (var child in node.Children)
            AddNode(child);
    }

    private void AddPicture(PictureView view)
    {
        if (view.Sprite is not { } sprite)
            return;
        var alpha = view.DrawnAlpha;
        var owner = view.Owner;
        if (alpha <= 0f || view.FillAmount <= 0f || owner.Size.X <= 0f || owner.Size.Y <= 0f)
            return;
        var placement = Place(owner.WorldMatrix);
        var pixelWidth = (int)MathF.Round(owner.Size.X * pixelsPerUnit);
        var pixelHeight = (int)MathF.Round(owner.Size.Y * pixelsPerUnit);
        if (textures.Get(sprite, pixelWidth, pixelHeight) is not { } texture)
            return;
        var width = owner.Size.X * placement.ScaleX * pixelsPerUnit;
        var height = owner.Size.Y * placement.ScaleY * pixelsPerUnit;
        if (width < 0.5f || height < 0.5f)
            return;
        var fill = view.FillAmount;
        var source = new Rectangle(0, 0, texture.Width * fill * placement.Mirror, texture.Height);
        var dest = new Rectangle(placement.Centre.X, placement.Centre.Y, width * fill, height);
        list.Add(DrawItem.Picture(view, 0, texture, source, dest, new Vector2(width / 2f, height / 2f), placement.Rotation,
            Tint(view.Color, alpha), stageArea, inStage: true));
    }

    private void AddLabel(TextLabel label)
    {
        var alpha = label.DrawnAlpha;
        if (alpha <= 0f || label.Text.Length == 0)
            return;
        var owner = label.Owner;
        var placement = Place(owner.WorldMatrix);
        var pixelSize = (int)MathF.Round(label.FontSize * placement.ScaleY * pixelsPerUnit);
        if (pixelSize < 2)
            return;
        var font = fonts.Get(pixelSize);
        var size = Raylib.MeasureTextEx(font, label.Text, pixelSize, 0f);
        var boxWidth = owner.Size.X * placement.ScaleX * pixelsPerUnit;
        var left = label.Alignment switch
        {
            TextAlignment.Left => -boxWidth / 2f,
            TextAlignment.Right => boxWidth / 2f - size.X,
            _ => -size.X / 2f,
        };
        var origin = new Vector2(-left, size.Y / 2f);
        list.Add(DrawItem.Line(label, font, label.Text, placement.Centre, origin, placement.Rotation, pixelSize, size,
            Tint(label.Color, alpha), stageArea));
    }

    private void AddParticles(ParticleBurst burst)
    {
        if (burst.Sprite is not { } sprite || !burst.IsPlaying)
            return;
        var pixels = (int)MathF.Round(Math.Max(burst.StartSize, burst.EndSize) * pixelsPerUnit);
        if (textures.Get(sprite, pixels, pixels) is not { } texture)
            return;
        var groupAlpha = burst.DrawnAlpha;
        var alive = burst.Alive;
        for (var i = 0; i < alive.Length; i++)
        {
            var p = alive[i];
            var t = p.Progress;
            var size = (burst.StartSize + (burst.EndSize - burst.StartSize) * t) * pixelsPerUnit;
            var centre = ToScreen(p.Position);
            var dest = new Rectangle(centre.X, centre.Y, size, size);
            var tint = Tint(burst.ColorOf(i), groupAlpha * (1f - t));
            list.Add(DrawItem.Picture(burst, i, texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, new Vector2(size / 2f),
                -p.Rotation, tint, stageArea, inStage: true));
        }
    }

    /// <summary>Screen centre, scale and rotation of a world transform (y up in the world, down on screen).</summary>
    private (Vector2 Centre, float ScaleX, float ScaleY, float Rotation, float Mirror) Place(Matrix3x2 m)
    {
        var centre = ToScreen(new Vector2(m.M31, m.M32));
        var scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var rotation = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var mirror = m.M11 * m.M22 - m.M12 * m.M21 < 0f ? -1f : 1f;
        return (centre, scaleX, scaleY, rotation, mirror);
    }

    private Vector2 ToScreen(Vector2 world) => new(
        stage.X + (world.X + worldWidth / 2f) * pixelsPerUnit,
        stage.Y + (Runtime.CameraHeight / 2f - world.Y) * pixelsPerUnit);

    private static RaylibColor Tint(EngineColor c, float alpha) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f));
}
