namespace Solitaire.Desktop.Tests;

/// <summary>
/// A test that needs a real window: Xvfb, xdotool and ImageMagick's import. Without them it is skipped
/// on a developer's machine and fails on CI, where they must be installed.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WindowTools.SkipReason;
}

/// <summary>The theory form of <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowTools.SkipReason;
}

/// <summary>A window test that also needs a window manager: openbox and wmctrl besides the X tools.</summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute() => Skip = WindowTools.ManagerSkipReason;
}

/// <summary>The theory form of <see cref="WindowManagerFactAttribute"/>.</summary>
public sealed class WindowManagerTheoryAttribute : TheoryAttribute
{
    public WindowManagerTheoryAttribute() => Skip = WindowTools.ManagerSkipReason;
}

/// <summary>A window test that also needs the system's ffmpeg, to make and play a video.</summary>
public sealed class VideoWindowFactAttribute : FactAttribute
{
    public VideoWindowFactAttribute() => Skip = WindowTools.VideoSkipReason;
}

/// <summary>A window test under a headless Wayland compositor and no X server: sway, swaymsg and grim.</summary>
public sealed class WaylandFactAttribute : FactAttribute
{
    public WaylandFactAttribute() => Skip = WindowTools.WaylandSkipReason;
}

/// <summary>Whether this machine has the X tools the window tests need.</summary>
public static class WindowTools
{
    private static readonly string[] XTools = { "Xvfb", "xdotool", "import" };

    /// <summary>Null when the tests can run, or on CI, where a missing tool must fail them.</summary>
    public static string? SkipReason { get; } = SkipFor(XTools);

    public static string? ManagerSkipReason { get; } = SkipFor([.. XTools, "openbox", "wmctrl"]);

    public static string? VideoSkipReason { get; } = SkipFor([.. XTools, "ffmpeg"]);

    public static string? WaylandSkipReason { get; } = SkipFor(["sway", "swaymsg", "grim"]);

    private static string? SkipFor(string[] tools)
    {
        var missing = tools.Where(tool => !OnPath(tool)).ToArray();
        return missing.Length > 0 && Environment.GetEnvironmentVariable("CI") is null or ""
            ? $"needs {string.Join(", ", missing)} (see README: window tests)"
            : null;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
