using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using SkiaSharp;

namespace Solitaire.Desktop.Tests;

/// <summary>
/// A headless sway in a private runtime folder, with no X server: windows float at the size they ask for,
/// swaymsg moves and presses the pointer and asks windows to close, grim takes the screenshots.
/// </summary>
public sealed partial class WaylandSession : IDisposable
{
    // sway refuses to run as root, so as root it runs as nobody, in a folder (made private to its owner) that is nobody's.
    private const int Nobody = 65534;

    private readonly Process? compositor;
    private readonly WaylandPointerDevice? pointer;
    private readonly Dictionary<string, string> tools = [];

    public WaylandSession()
    {
        if (WindowTools.WaylandSkipReason != null)
            return;
        RuntimeDir = Directory.CreateTempSubdirectory("solitaire-wayland-").FullName;
        var config = Path.Combine(RuntimeDir, "config");
        File.WriteAllText(config, """
            xwayland disable
            output HEADLESS-1 resolution 1280x1024 scale 1
            default_border none
            default_floating_border none
            for_window [app_id=".*"] floating enable
            """);
        var root = geteuid() == 0;
        var start = new ProcessStartInfo(root ? "setpriv" : "sway") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        if (root)
        {
            if (chown(RuntimeDir, Nobody, Nobody) != 0)
                throw new InvalidOperationException($"chown failed: {Marshal.GetLastPInvokeError()}");
            foreach (var a in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "sway" })
                start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(config);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_RUNTIME_DIR"] = RuntimeDir;
        start.Environment["HOME"] = RuntimeDir;
        // No screen and no graphics card: outputs in memory, painted by the processor, and no input devices.
        start.Environment["WLR_BACKENDS"] = "headless";
        start.Environment["WLR_RENDERER"] = "pixman";
        start.Environment["WLR_LIBINPUT_NO_DEVICES"] = "1";
        compositor = Process.Start(start) ?? throw new InvalidOperationException("sway did not start");
        compositor.OutputDataReceived += (_, _) => { };
        compositor.ErrorDataReceived += (_, _) => { };
        compositor.BeginOutputReadLine();
        compositor.BeginErrorReadLine();

        var ready = Stopwatch.StartNew();
        string[] sockets;
        while ((sockets = Directory.GetFiles(RuntimeDir, "sway-ipc.*.sock")).Length == 0)
        {
            if (ready.Elapsed > TimeSpan.FromSeconds(10) || compositor.HasExited)
                throw new InvalidOperationException("sway did not start");
            Thread.Sleep(50);
        }
        Socket = Directory.GetFiles(RuntimeDir, "wayland-*").Select(Path.GetFileName).Single(n => !n!.EndsWith(".lock"))!;
        tools["SWAYSOCK"] = sockets[0];
        tools["XDG_RUNTIME_DIR"] = RuntimeDir;
        tools["WAYLAND_DISPLAY"] = Socket;
        pointer = new WaylandPointerDevice(Path.Combine(RuntimeDir, Socket));
    }

    public string RuntimeDir { get; } = "";

    /// <summary>The compositor's socket in the runtime folder, such as "wayland-1".</summary>
    public string Socket { get; } = "";

    /// <summary>Starts the game in this session, with no X display to fall back on.</summary>
    public Process StartGame(params string[] args)
    {
        var start = GameWindow.Program(args);
        start.Environment.Remove("DISPLAY");
        start.Environment["XDG_RUNTIME_DIR"] = RuntimeDir;
        start.Environment["WAYLAND_DISPLAY"] = Socket;
        var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    public string Swaymsg(params string[] args) => Tools.Run("swaymsg", args, tools);

    /// <summary>Where the window of the app id is, in the compositor's points, once it shows.</summary>
    public SKRectI WaitForWindow(string appId)
    {
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            using var tree = JsonDocument.Parse(Swaymsg("-t", "get_tree"));
            if (Find(tree.RootElement, appId) is { } rect)
                return rect;
            if (deadline.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException($"no window of {appId}");
            Thread.Sleep(50);
        }
    }

    private static SKRectI? Find(JsonElement node, string appId)
    {
        if (node.TryGetProperty("app_id", out var id) && id.ValueKind == JsonValueKind.String && id.GetString() == appId)
        {
            // The container's place on the output, and the window's own inside it, less any border and title.
            var outer = node.GetProperty("rect");
            var inner = node.GetProperty("window_rect");
            return SKRectI.Create(outer.GetProperty("x").GetInt32() + inner.GetProperty("x").GetInt32(), outer.GetProperty("y").GetInt32() + inner.GetProperty("y").GetInt32(),
                inner.GetProperty("width").GetInt32(), inner.GetProperty("height").GetInt32());
        }
        foreach (var list in new[] { "nodes", "floating_nodes" })
        {
            foreach (var child in node.GetProperty(list).EnumerateArray())
            {
                if (Find(child, appId) is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>What the compositor shows of an area given in points, at the output's pixels.</summary>
    public SKBitmap Screenshot(SKRectI area)
    {
        var file = Path.Combine(RuntimeDir, $"shot-{Guid.NewGuid():N}.png");
        Tools.Run("grim", ["-g", $"{area.Left},{area.Top} {area.Width}x{area.Height}", file], tools);
        try
        {
            return SKBitmap.Decode(file) ?? throw new InvalidOperationException("unreadable screenshot");
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>A left click at a point of the compositor's layout, the button held for a few frames.</summary>
    public void Click(int x, int y)
    {
        Swaymsg("seat", "seat0", "cursor", "set", x.ToString(), y.ToString());
        Thread.Sleep(100);
        Swaymsg("seat", "seat0", "cursor", "press", "button1");
        Thread.Sleep(80);
        Swaymsg("seat", "seat0", "cursor", "release", "button1");
    }

    /// <summary>Sets the output's scale: pixels a point.</summary>
    public void Scale(int scale) => Swaymsg("output", "HEADLESS-1", "scale", scale.ToString());

    public void Dispose()
    {
        pointer?.Dispose();
        if (compositor is { HasExited: false })
        {
            compositor.Kill();
            compositor.WaitForExit(5000);
        }
        compositor?.Dispose();
        if (RuntimeDir != "")
            Directory.Delete(RuntimeDir, recursive: true);
    }

    [LibraryImport("libc")]
    private static partial uint geteuid();

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int chown(string path, int owner, int group);
}
