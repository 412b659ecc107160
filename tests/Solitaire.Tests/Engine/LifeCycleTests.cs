/*
 * Checks when components wake, start, update and are destroyed. A test builds its scene inline
 * through TestScenes.Host, Probe components write their life-cycle calls to one shared journal,
 * and host.Step moves the frames on. Comparing the whole journal tests both the order of the calls
 * and the absence of others. Clearing it between phases keeps earlier calls out of the next
 * comparison.
 */
using Solitaire.Engine;

namespace Solitaire.Tests.Engine;

public class LifeCycleTests
{
    /// <summary>Destroys another object while its own object is being destroyed.</summary>
    private sealed class DestroysWithIt : Component
    {
        public required SceneObject Other { get; init; }

        /// <summary>
        /// The request is made while First is being torn down, so it arrives when the end-of-frame
        /// destruction is already under way.
        /// </summary>
        protected override void OnDestroy() => Runtime.Destroy(Other);
    }

    [Fact]
    public void Tree_wakes_in_tree_order_and_starts_before_the_first_step()
    {
        var journal = new List<string>();
        // Assigned inside the build callback, which has run by the time Host returns; the null!
        // only satisfies the compiler until then.
        SceneObject later = null!;
        var host = TestScenes.Host(scene =>
        {
            var a = scene.Add(new SceneObject("A"));
            a.AddComponent(new Probe { Journal = journal, Tag = "a1" });
            a.AddComponent(new Probe { Journal = journal, Tag = "a2" });
            new SceneObject("B", a).AddComponent(new Probe { Journal = journal, Tag = "b" });
            later = new SceneObject("C", a);
            later.AddComponent(new Probe { Journal = journal, Tag = "c" });
            // Switched off while the scene is still being built, so c must not wake with the
            // others.
            later.SetActive(false);
            // Standing first in the journal, this entry proves that adding components during the
            // build wakes nothing.
            journal.Add("built");
        });

        // Waking needs no Step. Awake and Enable come as a pair for one component before the next
        // component wakes, parents before children.
        Assert.Equal(new[] { "built", "a1.Awake", "a1.Enable", "a2.Awake", "a2.Enable", "b.Awake", "b.Enable" }, journal);

        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "a1.Start", "a2.Start", "b.Start", "a1.Update", "a2.Update", "b.Update" }, journal);

        journal.Clear();
        later.SetActive(true);
        // Activation wakes the component inside the SetActive call; Start is left for the next
        // step.
        Assert.Equal(new[] { "c.Awake", "c.Enable" }, journal);
        journal.Clear();
        host.Step();
        // c starts before a1 updates although it is last in the tree: pending starts run ahead of
        // the updates.
        Assert.Equal(new[] { "c.Start", "a1.Update", "a2.Update", "b.Update", "c.Update" }, journal);

        journal.Clear();
        // Switching off and on again repeats Disable and Enable, but neither Awake nor Start.
        later.SetActive(false);
        later.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "c.Disable", "c.Enable", "a1.Update", "a2.Update", "b.Update", "c.Update" }, journal);
    }

    [Fact]
    public void Between_frames_the_components_that_step_follow_every_change_of_the_tree()
    {
        var journal = new List<string>();
        SceneObject root = null!, second = null!, third = null!;
        Probe b = null!;
        var host = TestScenes.Host(scene =>
        {
            root = scene.Add(new SceneObject("A"));
            root.AddComponent(new Probe { Journal = journal, Tag = "a" });
            second = new SceneObject("B", root);
            b = second.AddComponent(new Probe { Journal = journal, Tag = "b" });
            third = new SceneObject("C", root);
            third.AddComponent(new Probe { Journal = journal, Tag = "c" });
        });
        host.Step();
        // Built outside the scene, S and T do not step until a later row adds them.
        var survivor = new SceneObject("S");
        survivor.AddComponent(new Probe { Journal = journal, Tag = "s" });
        var last = new SceneObject("T");
        last.AddComponent(new Probe { Journal = journal, Tag = "t" });

        (Action Change, string[] Steps)[] changes =
        [
            (() => { }, ["a", "b", "c"]),
            (() => b.Enabled = false, ["a", "c"]),
            (() => b.Enabled = true, ["a", "b", "c"]),
            (() => third.SetAsFirstSibling(), ["a", "c", "b"]),
            (() => second.AddComponent(new Probe { Journal = journal, Tag = "b2" }), ["a", "c", "b", "b2"]),
            (() => third.SetActive(false), ["a", "b", "b2"]),
            (() => third.SetParent(second), ["a", "b", "b2"]),
            (() => third.SetActive(true), ["a", "b", "b2", "c"]),
            (() => host.Scene.Add(survivor), ["a", "b", "b2", "c", "s"]),
            (() => host.Scene.Add(last), ["a", "b", "b2", "c", "s", "t"]),
            // The survivors step after the scene.
            (() => host.Runtime.DontDestroyOnLoad(survivor), ["a", "b", "b2", "c", "t", "s"]),
            // Moving only redraws; it leaves who steps as it was.
            (() => root.LocalPosition = new System.Numerics.Vector3(1f, 0f, 0f), ["a", "b", "b2", "c", "t", "s"]),
            // Taken out of the tree, an object stops stepping.
            (() => last.SetParent(null), ["a", "b", "b2", "c", "s"]),
            (() => host.Runtime.Destroy(second), ["a", "s"]),
        ];
        // The rows build on one another, so their order is part of the test. For example, C is
        // moved under B while inactive, which leaves the steps at a, b, b2; when it is activated,
        // c appears after b2, its new place in the tree.
        foreach (var (change, steps) in changes)
        {
            change();
            // This step absorbs the one-off effects of the change, such as a first Start or a
            // deferred destruction. The journal is then cleared and the next, settled frame is
            // compared.
            host.Step();
            journal.Clear();
            host.Step();
            // Keeps the update entries and cuts off the suffix, so "b2.Update" becomes "b2".
            Assert.Equal(steps, journal.Where(line => line.EndsWith(".Update")).Select(line => line[..^".Update".Length]));
        }
    }

    [Fact]
    public void Component_added_to_a_live_object_wakes_at_once()
    {
        var journal = new List<string>();
        SceneObject root = null!;
        var host = TestScenes.Host(scene => root = scene.Add(new SceneObject("Root")));

        root.AddComponent(new Probe { Journal = journal, Tag = "late" });
        Assert.Equal(new[] { "late.Awake", "late.Enable" }, journal);
        host.Step();
        // The journal was not cleared, so this also shows that the step did not repeat Awake or
        // Enable.
        Assert.Equal(new[] { "late.Awake", "late.Enable", "late.Start", "late.Update" }, journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        var journal = new List<string>();
        SceneObject victim = null!;
        var host = TestScenes.Host(scene =>
        {
            var killer = scene.Add(new SceneObject("Killer"));
            victim = scene.Add(new SceneObject("Victim"));
            victim.AddComponent(new Probe { Journal = journal, Tag = "v" });
            killer.AddComponent(new Probe
            {
                Journal = journal,
                Tag = "k",
                OnUpdate = p => p.Runtime.Destroy(victim),
            });
        });
        host.Step();

        // The killer updates first and asks for the destruction, yet v.Update still follows in
        // that frame; v.Disable and v.Destroy come after the updates.
        Assert.Equal(new[] { "k.Awake", "k.Enable", "v.Awake", "v.Enable", "k.Start", "v.Start", "k.Update", "v.Update", "v.Disable", "v.Destroy" }, journal);
        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain(victim, host.Scene.Roots);
    }

    [Fact]
    public void An_object_destroyed_while_the_frame_ends_goes_in_the_same_frame()
    {
        var journal = new List<string>();
        SceneObject first = null!, second = null!;
        var host = TestScenes.Host(scene =>
        {
            first = scene.Add(new SceneObject("First"));
            second = scene.Add(new SceneObject("Second"));
            second.AddComponent(new Probe { Journal = journal, Tag = "s" });
            first.AddComponent(new DestroysWithIt { Other = second });
        });
        // Gets s.Start out of the way, so the journal of the next frame holds just the update and
        // the destruction.
        host.Step();
        journal.Clear();

        // Called between frames, this only queues First. The next step therefore still updates s,
        // then destroys First, whose OnDestroy asks for Second, and Second goes before that same
        // step returns.
        host.Runtime.Destroy(first);
        host.Step();
        Assert.Equal(new[] { "s.Update", "s.Disable", "s.Destroy" }, journal);
        Assert.True(second.IsDestroyed);
        Assert.Empty(host.Scene.Roots);
    }
}
