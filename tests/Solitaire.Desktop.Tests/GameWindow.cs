using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Solitaire.Desktop.Tests;

/// <summary>The real executable in a real window on a test display, with its own fresh data folder.</summary>
public sealed partial class GameWindow : IStageView, IDisposable
{
    private readonly Process process;
    private readonly StringBuilder errors = new();
    private readonly string display;

    public GameWindow(XDisplay display, string dataDir, int width = 540, int height = 960, params string[] extra)
        : this(display, dataDir, new Dictionary<string, string>(), width, height, extra)
    {
    }

    /// <summary>The game at 540 x 960 with these variables added to its environment.</summary>
    public GameWindow(XDisplay display, string dataDir, IReadOnlyDictionary<string, string> environment, params string[] extra)
        : this(display, dataDir, environment, 540, 960, extra)
    {
    }

    private GameWindow(XDisplay display, string dataDir, IReadOnlyDictionary<string, string> environment, int width, int height, string[] extra)
    {
        this.display = display.Name;
        DataDir = dataDir;
        Width = width;
        Height = height;
        // Without a size the game opens as it did last, or at its first size.
        var size = width > 0 ? new[] { "--window-size", $"{width}x{height}" } : [];
        var start = Program([.. new[] { "--data-dir", dataDir }.Concat(size).Concat(extra)]);
        start.Environment["DISPLAY"] = display.Name;
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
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

    /// <summary>How the game is started with these arguments, its output read by the caller: the program built
    /// beside the tests, or the one SOLITAIRE_PROGRAM names (such as the published native one).</summary>
    public static ProcessStartInfo Program(params string[] args)
    {
        var program = Environment.GetEnvironmentVariable("SOLITAIRE_PROGRAM");
        var start = new ProcessStartInfo(string.IsNullOrEmpty(program) ? "dotnet" : program)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        if (string.IsNullOrEmpty(program))
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Solitaire.Desktop.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        // The desktop's language, whatever this machine's is: the game's first start takes it.
        foreach (var variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES" })
            start.Environment.Remove(variable);
        start.Environment["LANG"] = "zh_CN.UTF-8";
        return start;
    }

    public string DataDir { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public string WindowId { get; }

    /// <summary>The game's process id.</summary>
    public int ProcessId => process.Id;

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

    /// <summary>The game's log lines without their time stamps, errors marked "error: ", once every awaited line has come.</summary>
    public List<string> WaitForLog(params string[] awaited)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            var lines = StandardError.Split('\n')
                .Select(l => Regex.Match(l.TrimEnd('\r'), @"^[0-9:.]+ (info|error): (.*)$"))
                .Where(m => m.Success)
                .Select(m => m.Groups[1].Value == "error" ? "error: " + m.Groups[2].Value : m.Groups[2].Value)
                .ToList();
            if (awaited.All(lines.Contains))
                return lines;
            Assert.True(DateTime.UtcNow < deadline, "waited in vain for the awaited lines in:\n" + StandardError);
            Thread.Sleep(200);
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

    /// <summary>A click as a player makes it: the button stays down for a few frames.</summary>
    public void Click(int x, int y)
    {
        Tools.Run("xdotool", new[] { "mousemove", "--window", WindowId, x.ToString(), y.ToString() }, display);
        Thread.Sleep(100);
        Tools.Run("xdotool", new[] { "mousedown", "1" }, display);
        Thread.Sleep(80);
        Tools.Run("xdotool", new[] { "mouseup", "1" }, display);
    }

    /// <summary>Presses at one point, moves in steps at 60 Hz, and releases at the other.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 30)
    {
        Tools.Run("xdotool", new[] { "mousemove", "--window", WindowId, fromX.ToString(), fromY.ToString() }, display);
        Thread.Sleep(100);
        Tools.Run("xdotool", new[] { "mousedown", "1" }, display);
        var script = new List<string>();
        for (var i = 1; i <= steps; i++)
        {
            script.AddRange(new[] { "mousemove", "--window", WindowId,
                (fromX + (toX - fromX) * i / steps).ToString(), (fromY + (toY - fromY) * i / steps).ToString(), "sleep", "0.0167" });
        }
        Tools.Run("xdotool", script, display);
        Thread.Sleep(100);
        Tools.Run("xdotool", new[] { "mouseup", "1" }, display);
    }

    /// <summary>Resizes the window, moved to the screen's corner so that all of it can be seen.</summary>
    public void Resize(int width, int height)
    {
        Tools.Run("xdotool", new[] { "windowmove", "--sync", WindowId, "0", "0" }, display);
        Tools.Run("xdotool", new[] { "windowsize", "--sync", WindowId, width.ToString(), height.ToString() }, display);
        (Width, Height) = (width, height);
    }

    /// <summary>The window pixel of a world point: ten world units as tall as fits, the origin at the window's middle.</summary>
    public SKPointI Pixel(float worldX, float worldY) => new StageView(Width, Height).Pixel(worldX, worldY);

    /// <summary>A left click at a world point as a player makes it: the button stays down for a few frames.</summary>
    public void Click(float worldX, float worldY)
    {
        MoveTo(worldX, worldY);
        Thread.Sleep(100);
        Tools.Run("xdotool", new[] { "mousedown", "1" }, display);
        Thread.Sleep(80);
        Tools.Run("xdotool", new[] { "mouseup", "1" }, display);
        Thread.Sleep(80);
    }

    /// <summary>A left click at a world point whose press and release reach the game together, as a quick tap's do.</summary>
    public void QuickClick(float worldX, float worldY)
    {
        MoveTo(worldX, worldY);
        Thread.Sleep(100);
        Tools.Run("xdotool", new[] { "click", "1" }, display);
    }

    /// <summary>Presses at one world point, moves in steps a frame or more apart to the other, and releases there.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY)
    {
        MoveTo(fromX, fromY);
        Thread.Sleep(100);
        Tools.Run("xdotool", new[] { "mousedown", "1" }, display);
        for (var i = 1; i <= 8; i++)
        {
            Thread.Sleep(40);
            MoveTo(fromX + (toX - fromX) * i / 8f, fromY + (toY - fromY) * i / 8f);
        }
        Thread.Sleep(100);
        Tools.Run("xdotool", new[] { "mouseup", "1" }, display);
        Thread.Sleep(80);
    }

    /// <summary>Types a key combination, such as "ctrl+z", into the window under the pointer, each key held for 75 ms.</summary>
    public void Key(string keys) => Tools.Run("xdotool", new[] { "key", "--delay", "150", keys }, display);

    private void MoveTo(float worldX, float worldY)
    {
        var p = Pixel(worldX, worldY);
        Tools.Run("xdotool", new[] { "mousemove", "--window", WindowId, p.X.ToString(), p.Y.ToString() }, display);
    }

    /// <summary>Where the window is on the screen and how large, as the X server has it.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var values = Tools.Run("xdotool", new[] { "getwindowgeometry", "--shell", WindowId }, display)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('=')).ToDictionary(kv => kv[0], kv => int.Parse(kv[1]));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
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
