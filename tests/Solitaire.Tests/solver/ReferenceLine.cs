/*
 * Replays a recorded game so that tests can take tables from the middle of it. Fixture reads the
 * steps and Along feeds them one by one to a ReplayTable, which keeps the piles as mutable lists
 * and is copied into a SolverPosition after each step but the last. Along is an iterator, so a bad
 * step or a missing win throws only when the caller enumerates that far.
 */
using System.Globalization;

namespace Solitaire.Tests.solver;

/// <summary>
/// Plays a winning line written by an outside solver, one step a line: `draw`, or `CARD:FROM>TO` with W
/// (the waste), C0..C6 (columns) and F or F0..F3 (its card's suit's foundation).
/// </summary>
public static class ReferenceLine
{
    /// <summary>The lines of a file in fixtures/.</summary>
    public static string[] Fixture(string name)
    {
        using var stream = typeof(ReferenceLine).Assembly.GetManifestResourceStream("fixtures/" + name)
            ?? throw new FileNotFoundException(name);
        // Trimming also drops the carriage return of a file saved with CRLF, which would otherwise
        // spoil the comparison with "draw" and the last pile name.
        return new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>Every table a reference line passes through after the deal, the last (won) one left out.</summary>
    public static IEnumerable<SolverPosition> Along(int[] deal, bool drawThree, string[] line)
    {
        var table = new ReplayTable(deal);
        for (var i = 0; i < line.Length; i++)
        {
            table.Play(line[i], drawThree);
            // Element 0 is the table after line[0], not the fresh deal.
            if (i < line.Length - 1)
                yield return table.Position(drawThree);
        }
        // A caller that stops early, as ElementAt does, never reaches this check.
        if (!table.IsWon)
            throw new InvalidDataException("a reference line ends short of the win");
    }

    private sealed class ReplayTable
    {
        /// <summary>
        /// In each pile the end of the list is the top card, the one played or drawn next.
        /// </summary>
        private readonly List<int>[] columns = new List<int>[7];
        /// <summary>
        /// How many cards at the start of each column are hidden; below the card count in any
        /// column that is not empty.
        /// </summary>
        private readonly int[] faceDown = new int[7];
        private readonly List<int>[] foundations = [[], [], [], []];
        private readonly List<int> waste = [];
        private readonly List<int> stock;

        public ReplayTable(int[] deal)
        {
            var position = SolverPosition.Deal(deal, false);
            for (var c = 0; c < 7; c++)
            {
                columns[c] = [.. position.Columns[c]];
                faceDown[c] = position.FaceDown[c];
            }
            stock = [.. position.Stock];
        }

        public bool IsWon => foundations.All(f => f.Count == 13);

        /// <summary>
        /// The piles are copied, so a later Play leaves a position already handed out unchanged.
        /// </summary>
        public SolverPosition Position(bool drawThree) => new(columns.Select(c => c.ToArray()).ToArray(), [.. faceDown],
            foundations.Select(f => f.ToArray()).ToArray(), [.. waste], [.. stock], drawThree);

        public void Play(string step, bool drawThree)
        {
            if (step == "draw")
            {
                // Turning the waste over is a whole step and draws nothing. Reversing keeps the
                // order of play: waste 1 2 3 becomes stock 3 2 1, whose end, 1, is drawn first
                // again.
                if (stock.Count == 0)
                {
                    stock.AddRange(Enumerable.Reverse(waste));
                    waste.Clear();
                    return;
                }
                for (var i = 0; i < (drawThree ? 3 : 1) && stock.Count > 0; i++)
                {
                    waste.Add(stock[^1]);
                    stock.RemoveAt(stock.Count - 1);
                }
                return;
            }
            var card = int.Parse(step[..step.IndexOf(':')], CultureInfo.InvariantCulture);
            var (from, to) = (Pile(step[(step.IndexOf(':') + 1)..step.IndexOf('>')], card), Pile(step[(step.IndexOf('>') + 1)..], card));
            var index = from.LastIndexOf(card);
            var column = Array.IndexOf(columns, from);
            // A column gives up any face-up card with those lying on it, another pile only its top
            // card. LastIndexOf gives -1 for an absent card. Whether the target may take the card
            // is not checked.
            if (index < 0 || (column >= 0 ? index < faceDown[column] : index != from.Count - 1))
                throw new InvalidDataException($"step {step}: the card is not there");
            var moving = from.GetRange(index, from.Count - index);
            from.RemoveRange(index, moving.Count);
            to.AddRange(moving);
            // Turns over a card laid bare: 3 hidden cards under 1 moved away leave a count of 3,
            // so faceDown drops from 3 to 2.
            for (var c = 0; c < 7; c++)
                if (columns[c].Count > 0 && faceDown[c] >= columns[c].Count)
                    faceDown[c] = columns[c].Count - 1;
        }

        // A foundation is its card's suit's, named with its number or without.
        private List<int> Pile(string name, int card) => name[0] switch
        {
            'W' => waste,
            'C' => columns[name[1] - '0'],
            'F' => foundations[card / 13],
            _ => throw new InvalidDataException($"{name} is no pile"),
        };
    }
}
