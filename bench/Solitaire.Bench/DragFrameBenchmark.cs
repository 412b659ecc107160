using System.Numerics;
using BenchmarkDotNet.Attributes;
using Solitaire.Tests.Host;

namespace Solitaire.Bench;

/// <summary>
/// One frame of a card dragged across the dealt table in a 540 x 960 window, as the desktop shows it:
/// the runtime's step, the listing of what is drawn, and the repaint of what changed into the frame.
/// Only the copy to the window is left out.
/// </summary>
[MemoryDiagnoser]
public class DragFrameBenchmark
{
    private HeadlessHost host = null!;
    private DesktopFrame frame = null!;
    private Vector2 card;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        host = GameHost.Create(540, 960, random: new SeededRandom(3)).Load(SceneNames.GamePlayIndex);
        host.StepSeconds(5);
        frame = new DesktopFrame(host.Runtime, 540, 960, host.Log);
        frame.Paint();
        // The first column's only card is face up.
        card = new Vector2(TableLayout.ColumnX(0), TableLayout.ColumnsY);
        host.PointerDown(card);
        frame.Paint();
    }

    [Benchmark]
    public int Frame()
    {
        // Out and back along a 120-step path, as bench/side-by-side.sh drags.
        var t = Math.Abs(step++ % 120 - 60) / 60f;
        host.Runtime.Input.PostPointerMove(card + new Vector2(2.5f, -3f) * t);
        host.Runtime.Step(HeadlessHost.FrameTime);
        return frame.Paint();
    }

    [GlobalCleanup]
    public void Cleanup() => frame.Dispose();
}
