namespace Solitaire;

/// <summary>One step of a winning line: a card moved from pile to pile (indices as on the table), or a tap on the stock.</summary>
public readonly record struct SolverStep(int CardId, int From, int To)
{
    /// <summary>A tap on the stock: it draws, or turns the waste back over when the stock is empty.</summary>
    public static readonly SolverStep Draw = new(-1, CardHide.StockCol, 11);

    public bool IsDraw => From == CardHide.StockCol;
}
