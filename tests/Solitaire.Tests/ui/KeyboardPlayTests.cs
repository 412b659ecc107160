using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;
using Xunit.Abstractions;

namespace Solitaire.Tests.ui;

/// <summary>Whole games played with the keyboard alone: the focus is walked with the arrows, cards taken with Up, Enter and F.</summary>
public class KeyboardPlayTests(ITestOutputHelper output)
{
    private static GamePlay Game => GamePlay.Instance;

    private static TableFocus Focus => Game.Owner.GetComponent<TableFocus>()!;

    private const int Seed = 3;

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1080, 1920, true)]
    [InlineData(1920, 1080, true)]
    public void A_winnable_deal_is_won_by_keys_alone(int width, int height, bool leftHand)
    {
        var store = MemoryStore.AfterTutorial();
        store.SetInt(LocalStore.LS_HandMode, leftHand ? 1 : 0);
        // Dealt until the solver proves the deal winnable; the deal is the same whatever the window's shape or hand.
        store.SetInt(SolverSettings.LS_WinnableDeals, 1);
        var host = GameHost.Create(width, height, new SeededRandom(Seed), store).Load(SceneNames.GamePlayIndex);
        host.StepUntil(() => Game.IsPlaying && !Game.Islock, 600);
        Assert.Equal(leftHand, Game.IsLeftHand);

        var keys = 0;
        var line = Solve();
        for (var step = 0; Game.IsPlaying; step++)
        {
            Assert.True(step < 400, "the game ends within 400 steps");
            if (line.Count == 0 || !Applies(line[0]))
                line = Solve();
            var next = line[0];
            line.RemoveAt(0);
            keys += Play(host, next);
        }

        output.WriteLine($"{width} x {height}, {(leftHand ? "left" : "right")} hand: won with {keys} keys, {Game.Move_Count} moves, score {Game.Score}");
        Assert.True(Game.popupWin.Owner.ActiveSelf, "the win popup shows");
        Assert.Equal(52, Enumerable.Range(7, 4).Sum(f => Game.CardContainers[f].listCards.Count));
    }

    private static List<SolverStep> Solve()
    {
        var result = new KlondikeSolver().Solve(SolverPosition.Of(TableSnapshot.Of(Game.CardContainers, Game.CardHide), drawThree: false));
        Assert.Equal(SolveOutcome.Winnable, result.Outcome);
        return [.. result.Line];
    }

    // The step's card lies face up where the step takes it from.
    private static bool Applies(SolverStep step) =>
        step.IsDraw || Game.CardContainers[step.From].listCards.Any(v => v.Card.CardId == step.CardId && v.IsFace);

    /// <summary>Plays one step with keys, waiting for the cards to land; returns how many keys it took.</summary>
    private static int Play(HeadlessHost host, SolverStep step)
    {
        var keys = 0;
        void Press(Key key)
        {
            host.Key(key);
            keys++;
        }
        if (step.IsDraw)
        {
            keys += WalkTo(host, CardHide.StockCol);
            Press(Key.Enter);
        }
        else
        {
            keys += WalkTo(host, step.From);
            var pile = Game.CardContainers[step.From].listCards;
            var depth = pile.Count - pile.FindIndex(v => v.Card.CardId == step.CardId);
            if (step.To is >= 7 and <= 10 && depth == 1)
                Press(Key.F);
            else
            {
                while (Focus.Depth < depth)
                    Press(Key.Up);
                Press(Key.Enter);
                Assert.True(Game.IsHeldByKeys, $"card {TableSetup.Name(step.CardId)} is held");
                keys += WalkTo(host, step.To);
                Press(Key.Enter);
            }
        }
        host.StepUntil(() => !Game.Islock, 600);
        host.Step(2);
        return keys;
    }

    /// <summary>Walks the focus to a pile with the arrows: up or down a row first, then along it.</summary>
    private static int WalkTo(HeadlessHost host, int pile)
    {
        var keys = 0;
        if (!Game.Owner.GetComponent<KeyboardFocus>()!.OnTable)
        {
            host.Key(Key.Down);
            keys++;
        }
        while (Focus.Pile != pile)
        {
            Assert.True(keys < 40, $"the focus reaches pile {pile}");
            var here = Anchor(Focus.Pile);
            var there = Anchor(pile);
            var key = MathF.Abs(there.Y - here.Y) > 0.3f ? there.Y > here.Y ? Key.Up : Key.Down : there.X > here.X ? Key.Right : Key.Left;
            host.Key(key);
            keys++;
        }
        return keys;
    }

    private static Vector2 Anchor(int pile)
    {
        var p = (pile == CardHide.StockCol ? Game.CardHide.Owner : Game.CardContainers[pile].Owner).Position;
        return new Vector2(p.X, p.Y);
    }
}
