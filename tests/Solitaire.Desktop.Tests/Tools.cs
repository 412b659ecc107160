/*
 * Starts an external program, waits for it and returns what it wrote to standard output. A failed
 * start, a time-out or a non-zero exit code becomes an exception, so a caller gets text only from
 * a run that succeeded.
 */
using System.Diagnostics;

namespace Solitaire.Desktop.Tests;

/// <summary>Runs the small X tools the window tests drive the game with; every call has a time-out.</summary>
public static class Tools
{
    /// <summary>
    /// Only DISPLAY is set here; the tool inherits the rest of the test process's environment.
    /// </summary>
    public static string Run(string tool, IEnumerable<string> args, string display, TimeSpan? timeout = null) =>
        Run(tool, args, new Dictionary<string, string> { ["DISPLAY"] = display }, timeout);

    /// <summary>Runs the tool with these variables set in its environment.</summary>
    public static string Run(string tool, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start");
        // Both pipes are drained while the tool runs: read only after the wait, a full pipe would
        // block the tool until the time-out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromSeconds(20)))
        {
            process.Kill();
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed ({process.ExitCode}): {error.Result}");
        return output.Result;
    }
}
