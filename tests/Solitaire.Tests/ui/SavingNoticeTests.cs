/*
 * Checks that the player is told when the store cannot save, both from the start and in the middle
 * of a game. FailWrites on the memory store turns failure on and off, and Showing looks for the
 * notice's text on screen.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class SavingNoticeTests
{
    private static bool Showing(HeadlessHost host, GameText text) => match.MoveTests.Showing(host, text.Value);

    [Fact]
    public void A_store_that_cannot_save_from_the_start_is_told_on_the_home_screen_once_it_is_up()
    {
        var store = MemoryStore.AfterTutorial();
        store.SetInt(LocalStore.LS_Continue, 1);
        // The continue flag is stored before writes begin to fail, so the home screen has a saved
        // game to offer.
        store.FailWrites = true;
        var host = GameHost.Create(store: store).Load(SceneNames.Loading);

        host.StepUntil(() => host.Scene.BuildIndex == SceneNames.Home, 600);
        host.Step(2);

        Assert.True(Showing(host, Texts.SavingFails));
        // What is stored is still played with.
        Assert.True(host.Scene.Find("Canvas")!.GetComponent<MainView>()!.btnContinue.Owner.ActiveSelf);
        host.StepSeconds(3);
        Assert.False(Showing(host, Texts.SavingFails));
    }

    [Fact]
    public void Saving_that_fails_mid_game_is_told_after_the_message_showing_and_again_after_it_recovered_and_failed_anew()
    {
        var host = TableSetup.Game(new[] { "KH", "9S" }, stock: match.MoveTests.LiveStock);
        // A 9 cannot go on a king, so this drop puts another message up first, and the saving
        // notice has to wait for it.
        host.Drag(match.MoveTests.At("9S"), match.MoveTests.At("KH"), 12);
        Assert.True(match.MoveTests.Showing(host, Texts.IllegalDrop.Value));

        host.Store.FailWrites = true;
        host.Step(2);
        Assert.True(match.MoveTests.Showing(host, Texts.IllegalDrop.Value));
        host.StepUntil(() => Showing(host, Texts.SavingFails), 150);

        host.Store.FailWrites = false;
        // Recovery has a notice of its own, and after it a new failure must be told again.
        host.StepUntil(() => Showing(host, Texts.SavingWorks), 150);
        host.Store.FailWrites = true;
        host.StepUntil(() => Showing(host, Texts.SavingFails), 150);
    }
}
