/*
 * Unpacks a gzipped tar of reference deals, verdicts and winning lines into memory, then compares
 * the solver with them. For each draw mode, the survey solves the deals in parallel and counts
 * every pair of reference verdict and own verdict in a shared tally, which is printed once the
 * workers have finished. Positions along a winning line count as winnable, because the rest of the
 * line wins from there. The separate extra lines run last, one after another.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.Globalization;
using System.IO.Compression;

using Solitaire.Tests.solver;

namespace Solitaire.Bench;

/// <summary>
/// Holds the solver against an exact outside solver's verdicts: for each draw mode, the agreement table at
/// every reference deal and at every position along the reference's winning lines, the time per deal, and
/// the outside solver's hard deals in the archive's extra/ folder; without the lines, only the deals.
/// </summary>
public static class ReferenceSurvey
{
    /// <summary>
    /// The order matters: a member's numeric value is its column in Tally.Counts, and Share and
    /// Print read those columns by number.
    /// </summary>
    private enum Verdict { Winnable, NotWinnable, Undecided }

    /// <summary>
    /// Deals holds card orders by seed, and Lines holds the trimmed text rows by entry name inside
    /// the archive.
    /// </summary>
    private sealed record Archive(Dictionary<int, int[]> Deals, Dictionary<(bool DrawThree, int Seed), bool> Winnable,
        Dictionary<string, string[]> Lines);

    /// <summary>
    /// The deals argument caps each draw mode separately, while Extras ignores it and solves every
    /// extra line in the archive.
    /// </summary>
    public static void Run(string path, int deals, int cores, int budget, bool lines)
    {
        var archive = Read(path);
        Console.WriteLine($"reference {Path.GetFileName(path)}, node budget {budget}, {cores} core(s)");
        foreach (var drawThree in new[] { false, true })
            Survey(archive, drawThree, deals, cores, budget, lines);
        if (lines)
            Extras(archive, budget);
    }

    private static Archive Read(string path)
    {
        var deals = new Dictionary<int, int[]>();
        var winnable = new Dictionary<(bool, int), bool>();
        var lines = new Dictionary<string, string[]>();
        using var gzip = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
        {
            // Directories and links carry no rows; old V7 archives mark plain files with their own
            // entry type, so both kinds are let through.
            if (entry.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile) || entry.DataStream is null)
                continue;
            // Archives packed from a folder prefix names with "./"; trimming it lets
            // "./lines-uniform-d1/7.line" be found under the key that Survey builds.
            var name = entry.Name.TrimStart('.', '/');
            var text = new StreamReader(entry.DataStream).ReadToEnd()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (name == "deals-uniform.txt" || name == "extra/deal-39209.txt")
                foreach (var row in text)
                {
                    // A row is the seed, a space, then the card ids parted by commas.
                    var parts = row.Split(' ');
                    deals[int.Parse(parts[0], CultureInfo.InvariantCulture)] = parts[1].Split(',').Select(int.Parse).ToArray();
                }
            else if (name.StartsWith("verdicts-uniform-d", StringComparison.Ordinal))
                foreach (var row in text)
                {
                    var parts = row.Split(',');
                    // The draw mode comes from the file name and the seed from the first field. A
                    // second field other than "winnable" is stored as false.
                    winnable[(name.Contains("-d3"), int.Parse(parts[0], CultureInfo.InvariantCulture))] = parts[1] == "winnable";
                }
            else if (name.EndsWith(".line", StringComparison.Ordinal))
                lines[name] = text;
        }
        return new Archive(deals, winnable, lines);
    }

    /// <summary>
    /// The first index of Counts is the reference verdict (0 winnable, 1 not winnable), the second
    /// is the solver's Verdict.
    /// </summary>
    private sealed class Tally
    {
        public readonly int[,] Counts = new int[2, 3];
        /// <summary>
        /// A set, so a seed is listed once even when several positions along its line are wrongly
        /// called lost.
        /// </summary>
        public readonly HashSet<int> FalseLossDeals = [];

        public void Add(bool winnable, Verdict ours, int seed)
        {
            // Workers of the parallel loop share one tally, and neither the increment nor the set
            // is thread-safe by itself.
            lock (this)
            {
                Counts[winnable ? 0 : 1, (int)ours]++;
                if (winnable && ours == Verdict.NotWinnable)
                    FalseLossDeals.Add(seed);
            }
        }
    }

    private static void Survey(Archive archive, bool drawThree, int deals, int cores, int budget, bool lines)
    {
        // Sorting before Take makes a limited run cover the lowest seeds each time, whatever order
        // the dictionary yields.
        var seeds = archive.Winnable.Keys.Where(k => k.DrawThree == drawThree).Select(k => k.Seed).Order().Take(deals).ToArray();
        var atDeal = new Tally();
        var alongLines = new Tally();
        var times = new double[seeds.Length];
        var options = new ParallelOptions { MaxDegreeOfParallelism = cores };
        // Each worker task creates its own solver and reuses it from deal to deal, so no solver is
        // shared between threads.
        Parallel.For(0, seeds.Length, options, () => new KlondikeSolver(budget), (i, _, solver) =>
        {
            var seed = seeds[i];
            var winnable = archive.Winnable[(drawThree, seed)];
            var start = Stopwatch.GetTimestamp();
            var outcome = solver.Solve(SolverPosition.Deal(archive.Deals[seed], drawThree)).Outcome;
            // The clock stops before the line is walked, so the times cover only building and
            // solving the starting position.
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            atDeal.Add(winnable, Of(outcome), seed);
            if (lines && archive.Lines.TryGetValue($"lines-uniform-d{(drawThree ? 3 : 1)}/{seed}.line", out var line))
                foreach (var position in ReferenceLine.Along(archive.Deals[seed], drawThree, line))
                    alongLines.Add(true, Of(solver.Solve(position).Outcome), seed);
            return solver;
        }, _ => { });
        var mode = drawThree ? "three" : "one";
        Print($"draw {mode}, at the deal ({seeds.Length} deals)", atDeal);
        if (lines)
            Print($"draw {mode}, along the winning lines", alongLines);
        Array.Sort(times);
        // Nearest-rank percentile over the sorted times: with 10 deals, 0.9 gives index 9 - 1 = 8,
        // the ninth smallest.
        double At(double q) => times[Math.Min(times.Length - 1, (int)Math.Ceiling(q * times.Length) - 1)];
        var c = CultureInfo.InvariantCulture;
        var alongShare = lines ? string.Format(c, ", along the lines {0:P2}", Share(alongLines)) : "";
        Console.WriteLine(string.Format(c,
            "draw {0}: undecided at the deal {1:P1}{2}; ms per deal: median {3:F3}, p90 {4:F3}, p99 {5:F3}, max {6:F1}",
            mode, Share(atDeal), alongShare, At(0.5), At(0.9), At(0.99), times[^1]));
        Console.WriteLine();
    }

    /// <summary>
    /// The undecided part of both reference rows together, such as 2 of 400 giving 0.005; an empty
    /// tally gives 0 instead of dividing by zero.
    /// </summary>
    private static double Share(Tally tally)
    {
        var all = tally.Counts.Cast<int>().Sum();
        return all == 0 ? 0 : (double)(tally.Counts[0, 2] + tally.Counts[1, 2]) / all;
    }

    private static void Print(string title, Tally tally)
    {
        Console.WriteLine($"{title}: reference \\ ours   winnable   not winnable   undecided");
        string[] rows = ["winnable", "not winnable"];
        // A row without counts is left out, as the "not winnable" row is for the winning lines.
        for (var r = 0; r < 2; r++)
            if (tally.Counts[r, 0] + tally.Counts[r, 1] + tally.Counts[r, 2] > 0)
                Console.WriteLine($"  {rows[r],-26}{tally.Counts[r, 0],10}{tally.Counts[r, 1],15}{tally.Counts[r, 2],12}");
        if (tally.FalseLossDeals.Count > 0)
            Console.WriteLine($"  false \"not winnable\" in seeds {string.Join(' ', tally.FalseLossDeals.Order())}");
    }

    // The deals the archive keeps apart: each solved at the deal and along its line, at the default budget.
    private static void Extras(Archive archive, int budget)
    {
        var solver = new KlondikeSolver(budget);
        foreach (var (name, line) in archive.Lines.Where(l => l.Key.StartsWith("extra/", StringComparison.Ordinal)).OrderBy(l => l.Key))
        {
            var drawThree = name.Contains("-d3");
            // The deal for 9155 is shuffled here from that seed; the other extra lines use deal
            // 39209, which Read took from the archive.
            var deal = name.Contains("9155")
                ? Utils.ShuffleListInt(Enumerable.Range(0, 52), new Tests.Host.SeededRandom(9155)).ToArray()
                : archive.Deals[39209];
            var tally = new Tally();
            // The seed passed is a plain 0 because only the counts of this tally are printed, not
            // its list of false losses.
            foreach (var position in ReferenceLine.Along(deal, drawThree, line))
                tally.Add(true, Of(solver.Solve(position).Outcome), 0);
            var atDeal = Of(solver.Solve(SolverPosition.Deal(deal, drawThree)).Outcome);
            Console.WriteLine($"{name}: at the deal {atDeal}; along the line winnable {tally.Counts[0, 0]}, " +
                $"not winnable {tally.Counts[0, 1]}, undecided {tally.Counts[0, 2]}");
        }
    }

    /// <summary>
    /// An outcome that is neither a proven win nor a proven loss counts as undecided.
    /// </summary>
    private static Verdict Of(SolveOutcome outcome) => outcome switch
    {
        SolveOutcome.Winnable => Verdict.Winnable,
        SolveOutcome.NotWinnable => Verdict.NotWinnable,
        _ => Verdict.Undecided,
    };
}
