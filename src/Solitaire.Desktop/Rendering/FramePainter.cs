using System.Numerics;
using Raylib_cs;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Paints each frame into the window's back buffer where it differs from the frame before. The items
/// under the first one that changed are also kept, composed, in a texture the size of the window, so a
/// damaged area costs one copy from it plus the items from there up, however many cards lie stacked beneath.
/// </summary>
public sealed class FramePainter : IDisposable
{
    private readonly Damage screen = new();
    private readonly Damage underneath = new();
    private RenderTexture2D under;
    private bool hasUnder;

    // The texture holds the first this-many items of the frame last painted.
    private int split;

    /// <summary>
    /// Paints the areas where the frames differ and returns them for presenting: all of the window when
    /// <paramref name="whole"/>, or when anything changed and the back buffer no longer holds the frame before.
    /// </summary>
    public Damage Paint(DrawList before, DrawList after, PixelRect stage, int windowWidth, int windowHeight, bool whole, bool backBufferKept)
    {
        var window = new PixelRect(0, 0, windowWidth, windowHeight);
        screen.Clear();
        var firstChange = screen.AddChanges(before, after);
        if (whole || (!screen.IsEmpty && !backBufferKept))
        {
            screen.Clear();
            screen.Add(window);
        }
        // What changes goes on top of the texture; with nothing changing, the split stays where it was.
        var newSplit = firstChange < after.Count ? firstChange : Math.Min(split, after.Count);
        underneath.Clear();
        if (!hasUnder || under.Texture.Width != windowWidth || under.Texture.Height != windowHeight)
        {
            Unload();
            under = Raylib.LoadRenderTexture(windowWidth, windowHeight);
            hasUnder = true;
            underneath.Add(window);
        }
        else
            underneath.AddChanges(before, split, after, newSplit);
        split = newSplit;
        if (screen.IsEmpty && underneath.IsEmpty)
            return screen;

        Raylib.BeginDrawing();
        if (!underneath.IsEmpty)
        {
            Raylib.BeginTextureMode(under);
            foreach (var area in underneath.Rectangles)
            {
                DrawList.Clip(area, windowHeight);
                Raylib.ClearBackground(Color.Black);
                after.Paint(area, stage, 0, split, windowHeight);
            }
            Unclip();
            Raylib.EndTextureMode();
        }
        foreach (var area in screen.Rectangles)
        {
            DrawList.Clip(area, windowHeight);
            CopyUnder(area, windowHeight);
            after.Paint(area, stage, split, after.Count, windowHeight);
        }
        Unclip();
        return screen;
    }

    /// <summary>The area of the texture onto the same area of the window, as a plain copy: every pixel of it is final.</summary>
    private void CopyUnder(PixelRect area, int windowHeight)
    {
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first.
        var source = new Rectangle(area.X, windowHeight - area.Bottom, area.Width, -area.Height);
        Raylib.DrawTexturePro(under.Texture, source, new Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void Unclip()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    private void Unload()
    {
        if (hasUnder)
            Raylib.UnloadRenderTexture(under);
        hasUnder = false;
    }

    public void Dispose() => Unload();
}
