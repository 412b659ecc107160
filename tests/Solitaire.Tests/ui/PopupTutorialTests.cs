/*
 * Tests the tutorial popup as the home screen opens it: by itself on the first run, from the
 * settings, or by a direct Show. Home loads the scene with a given store, and that store decides
 * the case: a new MemoryStore is a first run, while MemoryStore.AfterTutorial has it behind it.
 * Presses on btnNext slide pages from posStart through the centre to posEnd, and the small helpers
 * read the label, the dots and the page at the centre. Ending the first run, by the last press or
 * by closing, starts a match; later on it only hides the popup.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class PopupTutorialTests
{
    /// <summary>
    /// Runs one frame after the load so that the view is ready to read and tap. It relies on
    /// MainView sitting on the scene's first root object.
    /// </summary>
    private static (HeadlessHost Host, MainView View) Home(MemoryStore store, int width = 1080, int height = 1920)
    {
        var host = GameHost.Create(width, height, store: store).Load(SceneNames.Home);
        host.Step();
        return (host, host.Scene.Roots[0].GetComponent<MainView>()!);
    }

    private static string Label(PopupTutorial tutorial) => tutorial.btnNext.Owner.GetComponentsInChildren<TextLabel>()[0].Text;

    /// <summary>
    /// The centre is posStart with X set to 0, compared exactly, so a page that is still sliding
    /// does not count. The result is -1 when no page has arrived.
    /// </summary>
    private static int PageAtCentre(PopupTutorial tutorial) =>
        Array.FindIndex(tutorial.gameObjects, page => page.Position == tutorial.posStart.Position with { X = 0f });

    private static bool[] Dots(PopupTutorial tutorial) => tutorial.toggles.Select(t => t.IsOn).ToArray();

    [Fact]
    public void A_fresh_install_grants_5_hints_and_10_undos_and_shows_the_tutorial_over_the_home_screen()
    {
        var store = new MemoryStore();
        // One value lies below the grant and one above it, so the test shows that the grant
        // replaces what is stored: 2 becomes 5 and 40 becomes 10.
        store.SetInt(LocalStore.LS_Hint, 2);
        store.SetInt(LocalStore.LS_Undo, 40);

        var (host, view) = Home(store);

        Assert.Equal((5, 10), (store.GetInt(LocalStore.LS_Hint, 0), store.GetInt(LocalStore.LS_Undo, 0)));
        var tutorial = view.PopupTutorial;
        Assert.True(tutorial.Owner.ActiveSelf);
        Assert.Equal((0, Texts.TutorialNext.Value, 0), (tutorial.Index, Label(tutorial), PageAtCentre(tutorial)));
        Assert.False(view.btnContinue.Owner.ActiveSelf);
        Assert.Same(view.spPlay1, view.btnPlay.GetComponent<PictureView>()!.Sprite);
        Assert.Equal("0", view.txtHighScore.Text);
        // Nothing of the home screen can be reached beneath it.
        Assert.NotSame(view.btnPlay.Owner, host.Runtime.HitTest(PopupHost.Centre(view.btnPlay)));
    }

    [Fact]
    public void Four_presses_show_pages_1_2_and_3_then_end_the_first_run_and_start_a_match_with_the_grant()
    {
        var (host, view) = Home(new MemoryStore());
        var tutorial = view.PopupTutorial;

        foreach (var (page, label) in new[] { (1, Texts.TutorialNext.Value), (2, Texts.TutorialNext.Value), (3, Texts.TutorialDone.Value) })
        {
            host.Tap(PopupHost.Centre(tutorial.btnNext));
            // Index, label and dots change with the press itself, while the page needs the 0.4
            // seconds below to slide in.
            Assert.Equal((page, label), (tutorial.Index, Label(tutorial)));
            Assert.Equal(Enumerable.Range(0, 4).Select(i => i == page), Dots(tutorial));
            host.StepSeconds(0.4);
            Assert.Equal(page, PageAtCentre(tutorial));
            Assert.Equal(tutorial.posEnd.Position, tutorial.gameObjects[page - 1].Position);
        }
        // Reaching the last page is not enough to end the first run; only the fourth press does
        // that.
        Assert.True(LocalStore.IsFirst());

        host.Tap(PopupHost.Centre(tutorial.btnNext));

        Assert.False(LocalStore.IsFirst());
        Assert.Equal(SceneNames.GamePlay, host.Scene.Name);
        Assert.False(GameManager.Instance.IsContinueGame);
        Assert.False(GameManager.Instance.IsDailyGame);
        host.StepSeconds(1);
        // The match must start with the hints and undos granted when the home screen first came
        // up.
        Assert.Equal((5, 10), (GamePlay.Instance.Hint, GamePlay.Instance.Undo));
        Assert.Equal(4, host.Sound.Played.Count(p => p == "Sounds/sfx_ui_select"));
    }

    [Fact]
    public void Each_start_before_the_tutorial_is_finished_grants_afresh_and_after_it_grants_nothing()
    {
        var store = new MemoryStore();
        var (host, _) = Home(store);
        store.SetInt(LocalStore.LS_Hint, 1);

        // Loading the home scene again with the same store stands for a new start. The tutorial is
        // not finished yet, so the hint count goes from 1 back to 5.
        host.Runtime.LoadScene(SceneNames.Home);
        host.Step(2);
        Assert.Equal(5, store.GetInt(LocalStore.LS_Hint, 0));
        Assert.True(host.Scene.Roots[0].GetComponent<MainView>()!.PopupTutorial.Owner.ActiveSelf);

        // A value of 1 under this key marks the tutorial as finished, so the next load leaves the
        // single hint alone and keeps the popup hidden.
        store.SetInt(LocalStore.LS_First, 1);
        store.SetInt(LocalStore.LS_Hint, 1);
        host.Runtime.LoadScene(SceneNames.Home);
        host.Step(2);
        Assert.Equal(1, store.GetInt(LocalStore.LS_Hint, 0));
        Assert.False(host.Scene.Roots[0].GetComponent<MainView>()!.PopupTutorial.Owner.ActiveSelf);
    }

    [Fact]
    public void Opened_again_after_the_first_run_it_starts_at_page_0_and_its_last_press_only_hides_it()
    {
        var (host, view) = Home(MemoryStore.AfterTutorial());
        var tutorial = view.PopupTutorial;
        // The second round begins with the pages where the first left them, so it passes only if
        // Show puts pages, label and dots back.
        for (var run = 0; run < 2; run++)
        {
            tutorial.Show();
            Assert.Equal((0, Texts.TutorialNext.Value, 0), (tutorial.Index, Label(tutorial), PageAtCentre(tutorial)));
            Assert.All(tutorial.gameObjects[1..], page => Assert.Equal(tutorial.posStart.Position, page.Position));
            Assert.Equal([true, false, false, false], Dots(tutorial));
            for (var press = 0; press < 4; press++)
            {
                host.Tap(PopupHost.Centre(tutorial.btnNext));
                host.StepSeconds(0.5);
            }
            Assert.False(tutorial.Owner.ActiveSelf);
            Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
        }
    }

    [Fact]
    public void A_press_while_a_page_is_leaving_sends_the_next_page_out_too_and_the_page_of_the_latest_press_arrives()
    {
        var (host, view) = Home(MemoryStore.AfterTutorial());
        var tutorial = view.PopupTutorial;
        tutorial.Show();

        host.Tap(PopupHost.Centre(tutorial.btnNext));
        // This press comes while page 0 is still leaving. Page 1 is sent on to posEnd as well,
        // page 2 is the one that arrives, and page 3 has not moved.
        host.Tap(PopupHost.Centre(tutorial.btnNext));
        host.StepSeconds(0.6);

        Assert.Equal(2, tutorial.Index);
        Assert.Equal(2, PageAtCentre(tutorial));
        Assert.Equal(tutorial.posEnd.Position, tutorial.gameObjects[0].Position);
        Assert.Equal(tutorial.posEnd.Position, tutorial.gameObjects[1].Position);
        Assert.Equal(tutorial.posStart.Position, tutorial.gameObjects[3].Position);
    }

    /// <summary>
    /// With 60 frames the slides have time to end before the popup is shown again; with 0 it is
    /// shown while they would still be under way.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(0)]
    public void Pressing_past_the_last_page_while_pages_are_leaving_ends_it_and_the_next_show_starts_clean(int framesBeforeShow)
    {
        var (host, view) = Home(MemoryStore.AfterTutorial());
        var tutorial = view.PopupTutorial;
        tutorial.Show();
        for (var press = 0; press < 4; press++)
            host.Tap(PopupHost.Centre(tutorial.btnNext));
        host.Step(framesBeforeShow);

        Assert.False(tutorial.Owner.ActiveSelf);
        tutorial.Show();
        // The wait gives any slide left over from the earlier presses time to show itself by
        // moving page 0 or page 1 away from its starting place.
        host.StepSeconds(1);
        Assert.Equal(0, PageAtCentre(tutorial));
        Assert.Equal(tutorial.posStart.Position, tutorial.gameObjects[1].Position);
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0.8f)]
    public void On_a_tall_screen_the_panel_shrinks_and_every_page_starts_off_screen(int width, int height, float scale)
    {
        var (host, view) = Home(new MemoryStore(), width, height);
        host.Step();
        var tutorial = view.PopupTutorial;

        Assert.Equal(scale, tutorial.Container.LocalScale.X, 3);
        // The view is centred on X = 0, so its edge is half the world width. A page is off screen
        // when its centre's distance less half its scaled width is still beyond that edge, and
        // both resting points must meet this.
        var edge = host.Runtime.WorldWidth / 2f;
        foreach (var page in new[] { tutorial.posStart, tutorial.posEnd })
            Assert.True(MathF.Abs(page.Position.X) - PopupBuilders.MediumPanel.X / 2f * scale > edge);
    }
    /// <summary>Leaves the tutorial by its close button or by Escape.</summary>
    private static void Leave(HeadlessHost host, PopupTutorial tutorial, bool byKey)
    {
        if (byKey)
            host.Key(Key.Escape);
        else
            host.Tap(PopupHost.Centre(tutorial.btnClose));
    }

    /// <summary>
    /// The cases cover the first page, a middle one and the last, page 3, where closing must do the
    /// same as the final press: end the first run and start a match with the grant intact.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Closing_it_on_the_first_run_from_any_page_ends_the_first_run_and_starts_the_first_match(bool byKey, int pages)
    {
        var (host, view) = Home(new MemoryStore());
        var tutorial = view.PopupTutorial;
        for (var press = 0; press < pages; press++)
        {
            host.Tap(PopupHost.Centre(tutorial.btnNext));
            host.StepSeconds(0.5);
        }

        Leave(host, tutorial, byKey);
        host.Step();

        Assert.False(LocalStore.IsFirst());
        Assert.Equal(SceneNames.GamePlay, host.Scene.Name);
        host.StepSeconds(1);
        Assert.Equal((5, 10), (GamePlay.Instance.Hint, GamePlay.Instance.Undo));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opened_from_the_settings_it_stands_alone_and_closing_it_brings_the_settings_back(bool byKey)
    {
        var (host, view) = Home(MemoryStore.AfterTutorial());
        var settings = view.PopupSetting;
        host.Tap(PopupHost.Centre(view.btnSetting));
        host.StepSeconds(0.5);

        host.Tap(PopupHost.Centre(settings.btnHowToPlay));

        var tutorial = view.PopupTutorial;
        Assert.True(tutorial.Owner.ActiveSelf);
        // Nothing of the settings is drawn under the tutorial's dimming.
        Assert.False(settings.Owner.ActiveInHierarchy);

        // Escape must act on the tutorial alone here; if it also reached the settings, they would
        // not be active below.
        Leave(host, tutorial, byKey);

        Assert.False(tutorial.Owner.ActiveSelf);
        Assert.True(settings.Owner.ActiveSelf);
        // Read with no wait after closing, so the settings must be back at their resting place at
        // once instead of sliding in again.
        Assert.Equal(Vector3.Zero, settings.Container.Position);
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
        // The next Escape closes the settings themselves.
        host.Key(Key.Escape);
        Assert.False(settings.Owner.ActiveSelf);
    }
}
