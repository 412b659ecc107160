/*
 * Checks how the runtime tells frames in which nothing but looping animations moved from other
 * frames, and which frame rate it reports for them. The tests attach AnimationPlayer components,
 * start animations, step the host and read OnlyLoopsMoved and LoopFrameRate, which describe the
 * latest frame.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire.Tests.Engine;

public class LoopFrameRateTests
{
    /// <summary>
    /// Turns the target once in a second: t = 0.5 gives 180 degrees. The pose differs from frame to
    /// frame, so a playing Spin counts as movement.
    /// </summary>
    private static readonly ProceduralAnimation Spin = new("spin", 1f, (target, t) => target.LocalEulerAngles = new Vector3(0f, 0f, t * 360f));

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_frame_counts_as_loops_only_when_nothing_but_a_looping_animation_changed(bool loop, bool tweenBeside, bool loopsOnly)
    {
        AnimationPlayer player = null!;
        SceneObject other = null!;
        var host = TestScenes.Host(scene =>
        {
            player = scene.Add(new SceneObject("Celebration")).AddComponent(new AnimationPlayer());
            other = scene.Add(new SceneObject("Other"));
        });
        player.Add(Spin);
        host.Step();
        player.SetAnimation(0, "spin", loop);
        if (tweenBeside)
            other.DoMove(Vector3.One, 5f);

        // Ten frames are about 0.17 s, so the one-second animation and the five-second tween are
        // both still running when the result is read. The one-shot case is false because it does
        // not loop, not because it has ended.
        host.Step(10);

        Assert.Equal(loopsOnly, host.Runtime.OnlyLoopsMoved);
    }

    [Theory]
    [InlineData(new[] { 15 }, 15)]
    [InlineData(new[] { 15, 24 }, 24)]
    [InlineData(new[] { 60 }, Runtime.MaxLoopFrameRate)]
    public void The_loop_frame_rate_is_the_highest_the_loops_that_moved_ask_and_never_above_the_most(int[] asked, int rate)
    {
        var players = new List<AnimationPlayer>();
        var host = TestScenes.Host(scene =>
        {
            // One player for each asked rate, so that players[i] pairs with asked[i] below.
            foreach (var _ in asked)
                players.Add(scene.Add(new SceneObject("Loop")).AddComponent(new AnimationPlayer()));
        });
        for (var i = 0; i < asked.Length; i++)
        {
            // The last argument is the frame rate the animation asks for; a request of 60 comes
            // back as Runtime.MaxLoopFrameRate.
            players[i].Add(new ProceduralAnimation("spin", 1f, (target, t) => target.LocalEulerAngles = new Vector3(0f, 0f, t * 360f), asked[i]));
            players[i].SetAnimation(0, "spin", true);
        }

        host.Step(3);

        Assert.True(host.Runtime.OnlyLoopsMoved);
        Assert.Equal(rate, host.Runtime.LoopFrameRate);
    }

    [Fact]
    public void A_frame_that_changed_nothing_is_not_a_loop_frame_and_a_change_beside_the_loop_ends_it()
    {
        AnimationPlayer player = null!;
        SceneObject other = null!;
        var host = TestScenes.Host(scene =>
        {
            player = scene.Add(new SceneObject("Celebration")).AddComponent(new AnimationPlayer());
            other = scene.Add(new SceneObject("Other"));
        });
        host.Step(3);
        // With no loop playing nothing moved, and an idle frame must not pass for a loop frame.
        Assert.False(host.Runtime.OnlyLoopsMoved);

        player.Add(Spin);
        player.SetAnimation(0, "spin", true);
        host.Step(2);
        Assert.True(host.Runtime.OnlyLoopsMoved);
        // A single write between frames is enough to make the next frame an ordinary one, even
        // though the loop keeps playing.
        other.LocalPosition = Vector3.One;
        host.Step();
        Assert.False(host.Runtime.OnlyLoopsMoved);
    }
}
