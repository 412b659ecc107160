using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Solitaire.Engine;

namespace Solitaire.Desktop.Video;

/// <summary>
/// Plays a promo video through the system's ffmpeg, started as a plain child process: raw frames come over its
/// standard output at the asked pixel size, at the video's own pace and at most 30 a second, looping. The file is
/// downloaded and so untrusted: ffmpeg and ffprobe may read local files only, through the mp4 demuxer, so a file
/// that is really a playlist or points elsewhere fetches nothing, and a source too large or too fast to decode
/// cheaply is not played. Without ffmpeg no frame comes.
/// </summary>
/// <remarks>
/// The child never outlives the game, however the game ends: the game holds the only reader of ffmpeg's output,
/// and ffmpeg writes frames as the video plays, so once the game is gone (SIGKILL included, when
/// the kernel closes its pipes) ffmpeg's next write fails and it exits. Nothing is made on disk for the pipe.
/// </remarks>
public sealed class FfmpegVideoPlayer : IVideoPlayer, IDisposable
{
    /// <summary>The rate frames are handed over at: the game's frame rate for a moving picture.</summary>
    public const int FrameRate = 30;

    /// <summary>A larger or faster source is not played: decoding it would take a core and hundreds of MiB.</summary>
    public const int MaxSide = 4096;

    public const int MaxFrameRate = 60;

    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(10);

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

    private static string Executable(string name) => OperatingSystem.IsWindows() ? name + ".exe" : name;

    /// <summary>The folder of the ffmpeg program on the search path, or null.</summary>
    public static string? FindFfmpeg()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(folder, Executable("ffmpeg"))))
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
        var name = Path.GetFileName(path);
        string? refusal;
        try
        {
            refusal = Refusal(Probe(path, stop));
        }
        catch (Exception e) when (e is InvalidDataException or Win32Exception or TimeoutException)
        {
            if (!stop.IsCancellationRequested)
                log.Info($"The promo video {name} cannot be played: {e.Message}");
            return;
        }
        if (refusal != null)
        {
            log.Info($"The promo video {name} is not played: {refusal}");
            return;
        }
        // Frames are kept at the rate the tile is drawn at, whatever rate the file has, before they are scaled.
        using var ffmpeg = Run("ffmpeg", [
            "-nostdin", "-hide_banner", "-loglevel", "error",
            "-re", "-stream_loop", "-1", "-threads", "1", .. LocalMp4(path),
            "-an", "-sn", "-dn", "-filter_threads", "1", "-vf", $"fps={FrameRate},scale={width}:{height}", "-pix_fmt", "bgra", "-f", "rawvideo", "pipe:1"],
            out var firstError);
        if (ffmpeg == null)
        {
            log.Info($"The promo video {name} cannot be played: ffmpeg does not start: {firstError()}");
            return;
        }
        using (stop.Register(() => Kill(ffmpeg)))
            ReadFrames(ffmpeg.StandardOutput.BaseStream, width, height, stop);
        ffmpeg.WaitForExit();
        if (!stop.IsCancellationRequested && ffmpeg.ExitCode != 0)
            log.Info($"The promo video {name} cannot be played: {firstError() ?? "ffmpeg ended with status " + ffmpeg.ExitCode}");
    }

    /// <summary>Why the video's first stream is not played, or null when it may be.</summary>
    private static string? Refusal(VideoStream video) =>
        video.Width > MaxSide || video.Height > MaxSide || video.FrameRate > MaxFrameRate
            ? $"it is {video.Width} x {video.Height} pixels at {video.FrameRate:0.##} frames a second, more than {MaxSide} on a side or {MaxFrameRate} a second"
            : null;

    private readonly record struct VideoStream(int Width, int Height, double FrameRate);

    /// <summary>The size and rate of the file's first video stream, read by ffprobe under the same limits as the decoder.</summary>
    private VideoStream Probe(string path, CancellationToken stop)
    {
        using var ffprobe = Run("ffprobe", [
            "-hide_banner", "-loglevel", "error", .. LocalMp4(path), "-select_streams", "v:0",
            "-show_entries", "stream=width,height,avg_frame_rate,r_frame_rate", "-of", "default=noprint_wrappers=1"], out var firstError)
            ?? throw new Win32Exception("ffprobe does not start: " + firstError());
        using (stop.Register(() => Kill(ffprobe)))
        {
            // The header of a file of a few MiB is read at once; one that keeps it busy is no video to show.
            var reading = ffprobe.StandardOutput.ReadToEndAsync(stop);
            if (!ffprobe.WaitForExit(ProbeTimeout))
            {
                Kill(ffprobe);
                throw new TimeoutException($"ffprobe found nothing within {ProbeTimeout.TotalSeconds:0} s");
            }
            ffprobe.WaitForExit();
            if (ffprobe.ExitCode != 0 || !reading.IsCompletedSuccessfully)
                throw new InvalidDataException(firstError() ?? "ffprobe ended with status " + ffprobe.ExitCode);
            var fields = new Dictionary<string, string>();
            foreach (var line in reading.Result.Split('\n', StringSplitOptions.TrimEntries))
                if (line.Split('=', 2) is [var key, var value])
                    fields.TryAdd(key, value);
            if (!int.TryParse(fields.GetValueOrDefault("width"), CultureInfo.InvariantCulture, out var width)
                || !int.TryParse(fields.GetValueOrDefault("height"), CultureInfo.InvariantCulture, out var height))
                throw new InvalidDataException("it holds no video");
            var rate = Rate(fields.GetValueOrDefault("avg_frame_rate")) ?? Rate(fields.GetValueOrDefault("r_frame_rate"))
                ?? throw new InvalidDataException("its frame rate is unknown");
            return new VideoStream(width, height, rate);
        }
    }

    /// <summary>A rate as ffprobe writes it ("30000/1001"); null for none ("0/0").</summary>
    private static double? Rate(string? text) =>
        text?.Split('/') is [var top, var bottom]
        && double.TryParse(top, CultureInfo.InvariantCulture, out var frames) && double.TryParse(bottom, CultureInfo.InvariantCulture, out var seconds)
        && frames > 0 && seconds > 0
            ? frames / seconds
            : null;

    /// <summary>The file as input, through the file protocol and the mp4 demuxer only.</summary>
    private static string[] LocalMp4(string path) => ["-protocol_whitelist", "file", "-f", "mov", "-i", "file:" + path];

    /// <summary>
    /// Starts one of the ffmpeg programs with its arguments as a list, never through a shell; null when it cannot
    /// start. <paramref name="firstError"/> gives the first line it wrote to standard error, or why it did not start.
    /// </summary>
    private Process? Run(string program, string[] arguments, out Func<string?> firstError)
    {
        var start = new ProcessStartInfo(Path.Combine(ffmpegFolder!, Executable(program)))
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var process = new Process { StartInfo = start };
        string? first = null;
        firstError = () => Volatile.Read(ref first);
        process.ErrorDataReceived += (_, e) => Interlocked.CompareExchange(ref first, e.Data, null);
        try
        {
            process.Start();
        }
        catch (Win32Exception e)
        {
            first = e.Message;
            process.Dispose();
            return null;
        }
        process.StandardInput.Close();
        process.BeginErrorReadLine();
        return process;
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
