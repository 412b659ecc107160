using System.Globalization;

namespace Solitaire;

/// <summary>The counts of one column of the statistics (one card, three cards, or both), with its stored text form.</summary>
public sealed class StatsRecord
{
    private const int FieldCount = 8;

    public int Started;
    public int Won;
    public int Streak;
    public int LongestStreak;

    /// <summary>Seconds of the fastest win; meaningful once a game is won.</summary>
    public int BestTime;

    /// <summary>Moves of the shortest win; meaningful once a game is won.</summary>
    public int FewestMoves;

    /// <summary>The largest score a single won game gained; meaningful once a game is won.</summary>
    public long BestScore;

    /// <summary>Seconds on the match clock of every counted game.</summary>
    public int TimePlayed;

    /// <summary>Counts a started game with the seconds it has run so far.</summary>
    public void Start(int seconds)
    {
        Started = Add(Started, 1);
        Play(seconds);
    }

    /// <summary>Adds seconds of play.</summary>
    public void Play(int seconds) => TimePlayed = Add(TimePlayed, seconds);

    // A count at its largest stays there: wrapped round, the column would read as damaged and be lost.
    private static int Add(int count, int more) => (int)Math.Min((long)count + more, int.MaxValue);

    /// <summary>Won games per hundred started, rounded down, so 100 means every game was won.</summary>
    public int WinRate => Started == 0 ? 0 : (int)(100L * Won / Started);

    /// <summary>Counts a won game and returns the records it broke; the first win sets records without breaking any.</summary>
    public RecordBroken Win(int time, int moves, long gain)
    {
        var first = Won == 0;
        var broken = RecordBroken.None;
        if (first || time < BestTime)
        {
            broken |= first ? RecordBroken.None : RecordBroken.BestTime;
            BestTime = time;
        }
        if (first || moves < FewestMoves)
        {
            broken |= first ? RecordBroken.None : RecordBroken.FewestMoves;
            FewestMoves = moves;
        }
        if (first || gain > BestScore)
        {
            broken |= first ? RecordBroken.None : RecordBroken.BestScore;
            BestScore = gain;
        }
        Won = Add(Won, 1);
        Streak = Add(Streak, 1);
        if (Streak > LongestStreak)
        {
            broken |= LongestStreak > 0 ? RecordBroken.LongestStreak : RecordBroken.None;
            LongestStreak = Streak;
        }
        return broken;
    }

    /// <summary>The stored text: the eight numbers in decimal, in field order, joined by "_".</summary>
    public string Format() => string.Join("_", new[] { Started, Won, Streak, LongestStreak, BestTime, FewestMoves }
        .Select(n => n.ToString(CultureInfo.InvariantCulture))
        .Append(BestScore.ToString(CultureInfo.InvariantCulture))
        .Append(TimePlayed.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Reads a stored text; null when it is not eight numbers that can describe a column.</summary>
    public static StatsRecord? Parse(string text)
    {
        var parts = text.Split('_');
        if (parts.Length != FieldCount)
            return null;
        var counts = new int[FieldCount];
        for (var i = 0; i < FieldCount; i++)
            if (i != 6 && !int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out counts[i]))
                return null;
        if (!long.TryParse(parts[6], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var bestScore))
            return null;
        var record = new StatsRecord
        {
            Started = counts[0],
            Won = counts[1],
            Streak = counts[2],
            LongestStreak = counts[3],
            BestTime = counts[4],
            FewestMoves = counts[5],
            BestScore = bestScore,
            TimePlayed = counts[7],
        };
        return record.Won <= record.Started && record.Streak <= record.LongestStreak && record.LongestStreak <= record.Won
            ? record
            : null;
    }
}
