using System.Diagnostics;
using System.Numerics;
using Solitaire.Tests.Host;
using Solitaire.Tests.scenes;
using Xunit.Abstractions;

namespace Solitaire.Tests.assist;

public class BotTests(ITestOutputHelper output)
{
    private const int ActionCap = 400;

    private static GamePlay Game => GamePlay.Instance;

    /// <summary>
    /// A player who only follows hints: it takes the hinted move by dragging, draws when the stock is lit,
    /// and finishes with the solve button. Every game must end in a win, "Out of move." or the cap. On a
    /// turning window the screen swaps shape every few actions, right after the action, while its cards fly.
    /// </summary>
    [Theory]
    [InlineData("portrait", 200)]
    [InlineData("landscape", 60)]
    [InlineData("turning", 60)]
    public void A_hint_following_bot_plays_seeded_deals_to_an_end_with_every_card_accounted_for(string window, int games)
    {
        var outcomes = new Dictionary<string, int> { ["win"] = 0, ["stuck"] = 0, ["cap"] = 0 };
        var clock = Stopwatch.StartNew();
        for (var seed = 1; seed <= games; seed++)
            outcomes[Play(seed, window)]++;
        clock.Stop();

        output.WriteLine($"{games} games: {outcomes["win"]} won, {outcomes["stuck"]} out of moves, {outcomes["cap"]} at the cap; " +
            $"{games / clock.Elapsed.TotalSeconds:0.0} games per second");
        Assert.Equal(games, outcomes.Values.Sum());
        Assert.True(outcomes["win"] > 0 && outcomes["stuck"] > 0, "both endings occur");
    }

    private static string Play(int seed, string window)
    {
        var (width, height) = window == "landscape" ? (1920, 1080) : (1080, 1920);
        var host = GameHost.Create(width, height, random: new SeededRandom(seed)).Load(SceneNames.GamePlayIndex);
        host.StepUntil(() => Game.IsPlaying && !Game.Islock, 600);
        for (var action = 0; action < ActionCap; action++)
        {
            AssertEveryCardOnce();
            TableShapeTests.AssertCardsInPlace($"seed {seed}, action {action}");
            if (!Game.IsPlaying)
                return Game.popupWin.Owner.ActiveSelf ? "win" : "stuck";
            if (Game.btnSolve.Owner.ActiveSelf)
            {
                Game.btnSolve.Click();
                Turn(host, window, action);
                host.StepUntil(() => !Game.Islock, 3000);
                continue;
            }
            Game.ChangeHint(9);
            Game.OnHint();
            if (!Game.IsPlaying)
                continue;
            if (Game.IsHint)
                Drag(host, Game.dic_Hint.GetAt(0).Key, Game.dic_Hint.GetAt(0).Value);
            else
                Game.CardHide.Onclicked();
            Turn(host, window, action);
            host.StepUntil(() => !Game.Islock, 600);
            host.Step(2);
        }
        return "cap";
    }

    private static void Turn(HeadlessHost host, string window, int action)
    {
        if (window != "turning" || action % 5 != 4)
            return;
        var wide = host.Runtime.ScreenWidth > host.Runtime.ScreenHeight;
        host.Runtime.Resize(wide ? 1080 : 1920, wide ? 1920 : 1080);
        host.Step();
    }

    private static void Drag(HeadlessHost host, int cardId, int pile)
    {
        var view = Game.dic_Cards[cardId].Owner;
        // Just under the card's top edge, which shows however closely its column is fanned, at any size of the table.
        var from = new Vector2(view.Position.X, view.Position.Y + view.Size.Y * Game.Container.LocalScale.Y / 2f - 0.05f);
        var target = Game.CardContainers[pile];
        var p = target.GetPositionNextCard(target.listCards.Count);
        // The pressed card follows the pointer at its offset, so aim the pointer where the card must land.
        host.Drag(from, new Vector2(p.X, p.Y + (from.Y - view.Position.Y)), 8);
    }

    private static void AssertEveryCardOnce()
    {
        var ids = Game.CardContainers.SelectMany(p => p.listCards).Concat(Game.CardHide.listCards).Select(v => v.Card.CardId).ToList();
        Assert.Equal(52, ids.Count);
        Assert.Equal(52, ids.Distinct().Count());
    }
}
