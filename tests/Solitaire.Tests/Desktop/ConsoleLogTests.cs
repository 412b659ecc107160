/*
 * Checks that ConsoleLog survives a broken error stream, keeps a message to one line, cuts long
 * ones and limits a flood. The tests put a writer of their own in place of Console.Error and,
 * where output matters, read it back through Messages, which strips the time stamp. Since that
 * stream belongs to the whole process, the class sits in a collection that runs alone, and Dispose
 * puts the old stream back.
 */
using Solitaire.Desktop.Platform;

namespace Solitaire.Tests.Desktop;

/// <summary>Tests that swap the process's standard error run alone.</summary>
[CollectionDefinition(nameof(StandardErrorCollection), DisableParallelization = true)]
public sealed class StandardErrorCollection;

[Collection(nameof(StandardErrorCollection))]
public sealed class ConsoleLogTests : IDisposable
{
    /// <summary>
    /// Taken when the instance is made, before a test swaps the stream; xUnit makes a new instance
    /// for each test case.
    /// </summary>
    private readonly TextWriter standardError = Console.Error;

    public void Dispose() => Console.SetError(standardError);

    private static string[] Lines(StringWriter written) => written.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What the log wrote after its time stamp.</summary>
    private static string[] Messages(StringWriter written) => Lines(written).Select(l => l[(l.IndexOf(' ') + 1)..].TrimEnd('\r')).ToArray();

    /// <summary>
    /// On Linux, opening /dev/full works but writing to it fails as on a full disk; "closed" stands
    /// for a writer already disposed.
    /// </summary>
    public static TheoryData<string> BrokenErrors => ["/dev/full", "closed"];

    [Theory]
    [MemberData(nameof(BrokenErrors))]
    public void A_line_that_cannot_be_written_is_dropped_and_the_game_goes_on(string error)
    {
        // AutoFlush makes the write fail inside the log call; without it the text could wait in
        // the buffer and the test would prove nothing.
        var writer = error == "closed" ? new StreamWriter(new MemoryStream()) : new StreamWriter(File.OpenWrite(error)) { AutoFlush = true };
        if (error == "closed")
            writer.Dispose();
        Console.SetError(TextWriter.Synchronized(writer));
        var log = new ConsoleLog();

        // There is nothing to assert: an exception out of any of these three calls fails the test.
        log.Info("Fetching data...");
        log.Error("Store: saving failed, changes are kept in memory and retried: disk full");
        ConsoleLog.WriteLine("Solitaire cannot open its window: no display.");
    }

    [Theory]
    [InlineData("title: Daily\nerror: Store: saving failed", @"info: title: Daily\nerror: Store: saving failed")]
    [InlineData("body: \u001b[2J\u001b[31mred\r", @"info: body: \u001b[2J\u001b[31mred\r")]
    [InlineData("from: abc\u202Egnp.exe\u2028x", @"info: from: abc\u202egnp.exe\u2028x")]
    [InlineData("  tags: 漢字 ✓", "info:   tags: 漢字 ✓")]
    public void A_message_from_outside_is_one_line_with_its_control_characters_escaped(string message, string line)
    {
        var written = new StringWriter();
        Console.SetError(written);

        new ConsoleLog().Info(message);

        Assert.Equal([line], Messages(written));
    }

    [Fact]
    public void A_long_value_is_cut_with_its_length()
    {
        var written = new StringWriter();
        Console.SetError(written);

        new ConsoleLog().Error("Stored adsInfor0 " + new string('x', 1024 * 1024));
        // Each emoji takes two chars, so a cut at the limit of 200 would split the first one. The
        // text must end a char earlier, and the length told is 199 + 4 = 203.
        new ConsoleLog().Info(new string('y', ConsoleLog.MaxMessageChars - 1) + "😀😀");

        var lines = Messages(written);
        // The prefix has 17 characters, so the limit less 17 is left for the x's, and the full
        // length is 1048576 + 17 = 1048593.
        Assert.Equal("error: Stored adsInfor0 " + new string('x', ConsoleLog.MaxMessageChars - 17) + "… (1048593 characters)", lines[0]);
        Assert.Equal("info: " + new string('y', ConsoleLog.MaxMessageChars - 1) + "… (203 characters)", lines[1]);
    }

    [Fact]
    public void A_flood_of_lines_is_held_to_a_steady_rate_and_the_dropped_ones_are_counted_once_a_minute()
    {
        var written = new StringWriter();
        Console.SetError(written);
        var time = new StepTime();
        var log = new ConsoleLog(time);

        // 10,000 messages a second for 20 s.
        for (var second = 0; second < 20; second++)
        {
            for (var i = 0; i < 10_000; i++)
                log.Info("Received a new message");
            time.Now += TimeSpan.FromSeconds(1);
        }
        var flood = Messages(written);
        time.Now += TimeSpan.FromMinutes(1);
        log.Info("Push messages: the server closed the stream; trying again");

        // The first second lets the burst of 100 through, each of the 19 later ones 5 more, and
        // the report of dropped lines comes on top: 100 + 95 + 1 = 196.
        Assert.Equal(ConsoleLog.BurstLines + 19 * ConsoleLog.LinesPerSecond + 1, flood.Length);
        Assert.Equal("info: Log: 9900 lines were dropped, more came than 5 a second", flood[ConsoleLog.BurstLines]);
        var after = Messages(written)[flood.Length..];
        // Of 200,000 messages 195 were written and 9900 already reported, which leaves 189,905.
        // The next message after the minute brings out that report ahead of itself.
        Assert.Equal(["info: Log: 189905 lines were dropped, more came than 5 a second", "info: Push messages: the server closed the stream; trying again"], after);
    }

    /// <summary>
    /// A clock that moves only when the test moves it, so the counts do not depend on the machine's
    /// speed.
    /// </summary>
    private sealed class StepTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
