/*
 * Plays whole matches on a headless host to pin down when the left-handed setting reaches the
 * table: not during the match in which it is switched on, but when the next match starts or a
 * saved one is continued. Both tests switch it on through SwitchOnInSettings and then read the
 * side of the stock through StockOnTheLeft. The helpers reach the game through the static
 * GamePlay.Instance, so a host must have loaded the game scene before they are used.
 */
using Solitaire.Tests.Host;
using Solitaire.Tests.ui;

namespace Solitaire.Tests.match;

public class HandModeTests
{
    private static GamePlay Game => GamePlay.Instance;

    /// <summary>
    /// World x is 0 in the middle of the screen, so a negative x means the left half.
    /// </summary>
    private static bool StockOnTheLeft => Game.CardHide.Owner.Position.X < 0f;

    /// <summary>Switches left-handed play on in the match's own settings and closes them.</summary>
    private static void SwitchOnInSettings(HeadlessHost host)
    {
        host.Tap(PopupHost.Centre(Game.btnSetting));
        // Half a second passes so that the popup is open before the toggle's centre is worked out
        // and tapped.
        host.StepSeconds(0.5);
        host.Tap(PopupHost.Centre(Game.popupSetting.toggleHandMode));
        host.Tap(PopupHost.Centre(Game.popupSetting.btnExit));
        host.Step();
    }

    /// <summary>
    /// The lambdas read Game only when they run, which is after the test has loaded the scene; the
    /// string names the row in a failure message.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> NewMatches => new()
    {
        { "the replay button", host => host.Tap(PopupHost.Centre(Game.btnRePlay)) },
        { "Next Game after a win", host =>
            {
                Game.popupWin.Show(10, 10);
                host.Press(Game.popupWin.buttonReplay);
            }
        },
        { "New Game after a loss", host =>
            {
                Game.popupLose.Show();
                host.Press(Game.popupLose.buttonReplay);
            }
        },
    };

    [Theory]
    [MemberData(nameof(NewMatches))]
    public void The_setting_waits_for_the_next_match_through_a_resize_and_then_applies(string start, Action<HeadlessHost> newMatch)
    {
        var host = GameHost.Create(store: MemoryStore.AfterTutorial()).Load(SceneNames.GamePlayIndex);
        host.StepSeconds(4);
        // Compared exactly further down, so the second resize has to bring the window back to 1080
        // x 1920.
        var waste = Game.CardContainers[11].Owner.Position;

        SwitchOnInSettings(host);
        host.Runtime.Resize(1200, 1920);
        host.Step(5);
        host.Runtime.Resize(1080, 1920);
        host.Step(5);

        // The setting already reads as on while the table still stands right-handed.
        Assert.True(GameManager.Instance.IsLeftHanMode);
        Assert.False(StockOnTheLeft);
        Assert.Equal(waste, Game.CardContainers[11].Owner.Position);

        newMatch(host);
        host.StepSeconds(4);

        Assert.True(StockOnTheLeft, start);
        Assert.Equal((Game.pointRow2.Position, Game.pointAce2.Position), (Game.CardContainers[11].Owner.Position, Game.AceContainer.Position));
        // The new deal lies on the stock where it now stands.
        Assert.All(Game.CardHide.listCards, card => Assert.Equal(Game.CardHide.Owner.Position.X, card.Owner.Position.X, 3));
    }

    [Fact]
    public void A_saved_match_continued_from_home_takes_the_setting_too()
    {
        var store = MemoryStore.AfterTutorial();
        var host = GameHost.Create(store: store).Load(SceneNames.GamePlayIndex);
        host.StepSeconds(4);
        SwitchOnInSettings(host);
        Game.OnHome();
        host.Step(3);
        var home = host.Scene.Roots[0].GetComponent<MainView>()!;

        host.Tap(PopupHost.Centre(home.btnContinue));
        host.StepSeconds(2);

        Assert.True(StockOnTheLeft);
        Assert.NotEmpty(Game.CardHide.listCards);
        Assert.All(Game.CardHide.listCards, card => Assert.Equal(Game.CardHide.Owner.Position.X, card.Owner.Position.X, 3));
    }
}
