using System.Numerics;
using Raylib_cs;
using Solitaire.Engine;
using EngineColor = Solitaire.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Solitaire.Desktop.Rendering;

/// <summary>Draws the runtime's tree into the stage rectangle of the window, the backdrop in the margins.</summary>
public sealed class SceneRenderer(TextureCache textures, FontCache fonts)
{
    private StageLayout stage;
    private float pixelsPerUnit;
    private float worldWidth;

    public void Draw(Runtime runtime, StageLayout layout, int windowWidth, int windowHeight)
    {
        stage = layout;
        pixelsPerUnit = runtime.PixelsPerUnit;
        worldWidth = runtime.WorldWidth;

        Raylib.ClearBackground(RaylibColor.Black);
        if (runtime.Backdrop is { } backdrop)
            DrawBackdrop(backdrop, windowWidth, windowHeight);
        Raylib.BeginScissorMode(stage.X, stage.Y, stage.Width, stage.Height);
        if (runtime.ActiveScene != null)
            foreach (var root in runtime.ActiveScene.Roots)
                DrawNode(root);
        foreach (var root in runtime.Persistent.Roots)
            DrawNode(root);
        Raylib.EndScissorMode();
    }

    /// <summary>Covers the whole window with the picture, keeping its proportions, so margins continue the table.</summary>
    private void DrawBackdrop(Sprite sprite, int windowWidth, int windowHeight)
    {
        var cover = Math.Max(windowWidth / sprite.Width, windowHeight / sprite.Height);
        var width = (int)MathF.Ceiling(sprite.Width * cover);
        var height = (int)MathF.Ceiling(sprite.Height * cover);
        if (textures.Get(sprite, width, height) is not { } texture)
            return;
        var dest = new Rectangle((windowWidth - width) / 2f, (windowHeight - height) / 2f, width, height);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, RaylibColor.White);
    }

    private void DrawNode(SceneObject node)
    {
        if (!node.ActiveSelf)
            return;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case PictureView { Enabled: true } picture:
                    DrawPicture(picture);
                    break;
                case TextLabel { Enabled: true } label:
                    DrawLabel(label);
                    break;
                case ParticleBurst { Enabled: true } burst:
                    DrawParticles(burst);
                    break;
            }
        }
        foreach (var child in node.Children)
            DrawNode(child);
    }

    private void DrawPicture(PictureView view)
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
        Raylib.DrawTexturePro(texture, source, dest, new Vector2(width / 2f, height / 2f), placement.Rotation, Tint(view.Color, alpha));
    }

    private void DrawLabel(TextLabel label)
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
        Raylib.DrawTextPro(font, label.Text, placement.Centre, origin, placement.Rotation, pixelSize, 0f, Tint(label.Color, alpha));
    }

    private void DrawParticles(ParticleBurst burst)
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
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, new Vector2(size / 2f), -p.Rotation, tint);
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
