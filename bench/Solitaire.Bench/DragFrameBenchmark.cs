using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Solitaire.Desktop.Rendering;
using Solitaire.Tests.Host;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Bench;

/// <summary>
/// One frame of a card dragged across the dealt table in a 540 x 960 window, as the desktop shows it:
/// the runtime's step, the listing of what is drawn, and the repaint of what changed into the frame.
/// Only the copy to the window is left out.
/// </summary>
[MemoryDiagnoser]
public class DragFrameBenchmark
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly StageLayout stage = StageLayout.Fit(Width, Height);
    private HeadlessHost host = null!;
    private PictureCache pictures = null!;
    private FontCache fonts = null!;
    private FramePainter painter = null!;
    private SKBitmap frame = null!;
    private SceneRenderer renderer = null!;
    private DrawList shown = new();
    private DrawList next = new();
    private Vector2 card;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        host = GameHost.Create(Width, Height, random: new SeededRandom(3)).Load(SceneNames.GamePlayIndex);
        host.StepSeconds(5);
        pictures = new PictureCache(host.Log, SKColorType.Bgra8888);
        fonts = new FontCache();
        painter = new FramePainter();
        frame = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        renderer = new SceneRenderer(pictures, fonts);
        Paint();
        // The first column's only card is face up.
        card = new Vector2(TableLayout.ColumnX(0), TableLayout.ColumnsY);
        host.PointerDown(card);
        Paint();
    }

    [Benchmark]
    public int Frame()
    {
        // Out and back along a 120-step path, as bench/drag-cpu.sh drags.
        var t = Math.Abs(step++ % 120 - 60) / 60f;
        host.Runtime.Input.PostPointerMove(card + new Vector2(2.5f, -3f) * t);
        host.Runtime.Step(HeadlessHost.FrameTime);
        return Paint();
    }

    private int Paint()
    {
        renderer.Collect(host.Runtime, stage, Width, Height, next);
        var damage = painter.Paint(shown, next, new PixelRect(stage.X, stage.Y, stage.Width, stage.Height), frame);
        (shown, next) = (next, shown);
        return damage.Rectangles.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        painter.Dispose();
        frame.Dispose();
        fonts.Dispose();
        pictures.Dispose();
    }
}
