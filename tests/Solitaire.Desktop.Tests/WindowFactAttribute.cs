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

/// <summary>Whether this machine has the X tools the window tests need.</summary>
public static class WindowTools
{
    private static readonly string? Missing = FindMissing();

    /// <summary>Null when the tests can run, or on CI, where a missing tool must fail them.</summary>
    public static string? SkipReason =>
        Missing != null && Environment.GetEnvironmentVariable("CI") is null or "" ? $"needs {Missing} (see README: window tests)" : null;

    private static string? FindMissing()
    {
        var missing = new[] { "Xvfb", "xdotool", "import" }.Where(tool => !OnPath(tool)).ToArray();
        return missing.Length == 0 ? null : string.Join(", ", missing);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
