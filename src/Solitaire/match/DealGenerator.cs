using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the deal order of a new match: a stock chosen by rank and colour, and long columns sorted toward a target rank.</summary>
public sealed class DealGenerator(IRandomSource random)
{
    private const int StockSize = 24;

    // Positions in the shuffled rest for each column, bottom to top, and the rank its cards are sorted toward.
    private static readonly (int[] Positions, int? SortRank)[] Columns =
    [
        ([6], null),
        ([0, 27], null),
        ([1, 8, 25], null),
        ([2, 9, 14, 22], (int)CardRank.Six),
        ([3, 10, 15, 19, 18], (int)CardRank.Eight),
        ([4, 11, 16, 20, 23, 13], (int)CardRank.Nine),
        ([5, 12, 17, 21, 24, 26, 7], (int)CardRank.Jack),
    ];

    /// <summary>The 52 card ids in dealing order: the seven columns bottom to top, then the stock with its top card last.</summary>
    public List<int> GetListCardId()
    {
        var stock = ChooseStock();
        var rest = Enumerable.Range(0, 52).Except(stock).ToList();
        var shuffled = ShuffleListInt(rest);

        var deal = new List<int>(52);
        foreach (var (positions, sortRank) in Columns)
        {
            var column = positions.Select(position => shuffled[position]).ToList();
            deal.AddRange(sortRank is int rank ? MySort(column, rank) : column);
        }
        deal.AddRange(ShuffleListInt(stock));
        return deal;
    }

    /// <summary>The column that deal position 0..27 goes to: column k takes k + 1 cards.</summary>
    public static int ColumnOf(int position)
    {
        var column = 0;
        while ((column + 1) * (column + 2) / 2 <= position)
            column++;
        return column;
    }

    public List<int> ShuffleListInt(IEnumerable<int> list) => Utils.ShuffleListInt(list, random);

    /// <summary>A copy ordered by falling distance from <paramref name="rank"/>, so the nearest card ends on top; ties keep their order.</summary>
    public static List<int> MySort(IEnumerable<int> listSort, int rank) =>
        listSort.OrderByDescending(id => Math.Abs(id % 13 - rank % 13)).ToList();

    private List<int> ChooseStock()
    {
        var stock = new List<int>(StockSize);
        foreach (var rank in new[] { CardRank.King, CardRank.Queen, CardRank.Ace, CardRank.Two })
            stock.Add(random.R(0, 4) * 13 + (int)rank);

        // Position n takes rank n mod 13, a red suit at odd n and a black one at even n; a card already chosen is drawn again.
        while (stock.Count < StockSize)
        {
            int n = stock.Count;
            int candidate = n % 13 + 13 * (n % 2 == 1 ? random.R(2, 4) : random.R(0, 2));
            if (!stock.Contains(candidate))
                stock.Add(candidate);
        }
        return stock;
    }
}
