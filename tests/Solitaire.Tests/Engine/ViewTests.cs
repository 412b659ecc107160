/*
 * Checks views and components that act on what is shown: toggle groups, group alpha, named
 * animations and particle bursts. A test builds a small scene, acts on it by taps or direct calls,
 * lets time pass where the effect needs it, and reads the resulting state. Callbacks are gathered
 * in local lists or counters.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire.Tests.Engine;

public class ViewTests
{
    [Fact]
    public void A_toggle_group_keeps_one_on_and_a_click_on_the_one_on_keeps_it_on()
    {
        var toggles = new List<Toggle>();
        var changes = new List<string>();
        var host = TestScenes.Host(scene =>
        {
            var root = scene.Add(new SceneObject("Root"));
            var group = root.AddComponent<ToggleGroup>();
            for (var i = 0; i < 3; i++)
            {
                var node = new SceneObject("T" + i, root) { LocalPosition = new Vector3(i * 2, 0, 0), Size = new Vector2(1, 1) };
                var toggle = node.AddComponent<Toggle>();
                toggle.Group = group;
                // A for loop has one variable shared by all its lambdas; without this copy the
                // listeners would all report 3.
                var index = i;
                toggle.AddListener(on => changes.Add($"{index}:{on}"));
                toggles.Add(toggle);
            }
            // Done after all three have joined the group and without notice, so changes starts
            // empty.
            toggles[0].SetIsOnWithoutNotify(true);
        });

        // The toggles stand at x = 0, 2 and 4, so both taps hit T1. The second finds it on and
        // must add nothing to changes.
        host.Tap(new Vector2(2, 0));
        host.Tap(new Vector2(2, 0));
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { "0:False", "1:True" }, changes);
    }

    [Fact]
    public void A_group_alpha_fades_every_view_below_it_and_can_stop_its_hits()
    {
        PictureView picture = null!;
        GroupAlpha group = null!;
        var clicks = 0;
        var host = TestScenes.Host(scene =>
        {
            var root = scene.Add(new SceneObject("Root"));
            group = root.AddComponent<GroupAlpha>();
            var child = new SceneObject("Child", root) { Size = new Vector2(1, 1) };
            picture = child.AddComponent<PictureView>();
            picture.Alpha = 0.5f;
            child.AddComponent<Button>().AddListener(() => clicks++);
        });

        group.DoFade(0.5f, 0f);
        // A fade of zero duration still needs a frame to land. The drawn alpha is then the
        // picture's 0.5 times the group's 0.5, which is 0.25.
        host.Step();
        Assert.Equal(0.25f, picture.DrawnAlpha, 4);
        group.BlocksHits = false;
        host.Tap(Vector2.Zero);
        group.BlocksHits = true;
        host.Tap(Vector2.Zero);
        // The tap made while BlocksHits was false did not reach the button; the one after it was
        // restored did.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_named_animation_poses_its_object_and_tells_each_completion()
    {
        AnimationPlayer player = null!;
        SceneObject star = null!;
        var host = TestScenes.Host(scene =>
        {
            star = scene.Add(new SceneObject("Star"));
            player = star.AddComponent<AnimationPlayer>();
            player.Add(new ProceduralAnimation("pulse", 0.5f, (o, t) => o.LocalScale = new Vector3(1 + t, 1 + t, 1)));
        });
        var completed = new List<string>();
        player.Complete += completed.Add;

        player.SetAnimation(0, "pulse", loop: true);
        host.StepSeconds(1.1);
        // Loops of 0.5 s end at 0.5 s and 1.0 s, so 1.1 s holds two completions, and the third
        // loop is still playing.
        Assert.Equal(new[] { "pulse", "pulse" }, completed);
        Assert.Equal("pulse", player.AnimationName);
        player.SetAnimation(0, "pulse", loop: false);
        host.StepSeconds(0.6);
        Assert.Null(player.AnimationName);
        // Once the one-shot ends the player has no current animation, but the object keeps the
        // last pose: t = 1 gives a scale of 2.
        Assert.Equal(2f, star.LocalScale.X, 4);
    }

    [Fact]
    public void A_particle_burst_throws_its_particles_and_they_die_out()
    {
        ParticleBurst burst = null!;
        var host = TestScenes.Host(scene => burst = scene.Add(new SceneObject("Burst")).AddComponent<ParticleBurst>());
        burst.Emit(10);
        // Read before any step: Emit creates the particles at once.
        Assert.Equal(10, burst.Alive.Length);
        host.Step(10);
        Assert.True(burst.Alive.ToArray().All(p => p.Position != Vector2.Zero));
        // With the ten frames above this makes about 1.47 s since the burst, by which time every
        // particle must have died.
        host.StepSeconds(1.3);
        Assert.False(burst.IsPlaying);
    }
}
