/*
 * Checks that a link is an absolute http or https address, then hands it to the platform's own
 * opener program and reports the outcome through the log and the result.
 */
using System.Diagnostics;
using Solitaire.Engine;

namespace Solitaire.Desktop.Platform;

/// <summary>Opens http and https addresses in the default browser, never through a shell.</summary>
public sealed class BrowserLinkOpener(ILog log) : ILinkOpener
{
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Error("Refused to open a link that is not http or https: " + url);
            return false;
        }
        log.Info("Opening " + uri.AbsoluteUri);
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            // True means only that the opener started: its exit code is not waited for, and
            // disposing the Process object does not end the program.
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
