/*
 * Checks the timing of coroutines, delayed calls and tweens, counted in frames of 1/60 s.
 * OneObject supplies a host with one started object, and the tests start timed work on it, step a
 * known number of frames and compare the journal, the frame count or the object's pose. The last
 * test covers the scripted random source instead.
 */
using System.Collections;
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire.Tests.Engine;

public class TimingTests
{
    /// <summary>
    /// Steps once and clears the journal, so the one-off Awake, Enable and Start entries are gone
    /// and later frames add just p.Update. The caller's own list is the journal.
    /// </summary>
    private static (Tests.Host.HeadlessHost Host, SceneObject Obj, Probe Probe) OneObject(List<string> journal)
    {
        SceneObject obj = null!;
        Probe probe = null!;
        var host = TestScenes.Host(scene =>
        {
            obj = scene.Add(new SceneObject("Obj"));
            probe = obj.AddComponent(new Probe { Journal = journal, Tag = "p" });
        });
        host.Step();
        journal.Clear();
        return (host, obj, probe);
    }

    /// <summary>A routine, a delayed call and a tween, in that order, each due in 0.1 s and journalled when it ends.</summary>
    private static void StartRoutineDelayedCallAndTween(SceneObject obj, Probe probe, List<string> journal)
    {
        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.1f);
            journal.Add("routine");
        }
        probe.StartCoroutine(Body());
        probe.Invoke(() => journal.Add("delayed"), 0.1f);
        obj.DoMove(Vector3.One, 0.1f).OnComplete(() => journal.Add("tween"));
    }

    [Fact]
    public void Routine_runs_at_once_to_its_first_wait()
    {
        var journal = new List<string>();
        var (host, _, probe) = OneObject(journal);
        IEnumerator Body()
        {
            journal.Add("before");
            yield return null;
            journal.Add("after");
        }

        probe.StartCoroutine(Body());
        // No step has run yet: StartCoroutine itself carries the body to its first yield. The rest
        // follows in the next frame, after the updates.
        Assert.Equal(new[] { "before" }, journal);
        host.Step();
        Assert.Equal(new[] { "before", "p.Update", "after" }, journal);
    }

    [Fact]
    public void In_one_frame_steps_run_before_routines_and_routines_before_tweens()
    {
        var journal = new List<string>();
        var (host, obj, probe) = OneObject(journal);
        StartRoutineDelayedCallAndTween(obj, probe, journal);

        host.Step(6);
        // 0.1 s is six frames. The first five write one p.Update each, so skipping five entries
        // leaves the sixth frame, in which all three fall due.
        Assert.Equal(new[] { "p.Update", "routine", "delayed", "tween" }, journal.Skip(5));
    }

    [Fact]
    public void Chained_waits_do_not_drift()
    {
        var journal = new List<string>();
        var (host, _, probe) = OneObject(journal);
        var ticks = 0;
        IEnumerator Body()
        {
            while (true)
            {
                yield return new WaitForSeconds(0.025f);
                ticks++;
            }
        }
        probe.StartCoroutine(Body());

        // 0.025 s is a frame and a half: waits measured from each resume would take two frames each.
        host.Step(600);
        // 600 frames are 10 s, and 10 / 0.025 = 400. At two frames for each wait the count would
        // be just 300.
        Assert.Equal(400, ticks);
    }

    /// <summary>
    /// At 60 frames a second 0.1 s is 6 frames and 0.5 s is 30. A duration of zero still lands in
    /// the next frame, not inside the DoMove call.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.5f, 30)]
    [InlineData(0f, 1)]
    public void Tween_started_in_frame_N_lands_in_frame_N_plus_duration_frames(float duration, int frames)
    {
        var journal = new List<string>();
        var (host, obj, _) = OneObject(journal);
        var startFrame = host.Runtime.FrameCount;
        long landed = 0;
        obj.DoMove(new Vector3(2, 0, 0), duration).OnComplete(() => landed = host.Runtime.FrameCount);

        // Two spare frames let a late landing show up as a wrong frame number instead of leaving
        // landed at 0.
        host.Step(frames + 2);
        Assert.Equal(startFrame + frames, landed);
        Assert.Equal(new Vector3(2, 0, 0), obj.Position);
    }

    [Fact]
    public void Tween_takes_its_start_when_made_and_first_moves_next_frame()
    {
        var journal = new List<string>();
        var (host, obj, _) = OneObject(journal);
        obj.DoMove(new Vector3(1, 0, 0), 0.1f).SetEase(Ease.Linear);
        // Written after the tween was made, so it holds until the next frame but does not become
        // the tween's start.
        obj.LocalPosition = new Vector3(5, 5, 0);
        Assert.Equal(new Vector3(5, 5, 0), obj.Position);

        host.Step();
        // One of six linear frames from the recorded start 0 gives X = 1/6, and Y returns to 0. A
        // start taken at the first move would give X = 5 - 4/6, about 4.33.
        Assert.Equal(1f / 6f, obj.Position.X, 4);
        Assert.Equal(0f, obj.Position.Y, 4);
    }

    [Fact]
    public void Two_tweens_of_one_property_both_run_and_complete()
    {
        var journal = new List<string>();
        var (host, obj, _) = OneObject(journal);
        obj.DoScale(new Vector3(2, 2, 1), 0.1f).OnComplete(() => journal.Add("first"));
        obj.DoScale(new Vector3(3, 3, 1), 0.2f).OnComplete(() => journal.Add("second"));

        host.Step(12);
        Assert.Equal(new[] { "first", "second" }, journal.Where(j => !j.StartsWith("p.")));
        // The first tween ends at frame 6 and the second at frame 12, so the second one's target
        // is what remains.
        Assert.Equal(new Vector3(3, 3, 1), obj.LocalScale);
    }

    [Fact]
    public void Killed_tween_stops_where_it_is_without_completing()
    {
        var journal = new List<string>();
        var (host, obj, _) = OneObject(journal);
        var tween = obj.DoMove(new Vector3(1, 0, 0), 0.1f).OnComplete(() => journal.Add("done"));
        // Two of the six frames, so the tween is killed part way; the ten frames below run past
        // the time it would have ended.
        host.Step(2);
        tween.Kill();
        var x = obj.Position.X;
        host.Step(10);

        Assert.Equal(x, obj.Position.X);
        Assert.DoesNotContain("done", journal);
    }

    [Fact]
    public void Tweens_routines_and_delayed_calls_die_silently_with_their_owner()
    {
        var journal = new List<string>();
        var (host, obj, probe) = OneObject(journal);
        StartRoutineDelayedCallAndTween(obj, probe, journal);
        // Destruction waits for the end of the next frame, which is why one p.Update still
        // appears. The 20 frames then run well past 0.1 s, when all three would have reported.
        host.Runtime.Destroy(obj);

        host.Step(20);
        Assert.Equal(new[] { "p.Update", "p.Disable", "p.Destroy" }, journal);
        // Zero counts show that the work was removed, not merely kept from calling back.
        Assert.Equal(0, host.Runtime.Tweens.Count);
        Assert.Equal(0, host.Runtime.Scheduler.Count);
    }

    [Fact]
    public void Scripted_random_throws_when_its_script_runs_out()
    {
        var random = new Tests.Host.ScriptedRandom(3, 0);
        Assert.Equal(3, random.R(0, 4));
        Assert.Equal(0, random.R(0, 2));
        // The script holds two values, so the third draw fails. The message counts from zero,
        // hence "call 2".
        var error = Assert.Throws<InvalidOperationException>(() => random.R(0, 13));
        Assert.Contains("call 2", error.Message);
        // A scripted value must also fit the range asked for: 5 does not fit R(0, 4).
        Assert.Throws<InvalidOperationException>(() => new Tests.Host.ScriptedRandom(5).R(0, 4));
    }
}
