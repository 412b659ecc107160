/*
 * Checks Runtime.NextWorkIn, the seconds until the runtime next has something to do. Delayed
 * calls, coroutines and tweens are started on a live object and the value is read: zero means work
 * in the coming frame, positive infinity means nothing is waiting.
 */
using System.Collections;
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire.Tests.Engine;

public class NextWorkTests
{
    private static IEnumerator Wait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
    }

    /// <summary>
    /// Never ends, and a null yield resumes in the next frame, so its work is due at once.
    /// </summary>
    private static IEnumerator EveryFrame()
    {
        while (true)
            yield return null;
    }

    /// <summary>
    /// The outer routine has no timer of its own; the time reported comes from the inner routine it
    /// waits for.
    /// </summary>
    private static IEnumerator Awaiting(Probe probe, float seconds)
    {
        yield return probe.StartCoroutine(Wait(seconds));
    }

    /// <summary>
    /// The text selects a case in the switch below and must match it exactly. "nothing" matches
    /// none, so no work is started. With two timers the nearer wins: 2 s beside 0.4 s gives 0.4.
    /// </summary>
    [Theory]
    [InlineData("nothing", double.PositiveInfinity)]
    [InlineData("delayed call in 0.3 s", 0.3)]
    [InlineData("routine waiting 1 s", 1.0)]
    [InlineData("routine stepping every frame", 0.0)]
    [InlineData("routine awaiting one that waits 0.5 s", 0.5)]
    [InlineData("tween", 0.0)]
    [InlineData("delayed call in 2 s beside a routine waiting 0.4 s", 0.4)]
    public void The_next_work_is_due_when_the_earliest_timer_is(string what, double seconds)
    {
        SceneObject obj = null!;
        Probe probe = null!;
        var host = TestScenes.Host(scene =>
        {
            obj = scene.Add(new SceneObject("Obj"));
            probe = obj.AddComponent(new Probe { Journal = new List<string>(), Tag = "p" });
        });
        host.Step();
        switch (what)
        {
            case "delayed call in 0.3 s":
                probe.Invoke(() => { }, 0.3f);
                break;
            case "routine waiting 1 s":
                probe.StartCoroutine(Wait(1f));
                break;
            case "routine stepping every frame":
                probe.StartCoroutine(EveryFrame());
                break;
            case "routine awaiting one that waits 0.5 s":
                probe.StartCoroutine(Awaiting(probe, 0.5f));
                break;
            case "tween":
                obj.DoMove(Vector3.One, 1f);
                break;
            case "delayed call in 2 s beside a routine waiting 0.4 s":
                probe.Invoke(() => { }, 2f);
                probe.StartCoroutine(Wait(0.4f));
                break;
        }

        // No step lies between starting the work and reading the value, so the full delay is
        // expected. Four decimals absorb the float delays widened to double.
        Assert.Equal(seconds, host.Runtime.NextWorkIn, 4);
    }

    [Fact]
    public void Time_passing_brings_the_timer_nearer_and_its_end_leaves_nothing_waiting()
    {
        Probe probe = null!;
        var host = TestScenes.Host(scene => probe = scene.Add(new SceneObject("Obj")).AddComponent(new Probe { Journal = new List<string>(), Tag = "p" }));
        host.Step();
        probe.Invoke(() => { }, 1f);

        host.StepSeconds(0.5);
        // 1 s less 0.5 s leaves 0.5; the margin of 0.05 covers rounding to whole frames.
        Assert.InRange(host.Runtime.NextWorkIn, 0.45, 0.55);
        // Brings the total to 1.1 s, past the call's due time.
        host.StepSeconds(0.6);
        Assert.Equal(double.PositiveInfinity, host.Runtime.NextWorkIn);
    }
}
