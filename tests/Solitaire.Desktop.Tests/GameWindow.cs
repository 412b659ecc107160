using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Solitaire.Desktop.Tests;

/// <summary>The real executable in a real window on a test display, with its own fresh data folder.</summary>
public sealed partial class GameWindow : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder errors = new();
    private readonly string display;

    public GameWindow(XDisplay display, string dataDir, int width = 540, int height = 960, params string[] extra)
    {
        this.display = display.Name;
        DataDir = dataDir;
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Solitaire.Desktop.dll"));
        foreach (var a in new[] { "--data-dir", dataDir, "--window-size", $"{width}x{height}" }.Concat(extra))
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display.Name;
        Started = Stopwatch.StartNew();
        process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (errors)
                    errors.AppendLine(e.Data);
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        WindowId = Tools.Run("xdotool", new[] { "search", "--sync", "--onlyvisible", "--name", "^Solitaire$" }, display.Name).Trim().Split('\n')[0];
        VisibleAfter = Started.Elapsed;
    }

    public string DataDir { get; }

    public string WindowId { get; }

    public Stopwatch Started { get; }

    /// <summary>How long the window took to appear.</summary>
    public TimeSpan VisibleAfter { get; }

    public string StandardError
    {
        get
        {
            lock (errors)
                return errors.ToString();
        }
    }

    /// <summary>What the X display shows of the window now (not what the game thinks it drew).</summary>
    public SKBitmap Screenshot()
    {
        var file = Path.Combine(Path.GetTempPath(), $"solitaire-shot-{Guid.NewGuid():N}.png");
        Tools.Run("import", new[] { "-window", WindowId, file }, display);
        try
        {
            return SKBitmap.Decode(file) ?? throw new InvalidOperationException("unreadable screenshot");
        }
        finally
        {
            KeepForLooking(file);
        }
    }

    /// <summary>Screenshots are kept under TestResults/screenshots when SOLITAIRE_SHOTS names a folder.</summary>
    private static void KeepForLooking(string file)
    {
        var folder = Environment.GetEnvironmentVariable("SOLITAIRE_SHOTS");
        if (string.IsNullOrEmpty(folder))
        {
            File.Delete(file);
            return;
        }
        Directory.CreateDirectory(folder);
        File.Move(file, Path.Combine(folder, $"{DateTime.UtcNow:HHmmss.fff}.png"), overwrite: true);
    }

    /// <summary>Resizes the window, moved to the screen's corner so that all of it can be seen.</summary>
    public void Resize(int width, int height)
    {
        Tools.Run("xdotool", new[] { "windowmove", "--sync", WindowId, "0", "0" }, display);
        Tools.Run("xdotool", new[] { "windowsize", "--sync", WindowId, width.ToString(), height.ToString() }, display);
    }

    /// <summary>A click at a point of the window; press and release are held apart, or the game may see both in one frame.</summary>
    public void Click(int x, int y) =>
        Tools.Run("xdotool", new[] { "mousemove", "--window", WindowId, x.ToString(), y.ToString(), "sleep", "0.1", "mousedown", "1", "sleep", "0.08", "mouseup", "1" }, display);

    /// <summary>Presses at one point, moves to another in steps of a 60th of a second, and releases there.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 30)
    {
        var chain = new List<string> { "mousemove", "--window", WindowId, fromX.ToString(), fromY.ToString(), "sleep", "0.1", "mousedown", "1", "sleep", "0.08" };
        for (var i = 1; i <= steps; i++)
            chain.AddRange(new[] { "mousemove", "--window", WindowId, (fromX + (toX - fromX) * i / steps).ToString(), (fromY + (toY - fromY) * i / steps).ToString(), "sleep", "0.0167" });
        chain.AddRange(new[] { "sleep", "0.08", "mouseup", "1" });
        Tools.Run("xdotool", chain, display);
    }

    public void Signal(int signal)
    {
        if (kill(process.Id, signal) != 0)
            throw new InvalidOperationException($"kill failed: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Waits for the game to end and returns its exit status.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            throw new TimeoutException("the game did not exit");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int sig);
}
