using SkiaSharp;
using Solitaire.Desktop.Rendering;
using Solitaire.Engine;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Tests.Host;

/// <summary>
/// The desktop's drawing of a runtime into a window-sized frame in memory: what is drawn is listed and
/// the changes are repainted, as the window does; only the copy to the screen is left out.
/// </summary>
public sealed class DesktopFrame(Runtime runtime, int width, int height, ILog log) : IDisposable
{
    private readonly StageLayout stage = StageLayout.Fit(width, height);
    private readonly PictureCache pictures = new(log, SKColorType.Bgra8888);
    private readonly FontCache fonts = new();
    private readonly VideoImages videos = new();
    private readonly FramePainter painter = new();
    private SceneRenderer? renderer;
    private DrawList shown = new();
    private DrawList next = new();

    public SKBitmap Pixels { get; } = new(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));

    private PixelRect StageArea => new(stage.X, stage.Y, stage.Width, stage.Height);

    /// <summary>Lists and repaints the frame; returns the number of rectangles painted.</summary>
    public int Paint()
    {
        renderer ??= new SceneRenderer(pictures, fonts, videos);
        renderer.Collect(runtime, stage, width, height, next);
        var damage = painter.Paint(shown, next, StageArea, Pixels);
        (shown, next) = (next, shown);
        return damage.Rectangles.Count;
    }

    /// <summary>The last frame painted whole, afresh, into pixels of its own.</summary>
    public SKBitmap PaintedWhole()
    {
        using var fresh = new FramePainter();
        var whole = new SKBitmap(Pixels.Info);
        fresh.Paint(new DrawList(), shown, StageArea, whole);
        return whole;
    }

    public void Dispose()
    {
        painter.Dispose();
        Pixels.Dispose();
        fonts.Dispose();
        videos.Dispose();
        pictures.Dispose();
    }
}
