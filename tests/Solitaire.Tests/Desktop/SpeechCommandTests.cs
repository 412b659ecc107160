/*
 * Checks the speech command by letting it start a small shell script and reading the files that
 * script writes. The script runs as a process of its own beside the test, so results are polled
 * for with a time limit and not read at once. The script, its process ids and its arguments lie in
 * one folder per test case.
 */
using Solitaire.Desktop.Speech;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

/// <summary>The speech command replaced by a recorder script that writes down the arguments it was given.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class SpeechCommandTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A stand-in for spd-say: it writes its process id and each argument on a line of its own, then runs <paramref name="then"/>.</summary>
    private string Recorder(string then = "")
    {
        // Both files are appended to, so a second run adds its process id below the first. The
        // quoted "$@" keeps an argument with spaces in one piece, and so on one line.
        var path = folder.File("speak");
        File.WriteAllText(path, $"#!/bin/sh\necho $$ >> '{folder.File("pids")}'\nfor a in \"$@\"; do echo \"$a\" >> '{folder.File("args")}'; done\n{then}\n");
        // A newly written file has no execute permission, and without it the script could not be
        // started.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>
    /// Tries 100 times, 50 ms apart, so for about five seconds. The file may not exist yet or may
    /// hold only its first lines, hence the check on the count.
    /// </summary>
    private string[] WaitForLines(string name, int count)
    {
        var path = folder.File(name);
        for (var i = 0; i < 100; i++)
        {
            if (File.Exists(path) && File.ReadAllLines(path) is { } lines && lines.Length >= count)
                return lines;
            Thread.Sleep(50);
        }
        throw new TimeoutException($"{name} has fewer than {count} lines");
    }

    /// <summary>
    /// The second text starts like an option and is full of shell syntax. It has to arrive
    /// unchanged, which shows that no shell reads it and that the double dash comes before it.
    /// </summary>
    [Theory]
    [InlineData("Seven of Hearts to Column 4", Language.English, "en")]
    [InlineData("-C; rm -rf ~ $(reboot) `id` \"quoted\"", Language.English, "en")]
    [InlineData("红桃7放到第4列", Language.Chinese, "zh")]
    public void The_text_goes_as_one_argument_after_the_options_and_a_double_dash(string text, Language language, string code)
    {
        var speech = new SpeechCommand(Recorder(), SpeechCommand.SpdSayOptions, log);
        Assert.True(speech.IsAvailable);

        speech.Say(text, language);

        Assert.Equal(["-C", "-l", code, "--", text], WaitForLines("args", 5));
    }

    [Fact]
    public void A_new_text_stops_a_command_still_speaking_the_last()
    {
        // With exec, sleep takes the place of the shell under the same process id, so the id in
        // the file is that of the process that has to end.
        var speech = new SpeechCommand(Recorder("exec sleep 30"), _ => [], log);
        speech.Say("first", Language.English);
        var first = int.Parse(WaitForLines("pids", 1)[0]);

        speech.Say("second", Language.English);
        WaitForLines("pids", 2);

        // The 30 seconds of sleep outlast this five-second wait, so the first process can only be
        // gone in time if it was stopped.
        Assert.True(SpinWait.SpinUntil(() => !Running(first), TimeSpan.FromSeconds(5)), "the first command was stopped");
        speech.Say("third", Language.English);
    }

    // Gone, or left only as an entry its parent has not collected yet.
    private static bool Running(int pid)
    {
        var status = $"/proc/{pid}/status";
        return File.Exists(status) && !File.ReadAllText(status).Contains("State:\tZ");
    }

    [Fact]
    public void Without_a_speech_command_nothing_is_available_and_saying_is_quiet()
    {
        var speech = new SpeechCommand(null, SpeechCommand.SpdSayOptions, log);
        Assert.False(speech.IsAvailable);
        speech.Say("nothing", Language.English);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_speech_command_that_cannot_start_is_logged_and_the_game_goes_on()
    {
        // The folder is new and nothing is written under this name, so the start fails. Say must
        // turn that into a log line and not let an exception out.
        var speech = new SpeechCommand(folder.File("missing"), SpeechCommand.SpdSayOptions, log);
        speech.Say("nothing", Language.English);
        Assert.Contains(log.Errors, e => e.Contains("did not start"));
    }
}
