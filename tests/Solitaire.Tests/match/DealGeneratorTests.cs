/*
 * Checks how a deal of 52 card ids is built from a random source: 28 ids for the columns, then 24
 * for the stock. Scripted sources fix the drawn numbers, so tests can compare an exact deal and
 * the exact order and ranges of the draws; seeded sources check the rules over hundreds of deals.
 * An id's rank is id % 13 counted from the ace as 0, and ids above 25 are red.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.match;

public class DealGeneratorTests
{
    // Column c holds the deal positions c(c+1)/2 up to c(c+1)/2 + c, bottom to top.
    private static List<int> Column(List<int> deal, int column) => deal.GetRange(column * (column + 1) / 2, column + 1);

    /// <summary>
    /// Plain difference of ranks without wrapping round: for the jack, rank 10, id 49 has distance
    /// 0 and an ace has distance 10.
    /// </summary>
    private static int Distance(int id, CardRank target) => Math.Abs(id % 13 - (int)target);

    [Fact]
    public void A_source_at_its_minimum_but_for_two_redraws_gives_this_exact_deal()
    {
        // The candidate for n is n % 13 + 13 * draw. So n = 5 with draw 2 gives 31, and n = 13
        // with draw 2 gives 26.
        var random = new ScriptedRandom([
            0, 0, 0, 0,                // king, queen, ace and two of spades
            0, 2, 0, 2, 0, 2, 0, 2,    // n = 4..11: 4 31 6 33 8 35 10 37
            0, 1,                      // n = 12: 12 is taken, the redraw gives 25
            2,                         // n = 13: 26
            0, 1,                      // n = 14: 1 is taken, the redraw gives 14
            2, 0, 2, 0, 2, 0, 2, 0, 2, // n = 15..23: 28 3 30 5 32 7 34 9 36
            .. Enumerable.Repeat(0, 27), // shuffle of the 28 other cards
            .. Enumerable.Repeat(0, 23), // shuffle of the stock
        ]);

        var deal = new DealGenerator(random).GetListCardId();

        // With every shuffle draw 0 a shuffle rotates its list left by one, so L is 13 15 16 ... 51 2.
        int[] expected =
        [
            20,
            13, 2,
            15, 22, 50,
            23, 39, 47, 16,             // toward Six: 23 and 39 tie at 5 and keep their order
            40, 24, 17, 43, 44,         // toward Eight
            27, 41, 38, 18, 45, 48,     // toward Nine
            29, 42, 19, 46, 51, 21, 49, // toward Jack: the jack of hearts lies face up
            11, 0, 1, 4, 31, 6, 33, 8, 35, 10, 37, 25, 26, 14, 28, 3, 30, 5, 32, 7, 34, 9, 36, 12,
        ];
        Assert.Equal(expected, deal);
        // Nothing left over proves that the generator made exactly the scripted number of draws.
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void Numbers_are_drawn_in_the_order_stock_then_rest_shuffle_then_stock_shuffle()
    {
        // Calls count from 0. Calls 12 and 15 meet the taken ids 12 and 1, so calls 13 and 16
        // answer 1 to end each redraw after one try.
        var random = new ScriptedRandom((call, min, max) => call is 13 or 16 ? 1 : min);

        new DealGenerator(random).GetListCardId();

        // The upper bound is exclusive. The first four draws choose among four suits; after that
        // odd n draws from 2 to 3, a red suit, and even n from 0 to 1, a black one. The doubled
        // pairs are the redraws at n = 12 and n = 14.
        var stockRanges = new[] { (0, 4), (0, 4), (0, 4), (0, 4) }
            .Concat(Enumerable.Range(4, 8).Select(n => n % 2 == 1 ? (2, 4) : (0, 2)))
            .Concat([(0, 2), (0, 2), (2, 4), (0, 2), (0, 2)])
            .Concat(Enumerable.Range(15, 9).Select(n => n % 2 == 1 ? (2, 4) : (0, 2)));
        // A shuffle of k ids draws from k, then k - 1, down to 2, which makes 27 draws for 28
        // cards and 23 for the stock's 24.
        var shuffleRanges = Enumerable.Range(2, 27).Reverse().Select(n => (0, n))
            .Concat(Enumerable.Range(2, 23).Reverse().Select(n => (0, n)));
        Assert.Equal(stockRanges.Concat(shuffleRanges), random.Calls.Select(call => (call.Min, call.Max)));
    }

    [Fact]
    public void A_taken_candidate_is_drawn_again_for_as_long_as_it_is_taken()
    {
        // At n = 12 four draws meet the taken king of spades before the king of clover comes.
        var random = new ScriptedRandom((call, min, max) => call is 16 or 19 ? 1 : min);

        var deal = new DealGenerator(random).GetListCardId();

        Assert.Contains(25, deal.Skip(28));
        // Summed by stage: 4 first cards, 8 for n = 4 to 11, 5 at n = 12, 1 at 13, 2 at 14, 9 for
        // 15 to 23, then both shuffles.
        Assert.Equal(4 + 8 + 5 + 1 + 2 + 9 + 27 + 23, random.Calls.Count);
    }

    [Fact]
    public void Seeded_deals_always_have_the_constructed_stock_and_sorted_columns()
    {
        for (int seed = 0; seed < 500; seed++)
        {
            var deal = new DealGenerator(new SeededRandom(seed)).GetListCardId();

            // Sorted, the deal must be 0 to 51, so no card is missing or doubled.
            Assert.Equal(Enumerable.Range(0, 52), deal.Order());

            var stock = deal.Skip(28).ToList();
            var stockRanks = stock.GroupBy(id => (CardRank)(id % 13)).ToDictionary(g => g.Key, g => g.ToList());
            Assert.Equal(2, stockRanks[CardRank.Ace].Count);
            Assert.Equal(2, stockRanks[CardRank.Two].Count);
            // The list pattern matches exactly one element, so it checks the count and the colour
            // together.
            Assert.True(stockRanks[CardRank.Three] is [> 25], $"seed {seed}: one red three");
            Assert.True(stockRanks[CardRank.Four] is [< 26], $"seed {seed}: one black four");
            for (var rank = CardRank.Five; rank <= CardRank.Jack; rank++)
                Assert.True(stockRanks[rank].Count(id => id > 25) == 1 && stockRanks[rank].Count == 2, $"seed {seed}: one red and one black {rank}");
            Assert.Contains(stockRanks[CardRank.King], id => id < 26);
            Assert.Contains(stockRanks[CardRank.Queen], id => id > 25);
            Assert.Contains(stockRanks[CardRank.Ace], id => id > 25);
            Assert.Contains(stockRanks[CardRank.Two], id => id < 26);

            var tableauRankCounts = deal.Take(28).GroupBy(id => id % 13).OrderBy(g => g.Key).Select(g => g.Count());
            // The columns get what the stock leaves: two cards of a rank, but three threes and
            // three fours, as the stock takes one of each. That adds up to 28.
            Assert.Equal([2, 2, 3, 3, 2, 2, 2, 2, 2, 2, 2, 2, 2], tableauRankCounts);

            var targets = new[] { CardRank.Six, CardRank.Eight, CardRank.Nine, CardRank.Jack };
            // Columns 0 to 2 have no target rank, so the check starts at column 3.
            for (int column = 3; column < 7; column++)
            {
                var target = targets[column - 3];
                var distances = Column(deal, column).Select(id => Distance(id, target)).ToList();
                Assert.Equal(distances.OrderDescending(), distances);
            }
        }
    }

    [Fact]
    public void The_face_up_card_of_column_6_is_the_one_nearest_to_the_jack()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            var column = Column(new DealGenerator(new SeededRandom(seed)).GetListCardId(), 6);

            // The last id in a column is its face-up card, so the farthest-first sort has to leave
            // the smallest distance there.
            Assert.Equal(column.Min(id => Distance(id, CardRank.Jack)), Distance(column[^1], CardRank.Jack));
        }
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 7 })]
    public void Shuffling_fewer_than_two_ids_draws_nothing_and_returns_a_copy(int[] ids)
    {
        var list = ids.ToList();

        // The source has no numbers scripted, as a list of none or one needs no draw. The result
        // must still be a separate list, so changing it leaves the input alone.
        var shuffled = new DealGenerator(new ScriptedRandom()).ShuffleListInt(list);

        Assert.Equal(list, shuffled);
        Assert.NotSame(list, shuffled);
    }

    /// <summary>
    /// In the third row the distances to rank 10 are 4, 7, 7, 3, 0, 2, 2, so 29 and 42 lead in
    /// their given order and 49 comes last. Four aces all tie and stay as they are.
    /// </summary>
    [Theory]
    [InlineData(new[] { 16, 23, 39, 47 }, 5, new[] { 23, 39, 47, 16 })]
    [InlineData(new[] { 16, 23, 39, 47 }, 18, new[] { 23, 39, 47, 16 })] // the target counts modulo 13
    [InlineData(new[] { 19, 29, 42, 46, 49, 51, 21 }, 10, new[] { 29, 42, 19, 46, 51, 21, 49 })]
    [InlineData(new[] { 0, 13, 26, 39 }, 0, new[] { 0, 13, 26, 39 })]
    public void MySort_puts_the_farthest_ranks_first_and_keeps_ties_in_order(int[] ids, int rank, int[] expected)
    {
        Assert.Equal(expected, DealGenerator.MySort(ids, rank));
    }
}
