/*
 * Starts openbox on a private X display and returns only once it answers as the window manager, so
 * tests can send window requests at once.
 */
using System.Diagnostics;

namespace Solitaire.Desktop.Tests;

/// <summary>A private X display with the openbox window manager running on it, for full screen and close requests.</summary>
public sealed class WindowManagerFixture : IDisposable
{
    private readonly Process? manager;

    public WindowManagerFixture()
    {
        // Display's initializer has run before this body. Without the tools or a server, manager
        // stays null and nothing is thrown, so skipped tests do not fail here.
        if (WindowTools.ManagerSkipReason != null || Display.Name == "")
            return;
        var start = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Display.Name;
        manager = Process.Start(start) ?? throw new InvalidOperationException("openbox did not start");
        // Openbox owns the screen once it answers for its supporting window.
        var ready = Stopwatch.StartNew();
        while (!Managed())
        {
            if (ready.Elapsed > TimeSpan.FromSeconds(10) || manager.HasExited)
                throw new InvalidOperationException("openbox did not take the screen");
            Thread.Sleep(50);
        }
    }

    public XDisplay Display { get; } = new();

    private bool Managed()
    {
        // wmctrl fails until a manager runs, and Tools.Run reports that as this exception, which
        // here means not yet.
        try
        {
            return Tools.Run("wmctrl", new[] { "-m" }, Display.Name).Contains("Openbox");
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        // Openbox is stopped before the display it is connected to.
        if (manager is { HasExited: false })
        {
            manager.Kill();
            manager.WaitForExit(5000);
        }
        manager?.Dispose();
        Display.Dispose();
    }
}
