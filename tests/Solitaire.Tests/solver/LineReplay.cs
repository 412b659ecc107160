namespace Solitaire.Tests.solver;

/// <summary>Plays a solver's line on a table by the game's own rules, failing at the first step they forbid.</summary>
public static class LineReplay
{
    /// <summary>The table after the line, and how many times the waste was turned back over.</summary>
    public static (TableSnapshot Table, int TurnOvers) Play(TableSnapshot table, bool drawThree, IEnumerable<SolverStep> line)
    {
        var waste = table.Piles[11];
        var turnOvers = 0;
        foreach (var step in line)
        {
            if (step.IsDraw)
            {
                if (table.Stock.Count == 0)
                {
                    Assert.NotEmpty(waste);
                    table.Stock.AddRange(Enumerable.Reverse(waste).Select(w => (w.Card, false)));
                    waste.Clear();
                    turnOvers++;
                    continue;
                }
                for (var i = 0; i < (drawThree ? 3 : 1) && table.Stock.Count > 0; i++)
                {
                    waste.Add((table.Stock[^1].Card, true));
                    table.Stock.RemoveAt(table.Stock.Count - 1);
                }
                continue;
            }
            Move(table, step);
        }
        return (table, turnOvers);
    }

    public static bool IsWon(TableSnapshot table) => Enumerable.Range(7, 4).All(f => table.Piles[f].Count == 13);

    private static void Move(TableSnapshot table, SolverStep step)
    {
        Assert.NotEqual(step.From, step.To);
        var from = table.Piles[step.From];
        var index = from.FindIndex(p => p.Card.CardId == step.CardId);
        Assert.True(index >= 0 && from[index].IsFace, $"{step}: the card is not face up on that pile");
        // Only a column gives up more than its top card, and a foundation takes one card at a time.
        var count = from.Count - index;
        Assert.True(count == 1 || (step.From <= 6 && step.To <= 6), $"{step}: only the top card may move");
        Assert.True(table.CheckConnectCard(step.To, from[index].Card), $"{step}: the pile does not take the card");
        var moving = from.GetRange(index, count);
        from.RemoveRange(index, count);
        table.Piles[step.To].AddRange(moving);
        if (step.From <= 6 && from.Count > 0 && !from[^1].IsFace)
            from[^1] = (from[^1].Card, true);
    }
}
