/*
 * Wakes a sound manager from a stored setting and checks what reaches the host's sound player:
 * one-shots with their volume, and the clip that loops on the manager's audio source. The tests
 * write the setting into the shared store field before they call Woken, because the manager takes
 * it from there as it wakes.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.state;

public class SoundManagerTests
{
    private readonly MemoryStore store = new();

    private HeadlessHost Woken(IResourceLoader? resources = null) =>
        ManagerHost.Create(resources, store, ManagerHost.Managers).Load(0);

    /// <summary>
    /// Only a stored 0 means sound on; 1 and 2 both read as off.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1f)]
    [InlineData(1, false, 0f)]
    [InlineData(2, false, 0f)]
    public void The_manager_wakes_with_the_stored_sound_setting(int stored, bool open, float volume)
    {
        store.SetInt(LocalStore.LS_Sound, stored);
        var host = Woken();

        SoundManager.Instance.PlaySound("sfx_win", false);

        Assert.Equal(open, SoundManager.Instance.IsOpenSound);
        // Effects still start with the sound off, silently.
        Assert.Equal([("Sounds/sfx_win", volume)], host.Sound.Shots);
    }

    [Theory]
    [InlineData(true, 0, 1f)]
    [InlineData(false, 1, 0f)]
    public void OpenSound_sets_the_player_and_stores_the_setting_at_once(bool open, int stored, float volume)
    {
        // Stores the opposite of what the test will ask for, so the checks fail if OpenSound
        // changes nothing.
        store.SetInt(LocalStore.LS_Sound, open ? 1 : 0);
        var host = Woken();

        SoundManager.Instance.OpenSound(open);
        SoundManager.Instance.PlaySound("sfx_ui_select", false);

        Assert.Equal(stored, store.Values[LocalStore.LS_Sound]);
        Assert.Equal([("Sounds/sfx_ui_select", volume)], host.Sound.Shots);
    }

    [Fact]
    public void A_name_without_a_clip_plays_nothing_and_is_not_loaded_again()
    {
        var resources = new KnownResources();
        var host = Woken(resources);

        SoundManager.Instance.PlaySound("sfx_missing", false);
        SoundManager.Instance.PlaySound("sfx_missing", true);

        // The first call leaves the miss in the cache, so the second does not reach the loader
        // although it asks for a loop.
        Assert.Equal(["Sounds/sfx_missing"], resources.Loads);
        Assert.Empty(host.Sound.Played);
        Assert.Empty(host.Sound.Loops);
    }

    [Fact]
    public void One_shots_overlap_and_a_new_loop_replaces_the_old_one_until_StopSound()
    {
        var host = Woken();
        var manager = SoundManager.Instance;

        manager.PlaySound("music_a", true);
        manager.PlaySound("sfx_card_flip", false);
        manager.PlaySound("sfx_card_flip", false);
        manager.PlaySound("music_b", true);

        Assert.Equal(["Sounds/sfx_card_flip", "Sounds/sfx_card_flip"], host.Sound.Played);
        // Loops is keyed by audio source. Both pieces of music use the manager's own source, so
        // music_b takes the place of music_a.
        Assert.Equal("Sounds/music_b", host.Sound.Loops[manager.audioSource]);

        manager.StopSound();

        Assert.Empty(host.Sound.Loops);
        Assert.Null(manager.audioSource.Clip);
    }
}
