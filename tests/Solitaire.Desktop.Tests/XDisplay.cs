using System.Diagnostics;

namespace Solitaire.Desktop.Tests;

/// <summary>A private Xvfb server with a fixed screen size and the given bits a pixel, stopped when disposed.</summary>
public sealed class XDisplay : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1024;

    private readonly Process? server;

    public XDisplay(int depth = 24)
    {
        if (!File.Exists("/usr/bin/Xvfb") && !File.Exists("/usr/local/bin/Xvfb"))
            return;
        for (var number = 150 + Environment.ProcessId % 300; ; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var a in new[] { $":{number}", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x{depth}", "-nolisten", "tcp" })
                start.ArgumentList.Add(a);
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            var ready = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{number}") && !server.HasExited)
            {
                if (ready.Elapsed > TimeSpan.FromSeconds(10))
                    throw new InvalidOperationException("Xvfb did not start");
                Thread.Sleep(20);
            }
            // Two fixtures made at once may try the same number: the one whose server does not hold the lock takes the next.
            if (!server.HasExited && HoldsLock(number, server))
            {
                Name = $":{number}";
                return;
            }
            if (!server.HasExited)
                server.Kill();
            server.Dispose();
        }
    }

    private static bool HoldsLock(int number, Process server)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out var pid) && pid == server.Id;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The DISPLAY value, such as ":151".</summary>
    public string Name { get; } = "";

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server?.Dispose();
    }
}
