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
    private readonly Damage exposed = new();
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

    public void Show(Runtime runtime, StageLayout stage, int windowWidth, int windowHeight)
    {
        exposed.Clear();
        presenter.AddExposed(exposed);
        UnchangedFrames = runtime.Version == drawnVersion ? UnchangedFrames + 1 : 0;
        if (runtime.Version != drawnVersion)
        {
            drawnVersion = runtime.Version;
            renderer.Collect(runtime, stage, windowWidth, windowHeight, next);
            var painted = painter.Paint(shown, next, new PixelRect(stage.X, stage.Y, stage.Width, stage.Height), windowWidth, windowHeight);
            (shown, next) = (next, shown);
            foreach (var area in painted.Rectangles)
                exposed.Add(area);
        }
        if (!exposed.IsEmpty)
            presenter.Present(painter.Frame, exposed.Rectangles);
    }
}
