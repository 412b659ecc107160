/*
 * Checks how the game manager loads its settings, looks and balance from the store, and how later
 * changes reach the store, the event bus and the audio player. Tests that depend on stored values
 * write them first and then call Started, because loading happens on the first frame. The same
 * MemoryStore backs LocalStore and the host, so the test and the manager see the same data.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.state;

public class GameManagerTests
{
    private readonly MemoryStore store = new();

    /// <summary>
    /// Assigned before any host exists, so a test can fill the store through LocalStore ahead of
    /// the start.
    /// </summary>
    public GameManagerTests() => LocalStore.Store = store;

    /// <summary>
    /// Load builds the scene and the single step lets the manager's Start run. Values stored after
    /// this call are not picked up by that loading.
    /// </summary>
    private HeadlessHost Started(IResourceLoader? resources = null)
    {
        var host = ManagerHost.Create(resources, store, ManagerHost.Managers).Load(0);
        host.Step();
        return host;
    }

    /// <summary>
    /// A stored look index maps straight to the enum member of that number, so 2 gives BgMode2. The
    /// draw mode is stored as 3 here and still reads as true, and sound off shows as volume 0.
    /// </summary>
    [Fact]
    public void Start_loads_the_settings_the_looks_and_the_balance_from_the_store()
    {
        LocalStore.SetInt(LocalStore.LS_HandMode, 1);
        LocalStore.SetInt(LocalStore.LS_DrawMode, 3);
        LocalStore.SetDiamond(250);
        LocalStore.SetInt(LocalStore.LS_BgMode, 2);
        LocalStore.SetInt(LocalStore.LS_CbMode, 4);
        LocalStore.SetInt(LocalStore.LS_CfMode, 5);
        LocalStore.SetSound(false);

        Started();
        var manager = GameManager.Instance;

        Assert.True(manager.IsLeftHanMode);
        Assert.True(manager.IsDrawMode3);
        Assert.Equal(250, GameManager.diamond);
        Assert.Equal((BackgroundMode.BgMode2, CardBackMode.CardBack4, CardFaceMode.CardFace5), (manager.CurentBg, manager.CurentCb, manager.CurentCf));
        Assert.Equal(0f, manager.audioSource.Volume);
        Assert.False(manager.IsDailyGame || manager.IsContinueGame);
    }

    /// <summary>
    /// Valid looks are 0 to 5, so -1 and 6 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_stored_look_that_does_not_exist_reads_as_the_default_with_one_log_line_each(int stored)
    {
        LocalStore.SetInt(LocalStore.LS_BgMode, stored);
        LocalStore.SetInt(LocalStore.LS_CbMode, stored);
        LocalStore.SetInt(LocalStore.LS_CfMode, stored);

        var host = Started();
        var manager = GameManager.Instance;

        Assert.Equal((BackgroundMode.BgMode0, CardBackMode.CardBack0, CardFaceMode.CardFace0), (manager.CurentBg, manager.CurentCb, manager.CurentCf));
        // The total of three, together with one match per key, proves that each bad key is
        // reported exactly once.
        Assert.Equal(3, host.Log.Errors.Count);
        Assert.All(new[] { LocalStore.LS_BgMode, LocalStore.LS_CbMode, LocalStore.LS_CfMode },
            key => Assert.Single(host.Log.Errors, e => e.Contains(key)));
    }

    [Fact]
    public void ChangeDiamond_stores_the_new_balance_plays_its_sound_and_raises_it()
    {
        LocalStore.SetDiamond(250);
        var host = Started();
        var raised = new List<object>();
        GameManager.Register(Event_e.DiamonChange, raised.Add);

        // 250 + 100 raises 350, then 350 - 50 raises 300; listeners get the new balance, not the
        // change.
        GameManager.ChangeDiamond(100);
        GameManager.ChangeDiamond(-50);

        Assert.Equal(300, GameManager.diamond);
        Assert.Equal(300, LocalStore.GetDiamond());
        Assert.Equal([350, 300], raised);
        Assert.Equal(["Sounds/sfx_diamond", "Sounds/sfx_diamond"], host.Sound.Played);
    }

    /// <summary>
    /// No frame is stepped here, so the manager's Start has not loaded the balance. The change must
    /// still build on the stored 250 and give 350; counting from zero would overwrite it with 100.
    /// This holds with a manager in the scene and without one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_before_the_first_frame_adds_to_the_stored_balance(bool managersInScene)
    {
        LocalStore.SetDiamond(250);
        if (managersInScene)
            ManagerHost.Create(store: store, scenes: ManagerHost.Managers).Load(0);
        else
            ManagerHost.Bare(store: store);

        GameManager.ChangeDiamond(100);

        Assert.Equal(350, LocalStore.GetDiamond());
    }

    /// <summary>
    /// Plain int addition would turn int.MaxValue - 5 + 100 into int.MinValue + 94, making a huge
    /// balance a huge debt. The sum is held at the limit instead.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    public void The_balance_stops_at_the_ends_of_its_range_instead_of_wrapping(int stored, int change, int expected)
    {
        LocalStore.SetDiamond(stored);
        Started();

        GameManager.ChangeDiamond(change);

        Assert.Equal(expected, LocalStore.GetDiamond());
    }

    [Fact]
    public void ChangeBackground_stores_the_index_and_raises_it()
    {
        var host = Started();
        var raised = new List<object>();
        GameManager.Register(Event_e.BackgroundChange, raised.Add);

        GameManager.ChangeBackground(3);

        // The index goes under LS_Current_Background, a different key from LS_BgMode, which
        // CurentBg is loaded from.
        Assert.Equal(3, store.Values[LocalStore.LS_Current_Background]);
        Assert.Equal([3], raised);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Hand_and_draw_settings_write_the_manager_and_the_store(bool open, int stored)
    {
        Started();
        var manager = GameManager.Instance;

        manager.OpenHanMode(open);
        manager.OpenDrawMode(open);

        Assert.Equal((open, open), (manager.IsLeftHanMode, manager.IsDrawMode3));
        Assert.Equal((stored, stored), (store.Values[LocalStore.LS_HandMode], store.Values[LocalStore.LS_DrawMode]));
        Assert.Equal((open, open), (LocalStore.GetHandMode(), LocalStore.GetDrawMode()));
    }

    [Fact]
    public void The_managers_own_player_follows_OpenSound_without_storing_it()
    {
        Started();
        var manager = GameManager.Instance;

        // Only the player's volume changes. The stored setting keeps its default of on, so a
        // caller that wants the choice to last must also call LocalStore.SetSound.
        manager.OpenSound(false);

        Assert.Equal(0f, manager.audioSource.Volume);
        Assert.True(LocalStore.GetSound());
    }

    [Fact]
    public void Pictures_are_looked_up_by_the_chosen_set_and_card_id()
    {
        // The loader returns a picture for these exact paths alone, so a wrongly built path shows
        // up as null in the comparison.
        var resources = new KnownResources("CardFaces/2/51", "CardBacks/4", "Backgrounds/1");
        Started(resources);
        var manager = GameManager.Instance;
        manager.CurentCf = CardFaceMode.CardFace2;
        manager.CurentCb = CardBackMode.CardBack4;
        manager.CurentBg = BackgroundMode.BgMode1;

        Assert.Equal(
            ("CardFaces/2/51", "CardBacks/4", "Backgrounds/1"),
            (manager.GetCardFace(51)?.Path, manager.GetCardBack()?.Path, manager.GetBackground()?.Path));

        // A choice outside 0..5 names a path with no picture.
        manager.CurentCf = (CardFaceMode)7;
        Assert.Null(manager.GetCardFace(0));
        // The path was really asked for, so the null comes from the loader and not from a range
        // check before it.
        Assert.Contains("CardFaces/7/0", resources.Loads);
    }
}
