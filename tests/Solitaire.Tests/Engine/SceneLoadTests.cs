/*
 * Checks when a requested scene load takes effect and what lives through it. Two scenes are
 * registered in order, the first is loaded, and a load of the second is requested by name or by
 * index. The journal shows the old scene's teardown and the new scene's waking.
 */
using Solitaire.Engine;

namespace Solitaire.Tests.Engine;

public class SceneLoadTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Load_is_applied_at_the_end_of_this_frame_or_the_next(bool async, int extraFrames)
    {
        var journal = new List<string>();
        // Keeps the first step free of any load; the test sets it once Start is done.
        var armed = false;
        var host = TestScenes.Host(
            ("First", scene =>
            {
                var o = scene.Add(new SceneObject("Old"));
                o.AddComponent(new Probe
                {
                    Journal = journal,
                    Tag = "old",
                    OnUpdate = p =>
                    {
                        if (!armed)
                            return;
                        // The asynchronous case updates the old object in a second frame too, and
                        // without this reset it would request the load again.
                        armed = false;
                        if (async)
                            p.Runtime.LoadSceneAsync("Second");
                        else
                            p.Runtime.LoadScene("Second");
                    },
                });
            }),
            ("Second", scene => scene.Add(new SceneObject("New")).AddComponent(new Probe { Journal = journal, Tag = "new" })));
        host.Step();
        journal.Clear();
        armed = true;

        host.Step(1 + extraFrames);
        // For the asynchronous case this gives two old.Update entries, then the teardown, then the
        // waking. new.Start is absent because it waits for the next step.
        var expected = Enumerable.Repeat("old.Update", 1 + extraFrames).Concat(new[] { "old.Disable", "old.Destroy", "new.Awake", "new.Enable" });
        Assert.Equal(expected, journal);
        Assert.Equal("Second", host.Scene.Name);
        Assert.Equal(1, host.Scene.BuildIndex);
    }

    [Fact]
    public void Survivor_outlives_the_load_and_keeps_its_state()
    {
        var journal = new List<string>();
        SceneObject keeper = null!;
        var host = TestScenes.Host(
            ("First", scene =>
            {
                keeper = scene.Add(new SceneObject("Keeper"));
                keeper.AddComponent(new Probe { Journal = journal, Tag = "keep" });
            }),
            ("Second", _ => { }));
        host.Runtime.DontDestroyOnLoad(keeper);
        host.Step();
        host.Runtime.LoadScene(1);
        // Cleared after the request, so the journal covers the frame that applies the load and the
        // one after it.
        journal.Clear();
        host.Step();
        host.Step();

        Assert.False(keeper.IsDestroyed);
        // Two bare updates show that the survivor was neither disabled nor woken or started a
        // second time.
        Assert.Equal(new[] { "keep.Update", "keep.Update" }, journal);
    }
}
