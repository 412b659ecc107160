using System.Globalization;
using System.Text;
using Solitaire.Engine;

namespace Solitaire.Desktop.Platform;

/// <summary>
/// Writes log lines to standard error with a UTC time stamp. Messages carry texts from the network and the store,
/// so each is kept to one line of plain text (control characters escaped), cut when long, and lines beyond a
/// steady rate are dropped and counted. A line that cannot be written (a full disk, a closed standard error) is
/// dropped: the game plays on without its log.
/// </summary>
public sealed class ConsoleLog(TimeProvider time) : ILog
{
    /// <summary>A longer message is cut to this many characters, followed by its length.</summary>
    public const int MaxMessageChars = 200;

    /// <summary>Lines written at once before the steady rate holds.</summary>
    public const int BurstLines = 100;

    /// <summary>Lines a second once a burst is spent.</summary>
    public const int LinesPerSecond = 5;

    private static readonly TimeSpan ReportEvery = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private double allowance = BurstLines;
    private DateTimeOffset filledAt = time.GetUtcNow();
    private DateTimeOffset reportedAt = DateTimeOffset.MinValue;
    private long dropped;

    public ConsoleLog() : this(TimeProvider.System)
    {
    }

    public void Info(string message) => Write("info", message);

    public void Error(string message) => Write("error", message);

    /// <summary>A line that cannot reach standard error is lost, never thrown: a log must not end the game.</summary>
    public static void WriteLine(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // Nowhere left to say it.
        }
    }

    /// <summary>The message as one line of plain text: control characters escaped, cut after about <see cref="MaxMessageChars"/> with its length.</summary>
    public static string Clean(string message)
    {
        var text = new StringBuilder(Math.Min(message.Length, MaxMessageChars) + 32);
        var taken = 0;
        for (; taken < message.Length && text.Length < MaxMessageChars; taken++)
        {
            var c = message[taken];
            if (c == '\n')
                text.Append(@"\n");
            else if (c == '\r')
                text.Append(@"\r");
            else if (c == '\t')
                text.Append(@"\t");
            else if (char.IsControl(c) || c is '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069'))
                text.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else
                text.Append(c);
        }
        if (taken == message.Length)
            return text.ToString();
        // Half a surrogate pair is no character.
        if (char.IsHighSurrogate(message[taken - 1]))
            text.Length--;
        return text.Append($"… ({message.Length} characters)").ToString();
    }

    private void Write(string level, string message)
    {
        var now = time.GetUtcNow();
        long report = 0;
        lock (gate)
        {
            allowance = Math.Min(BurstLines, allowance + (now - filledAt).TotalSeconds * LinesPerSecond);
            filledAt = now;
            if (allowance < 1)
            {
                dropped++;
                return;
            }
            allowance--;
            if (dropped > 0 && now - reportedAt >= ReportEvery)
            {
                (report, dropped, reportedAt) = (dropped, 0, now);
            }
        }
        if (report > 0)
            WriteLine($"{now:HH:mm:ss.fff} info: Log: {report} lines were dropped, more came than {LinesPerSecond} a second");
        WriteLine($"{now:HH:mm:ss.fff} {level}: {Clean(message)}");
    }
}
