using System.Collections;

namespace Solitaire;

/// <summary>Dealing only games the solver proves winnable, when the player asked for them.</summary>
public sealed partial class GamePlay
{
    /// <summary>Deals tried before the last one is dealt anyway.</summary>
    public const int WinnableDealTries = 10;

    /// <summary>A deal that needs a longer search than this is passed over: the player should not wait.</summary>
    public const int WinnableDealNodeBudget = 20_000;

    /// <summary>Links the table to the solver worker; set in the scene.</summary>
    public TableSolver tableSolver = null!;

    private static bool DealsOnlyWinnable => SolverSettings.WinnableDeals && !GameManager.Instance.IsDailyGame;

    /// <summary>
    /// Deals from the game's own generator again while the deal is proved lost, until the tries run out; a
    /// deal the solver could not settle is kept. The cards wait on the stock.
    /// </summary>
    public IEnumerator IeWinnableDeal(DealGenerator generator)
    {
        var drawThree = GameManager.Instance.IsDrawMode3;
        var deal = generator.GetListCardId();
        for (var tries = 1; ; tries++)
        {
            SolverResult? answer = null;
            tableSolver.Ask(SolverPosition.Deal(deal, drawThree), WinnableDealNodeBudget, result => answer = result);
            while (answer == null)
                yield return null;
            if (answer.Outcome != SolveOutcome.NotWinnable || tries == WinnableDealTries)
                break;
            deal = generator.GetListCardId();
        }
        ShuffleCard(deal);
        yield return IeDealing();
    }
}
