/*
 * Checks the home screen: which buttons and pictures it shows, what its buttons do, and how it
 * follows the stored score, sound setting and diamond balance. Most tests fill the store first and
 * then call Home, which loads the scene over that store and steps one frame. The order counts,
 * because the screen takes its values from the store as it starts. Taps go through the host, and
 * the results are read from the view, the store, the static GameManager and the list of sounds
 * played.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class MainViewTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so no test sees values
    /// stored by another.
    /// </summary>
    private readonly MemoryStore store = MemoryStore.AfterTutorial();

    private (HeadlessHost Host, MainView View) Home(int width = 1080, int height = 1920)
    {
        var host = GameHost.Create(width, height, store: store).Load(SceneNames.Home);
        host.Step();
        return (host, host.Scene.Roots[0].GetComponent<MainView>()!);
    }

    private static Sprite? PlayPicture(MainView view) => view.btnPlay.GetComponent<PictureView>()!.Sprite;

    [Fact]
    public void Without_a_saved_game_Continue_is_hidden_and_Play_shows_its_first_game_picture()
    {
        var (_, view) = Home();

        Assert.False(view.btnContinue.Owner.ActiveSelf);
        Assert.Same(view.spPlay1, PlayPicture(view));
        Assert.Equal("0", view.txtHighScore.Text);
    }

    [Fact]
    public void With_a_saved_game_Continue_is_shown_and_Play_shows_its_new_game_picture()
    {
        store.SetInt(LocalStore.LS_Continue, 1);

        var (_, view) = Home();

        Assert.True(view.btnContinue.Owner.ActiveSelf);
        Assert.Same(view.spPlay0, PlayPicture(view));
        // If both fields held the same sprite, the checks on which picture Play shows could not
        // tell the two states apart.
        Assert.NotSame(view.spPlay0, view.spPlay1);
    }

    /// <summary>
    /// 12345 loses its remainder and becomes 12K, while 9999 is still written out. 5000000000 is
    /// beyond the range of a 32-bit integer, so the score has to be read as a wider number, and
    /// text that is no number counts as 0.
    /// </summary>
    [Theory]
    [InlineData("12345", "12K")]
    [InlineData("9999", "9999")]
    [InlineData("5000000000", "5B")]
    [InlineData("damaged", "0")]
    public void The_best_score_shows_in_compact_form(string stored, string shown)
    {
        store.SetString(LocalStore.LS_HightScore, stored);

        var (_, view) = Home();

        Assert.Equal(shown, view.txtHighScore.Text);
    }

    [Fact]
    public void Each_start_clears_the_match_flags()
    {
        var host = GameHost.Create(store: store);
        // The flags are raised after the host is created and before the scene loads, so it is the
        // start of the home screen that has to clear them.
        GameManager.Instance.IsDailyGame = true;
        GameManager.Instance.IsContinueGame = true;

        host.Load(SceneNames.Home).Step();

        Assert.False(GameManager.Instance.IsDailyGame);
        Assert.False(GameManager.Instance.IsContinueGame);
    }

    [Fact]
    public void Continue_asks_for_the_saved_game_and_loads_the_game_scene_at_the_end_of_the_frame()
    {
        store.SetInt(LocalStore.LS_Continue, 1);
        var (host, view) = Home();

        host.Tap(PopupHost.Centre(view.btnContinue));

        Assert.True(GameManager.Instance.IsContinueGame);
        // No step is made after the tap: the frame that the tap itself runs is enough for the
        // scene to change.
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
        Assert.Equal(["Sounds/sfx_ui_select_play"], host.Sound.Played);
    }

    [Fact]
    public void Continue_without_a_saved_game_starts_a_new_deal()
    {
        var (host, view) = Home();

        // Called directly, since the button is hidden without a saved game and cannot be tapped.
        view.OnContinue();
        host.Step();

        Assert.False(GameManager.Instance.IsContinueGame);
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
    }

    [Fact]
    public void Play_resets_the_stored_score_and_loads_the_game_scene_for_a_new_deal()
    {
        // A saved game is present, so the test also shows that Play ignores it and leaves the
        // continue flag down.
        store.SetInt(LocalStore.LS_Continue, 1);
        store.SetString(LocalStore.LS_Score, "250");
        var (host, view) = Home();

        host.Tap(PopupHost.Centre(view.btnPlay));

        Assert.Equal("0", store.Values[LocalStore.LS_Score]);
        Assert.False(GameManager.Instance.IsContinueGame);
        Assert.Equal(SceneNames.GamePlayIndex, host.Scene.BuildIndex);
        Assert.Equal(["Sounds/sfx_ui_select_play"], host.Sound.Played);
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0.8f)]
    public void The_content_shrinks_on_screens_taller_than_16_by_9(int width, int height, float scale)
    {
        var (_, view) = Home(width, height);

        Assert.Equal(new Vector3(scale, scale, 1f), view.Container.LocalScale);
    }

    [Fact]
    public void The_rank_button_opens_the_stored_top_scores()
    {
        // The five scores are stored as one string joined by hyphens, and each is shown in the
        // same compact form as the best score, 20000 as 20K.
        store.SetString(LocalStore.LS_Rank, "20000-300-0-0-0");
        var (host, view) = Home();

        host.Tap(PopupHost.Centre(view.btnRank));

        Assert.True(view.popupRank.Owner.ActiveSelf);
        Assert.Equal(["20K", "300", "0", "0", "0"], view.popupRank.listItems.Select(item => item.txtScore.Text));
        Assert.Equal(["Sounds/sfx_ui_select"], host.Sound.Played);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0f)]
    public void The_game_managers_own_player_follows_the_stored_sound_setting_when_the_screen_shows(int stored, float volume)
    {
        var host = GameHost.Create(store: store);
        // The player starts at the opposite of the expected volume, so the check passes only if
        // loading the screen sets it. A stored 0 means sound on and 1 means muted.
        GameManager.Instance.audioSource.Volume = 1f - volume;
        store.SetInt(LocalStore.LS_Sound, stored);

        host.Load(SceneNames.Home);

        Assert.Equal(volume, GameManager.Instance.audioSource.Volume);
    }

    [Fact]
    public void The_settings_button_slides_the_settings_popup_in()
    {
        var (host, view) = Home();

        host.Tap(PopupHost.Centre(view.btnSetting));

        Assert.True(view.PopupSetting.Owner.ActiveSelf);
        // The start of the slide is compared to one decimal, the resting place half a second later
        // exactly.
        Assert.Equal(11f, view.PopupSetting.Container.Position.Y, 1);
        host.StepSeconds(0.5);
        Assert.Equal(Vector3.Zero, view.PopupSetting.Container.Position);
        Assert.Equal(["Sounds/sfx_ui_select"], host.Sound.Played);
    }

    [Fact]
    public void The_diamond_balance_shows_the_stored_balance_and_follows_every_change()
    {
        // SetDiamond writes through the static store, which has to be set by hand because no host
        // exists yet.
        LocalStore.Store = store;
        LocalStore.SetDiamond(250);
        var (host, view) = Home();
        Assert.Equal("250", view.txtDiamond.Text);

        GameManager.ChangeDiamond(-40);
        // Read straight after the change, with no frame between: the label is updated within the
        // call, 250 - 40 = 210.
        Assert.Equal("210", view.txtDiamond.Text);

        // A balance changed in another scene shows when the home screen is next entered.
        host.Runtime.LoadScene(SceneNames.GamePlay);
        host.Step();
        // The home view is gone at this point, so the new balance, 210 + 5 = 215, can reach the
        // label only through the store when the screen is entered again.
        GameManager.ChangeDiamond(5);
        host.Runtime.LoadScene(SceneNames.Home);
        host.Step();
        Assert.Equal("215", host.Scene.Roots[0].GetComponent<MainView>()!.txtDiamond.Text);
        // After two visits to the home screen one handler is left, which shows that the first view
        // took its own away when its scene ended.
        Assert.Single(GameManager._handle[Event_e.DiamonChange]);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_watched_video_adds_100_diamonds_and_one_that_brings_no_reward_adds_nothing()
    {
        // The reward comes only when the test calls ReportReward, which keeps showing a video
        // apart from being paid for it.
        var mediation = new ScriptedMediation();
        var host = GameHost.Create(store: store, sdks: new TestSdks(mediation)).Load(SceneNames.Home);
        host.Step();
        var view = host.Scene.Roots[0].GetComponent<MainView>()!;
        var video = host.Scene.Find("btnViewAds")!.GetComponent<Button>()!;

        host.Tap(PopupHost.Centre(video));
        host.Step(10);
        // The video has been shown once, but the balance must stay at 0 until the reward is
        // reported.
        Assert.Equal((1, "0"), (mediation.Shows, view.txtDiamond.Text));

        mediation.ReportReward();
        host.Step(2);
        Assert.Equal(("100", 100), (view.txtDiamond.Text, LocalStore.GetDiamond()));
        Assert.Equal(["Sounds/sfx_ui_select", "Sounds/sfx_diamond"], host.Sound.Played);

        mediation.HasVideo = false;
        host.Tap(PopupHost.Centre(video));
        host.Step(10);
        // The count of shows still rises to 2, so the request was made, yet with no video to give
        // a reward the balance stays at 100.
        Assert.Equal((2, "100"), (mediation.Shows, view.txtDiamond.Text));
    }
}
