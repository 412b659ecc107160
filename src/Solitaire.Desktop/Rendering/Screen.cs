using Solitaire.Engine;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// What the window shows: a frame is listed only when the runtime changed, painted only where it
/// differs from the last, and presented there and wherever the window lost its pixels.
/// </summary>
public sealed class Screen(IScreenPresenter presenter, FramePainter painter, PictureCache pictures, FontCache fonts)
{
    private readonly SceneRenderer renderer = new(pictures, fonts);
    private readonly Damage toPresent = new();
    private DrawList shown = new();
    private DrawList next = new();
    private long drawnVersion = -1;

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

    public void WaitForInput(TimeSpan limit) => presenter.WaitForInput(limit);

    /// <summary>Takes the window's exposures off its connection; call before the window's events are polled, which would drop them.</summary>
    public void CollectExposures() => presenter.AddExposed(toPresent);

    public void Show(Runtime runtime, StageLayout stage, int windowWidth, int windowHeight)
    {
        UnchangedFrames = runtime.Version == drawnVersion ? UnchangedFrames + 1 : 0;
        if (runtime.Version != drawnVersion)
        {
            drawnVersion = runtime.Version;
            renderer.Collect(runtime, stage, windowWidth, windowHeight, next);
            var painted = painter.Paint(shown, next, new PixelRect(stage.X, stage.Y, stage.Width, stage.Height), windowWidth, windowHeight);
            (shown, next) = (next, shown);
            foreach (var area in painted.Rectangles)
                toPresent.Add(area);
        }
        if (!toPresent.IsEmpty)
            presenter.Present(painter.Frame, toPresent.Rectangles);
        toPresent.Clear();
    }
}
