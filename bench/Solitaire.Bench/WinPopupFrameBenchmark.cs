using BenchmarkDotNet.Attributes;
using Solitaire.Tests.Host;
using Solitaire.Tests.match;

namespace Solitaire.Bench;

/// <summary>
/// One frame of the win popup left open in a 540 x 960 window once its intro has played: only the
/// stars breathe, stepped at the rate they ask and drawn as the desktop draws them.
/// </summary>
[MemoryDiagnoser]
public class WinPopupFrameBenchmark
{
    private HeadlessHost host = null!;
    private DesktopFrame frame = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = TableSetup.OneMoveFromWin(width: 540, height: 960);
        host.Tap(MoveTests.At("KH"));
        // The popup slides in, its stars pop and the confetti falls; then only the stars move.
        host.StepSeconds(8);
        if (!GamePlay.Instance.popupWin.Owner.ActiveSelf || !host.Runtime.OnlyLoopsMoved)
            throw new InvalidOperationException("The win popup is not breathing on its own.");
        frame = new DesktopFrame(host.Runtime, 540, 960, host.Log);
        frame.Paint();
    }

    [Benchmark]
    public int Frame()
    {
        host.Runtime.Step(1.0 / host.Runtime.LoopFrameRate);
        return frame.Paint();
    }

    [GlobalCleanup]
    public void Cleanup() => frame.Dispose();
}
