using System.ComponentModel;
using System.Diagnostics;
using Solitaire.Engine;

namespace Solitaire.Desktop.Speech;

/// <summary>
/// Reads texts aloud through the system's speech command: speech-dispatcher's spd-say on Linux, say on macOS.
/// The text goes as one argument after "--", never through a shell, so no text is taken for an option or a command.
/// Each text cuts off the last one: spd-say is told to cancel what it was saying, and a say still speaking is stopped.
/// </summary>
public sealed class SpeechCommand : ISpeech
{
    private readonly string? program;
    private readonly Func<Language, IEnumerable<string>> options;
    private readonly ILog log;
    private Process? speaking;

    /// <param name="program">The speech command's path; null when the system has none.</param>
    /// <param name="options">The options that go before "--" and the text, by language.</param>
    public SpeechCommand(string? program, Func<Language, IEnumerable<string>> options, ILog log)
    {
        this.program = program;
        this.options = options;
        this.log = log;
    }

    /// <summary>The speech command of this system: spd-say or say on the search path; none elsewhere, and none on Windows.</summary>
    public static SpeechCommand ForThisSystem(ILog log)
    {
        if (OperatingSystem.IsLinux())
            return new SpeechCommand(FindProgram("spd-say"), SpdSayOptions, log);
        if (OperatingSystem.IsMacOS())
            return new SpeechCommand(FindProgram("say"), _ => [], log);
        return new SpeechCommand(null, _ => [], log);
    }

    /// <summary>spd-say: cancel what was being said, speak in the game's language.</summary>
    public static IEnumerable<string> SpdSayOptions(Language language) => ["-C", "-l", language == Language.English ? "en" : "zh"];

    public bool IsAvailable => program != null;

    public void Say(string text, Language language)
    {
        if (program == null)
            return;
        Silence();
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var option in options(language))
            start.ArgumentList.Add(option);
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(text);
        try
        {
            speaking = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            log.Error("Speech: " + program + " did not start: " + e.Message);
        }
    }

    // A say still speaking the last text is stopped: only the newest text is worth hearing.
    private void Silence()
    {
        var last = speaking;
        speaking = null;
        if (last == null)
            return;
        try
        {
            if (!last.HasExited)
                last.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended between the question and the kill.
        }
        last.Dispose();
    }

    private static string? FindProgram(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
