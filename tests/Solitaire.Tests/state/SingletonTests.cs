/*
 * Checks how the game and sound managers come to exist, live on and end. Reading Instance creates
 * a missing manager under the runtime's persistent roots, where scene changes leave it alone, and
 * a new ManagerHost starts a run whose managers are new objects.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.state;

public class SingletonTests
{
    [Fact]
    public void Instance_before_any_manager_exists_creates_one_named_after_the_type()
    {
        var host = ManagerHost.Bare();
        // Starts away from 60, so that the check below shows the rate was set while the managers
        // were created.
        host.Runtime.TargetFrameRate = 30;

        var game = GameManager.Instance;
        var sound = SoundManager.Instance;

        Assert.Equal(("GameManager", "SoundManager"), (game.Owner.Name, sound.Owner.Name));
        Assert.Same(game, GameManager.Instance);
        Assert.Same(sound, SoundManager.Instance);
        Assert.Equal([game.Owner, sound.Owner], host.Runtime.Persistent.Roots);
        Assert.Equal(60, host.Runtime.TargetFrameRate);
        Assert.Same(game.audioSource, game.GetComponent<AudioSource>());
        Assert.Same(sound.audioSource, sound.GetComponent<AudioSource>());
    }

    [Fact]
    public void Managers_of_the_first_scene_survive_and_their_copies_in_a_later_scene_remove_themselves()
    {
        var store = new MemoryStore();
        var host = ManagerHost.Create(store: store, scenes: [ManagerHost.Managers, ManagerHost.Managers]).Load(0);
        host.Step();
        var game = GameManager.Instance;
        var sound = SoundManager.Instance;
        GameManager.ChangeDiamond(70);
        game.OpenDrawMode(true);

        // Scene 1 holds the same two managers again. After two steps its roots are empty, and the
        // 70 diamonds and the draw mode set earlier still read back, so the copies did not
        // overwrite them.
        host.Runtime.LoadScene(1);
        host.Step(2);

        Assert.Same(game, GameManager.Instance);
        Assert.Same(sound, SoundManager.Instance);
        Assert.False(game.Owner.IsDestroyed);
        Assert.Empty(host.Scene.Roots);
        Assert.Equal([game.Owner, sound.Owner], host.Runtime.Persistent.Roots);
        Assert.Equal((70, true), (GameManager.diamond, game.IsDrawMode3));
        Assert.Equal(70, LocalStore.GetDiamond());
    }

    [Fact]
    public void A_new_run_gets_managers_of_its_own()
    {
        ManagerHost.Bare();
        var first = GameManager.Instance;

        var host = ManagerHost.Bare();
        var second = GameManager.Instance;

        Assert.NotSame(first, second);
        Assert.Same(host.Runtime, second.Owner.Runtime);
    }
}
