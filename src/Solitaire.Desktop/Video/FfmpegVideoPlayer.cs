using System.ComponentModel;
using System.Diagnostics;
using Solitaire.Engine;

namespace Solitaire.Desktop.Video;

/// <summary>
/// Plays a promo video through the system's ffmpeg, started as a plain child process: raw frames come over its
/// standard output at the asked pixel size, at the video's own rate, looping. The file is downloaded and so
/// untrusted: ffmpeg may read local files only, through the mp4 demuxer, so a file that is really a playlist or
/// points elsewhere fetches nothing. Without ffmpeg no frame comes.
/// </summary>
/// <remarks>
/// The child never outlives the game, however the game ends: the game holds the only reader of ffmpeg's output,
/// and ffmpeg writes a frame every few hundredths of a second, so once the game is gone (SIGKILL included, when
/// the kernel closes its pipes) ffmpeg's next write fails and it exits. Nothing is made on disk for the pipe.
/// </remarks>
public sealed class FfmpegVideoPlayer : IVideoPlayer, IDisposable
{
    private readonly string? ffmpegFolder;
    private readonly ILog log;
    private readonly Action wake;
    private readonly Lock gate = new();
    private VideoFrame? newest;
    private CancellationTokenSource? playing;
    private bool missingTold;

    /// <param name="ffmpegFolder">The folder of the ffmpeg program; null when the machine has none.</param>
    /// <param name="wake">Called from the decoder's thread after each frame, so a resting frame loop takes it.</param>
    public FfmpegVideoPlayer(string? ffmpegFolder, ILog log, Action wake)
    {
        this.ffmpegFolder = ffmpegFolder;
        this.log = log;
        this.wake = wake;
    }

    private static string Program(string name) => OperatingSystem.IsWindows() ? name + ".exe" : name;

    /// <summary>The folder of the ffmpeg program on the search path, or null.</summary>
    public static string? FindFfmpeg()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(folder, Program("ffmpeg"))))
                return folder;
        return null;
    }

    public void Play(string path, int width, int height)
    {
        Stop();
        if (ffmpegFolder == null)
        {
            if (!missingTold)
                log.Info("No ffmpeg on this machine: the promo tile shows a still picture.");
            missingTold = true;
            return;
        }
        var stop = new CancellationTokenSource();
        playing = stop;
        var thread = new Thread(() => Decode(path, width, height, stop.Token)) { IsBackground = true, Name = "promo video" };
        thread.Start();
    }

    public void Stop()
    {
        if (playing == null)
            return;
        // Under the lock, so that no frame of the stopped video is handed over after this.
        lock (gate)
        {
            playing.Cancel();
            newest = null;
        }
        playing = null;
    }

    public VideoFrame? TakeFrame()
    {
        lock (gate)
        {
            var frame = newest;
            newest = null;
            return frame;
        }
    }

    public void Dispose() => Stop();

    private void Decode(string path, int width, int height, CancellationToken stop)
    {
        var start = new ProcessStartInfo(Path.Combine(ffmpegFolder!, Program("ffmpeg")))
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])[
            "-nostdin", "-hide_banner", "-loglevel", "error",
            "-re", "-stream_loop", "-1", "-threads", "1", "-protocol_whitelist", "file", "-f", "mov", "-i", "file:" + path,
            "-an", "-sn", "-dn", "-filter_threads", "1", "-vf", $"scale={width}:{height}", "-pix_fmt", "bgra", "-f", "rawvideo", "pipe:1"])
            start.ArgumentList.Add(argument);
        using var ffmpeg = new Process { StartInfo = start };
        var firstError = (string?)null;
        ffmpeg.ErrorDataReceived += (_, e) => Interlocked.CompareExchange(ref firstError, e.Data, null);
        try
        {
            ffmpeg.Start();
        }
        catch (Win32Exception e)
        {
            log.Info($"The promo video {Path.GetFileName(path)} cannot be played: ffmpeg does not start: {e.Message}");
            return;
        }
        ffmpeg.StandardInput.Close();
        ffmpeg.BeginErrorReadLine();
        using (stop.Register(() => Kill(ffmpeg)))
            ReadFrames(ffmpeg.StandardOutput.BaseStream, width, height, stop);
        ffmpeg.WaitForExit();
        if (!stop.IsCancellationRequested && ffmpeg.ExitCode != 0)
            log.Info($"The promo video {Path.GetFileName(path)} cannot be played: {firstError ?? "ffmpeg ended with status " + ffmpeg.ExitCode}");
    }

    /// <summary>Cuts the raw stream into frames of the asked size; each frame is a fresh buffer the game may keep.</summary>
    private void ReadFrames(Stream output, int width, int height, CancellationToken stop)
    {
        while (true)
        {
            var pixels = new byte[width * height * 4];
            if (output.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) < pixels.Length)
                return;
            lock (gate)
            {
                if (stop.IsCancellationRequested)
                    return;
                newest = new VideoFrame(width, height, pixels);
            }
            wake();
        }
    }

    private static void Kill(Process ffmpeg)
    {
        try
        {
            ffmpeg.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
    }
}
