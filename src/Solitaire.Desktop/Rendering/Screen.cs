using SkiaSharp;
using Solitaire.Desktop.Window;
using Solitaire.Engine;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// What the window shows: a frame is listed only when the runtime changed, painted only where it
/// differs from the last, and presented there and wherever the window lost its pixels.
/// </summary>
public sealed class Screen(SurfacePresenter presenter, FramePainter painter, PictureCache pictures, FontCache fonts)
{
    private readonly SceneRenderer renderer = new(pictures, fonts);
    private readonly Damage toPresent = new();
    private DrawList shown = new();
    private DrawList next = new();
    private long drawnVersion = -1;
    private SKBitmap? paintedInto;

    /// <summary>Pictures and glyphs are rasterised for one window size; a new size lists and paints everything afresh.</summary>
    public void Resized()
    {
        pictures.Clear();
        fonts.Clear();
        shown.Clear();
        drawnVersion = -1;
    }

    /// <summary>How many frames in a row showed nothing new.</summary>
    public int UnchangedFrames { get; private set; }

    /// <summary>The window lost its pixels (another window lay over it, or it was minimised): all of it goes up again.</summary>
    public void Exposed() => toPresent.Add(new PixelRect(0, 0, int.MaxValue / 2, int.MaxValue / 2));

    public void Show(Runtime runtime, StageLayout stage, int windowWidth, int windowHeight)
    {
        UnchangedFrames = runtime.Version == drawnVersion ? UnchangedFrames + 1 : 0;
        if (presenter.Frame() is not { } frame)
            return;
        // New pixels (the window's surface was made again) hold nothing yet.
        if (runtime.Version != drawnVersion || !ReferenceEquals(frame, paintedInto))
        {
            drawnVersion = runtime.Version;
            paintedInto = frame;
            renderer.Collect(runtime, stage, windowWidth, windowHeight, next);
            var painted = painter.Paint(shown, next, new PixelRect(stage.X, stage.Y, stage.Width, stage.Height), frame);
            (shown, next) = (next, shown);
            foreach (var area in painted.Rectangles)
                toPresent.Add(area);
        }
        if (!toPresent.IsEmpty)
            presenter.Present(toPresent.Rectangles);
        toPresent.Clear();
    }
}
