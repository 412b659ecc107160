using FFMpegCore;
using FFMpegCore.Pipes;
using Solitaire.Engine;

namespace Solitaire.Desktop.Video;

/// <summary>
/// Plays a promo video through the system's ffmpeg: frames come over a pipe at the asked pixel size, at the video's
/// own rate, looping. The file is downloaded and so untrusted: ffmpeg may read local files only, through the mp4
/// demuxer, so a file that is really a playlist or points elsewhere fetches nothing. Without ffmpeg no frame comes.
/// </summary>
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

    /// <summary>The folder of the ffmpeg program on the search path, or null.</summary>
    public static string? FindFfmpeg()
    {
        var name = OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg";
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(folder, name)))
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
        _ = Decode(path, width, height, stop.Token);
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

    private async Task Decode(string path, int width, int height, CancellationToken stop)
    {
        var sink = new FrameSink(width, height, frame =>
        {
            lock (gate)
            {
                if (stop.IsCancellationRequested)
                    return;
                newest = frame;
            }
            wake();
        });
        try
        {
            await FFMpegArguments
                .FromFileInput(path, verifyExists: false, input => input
                    .WithCustomArgument("-re -stream_loop -1 -threads 1 -protocol_whitelist file,pipe -f mov"))
                .OutputToPipe(sink, output => output
                    .WithCustomArgument($"-an -sn -filter_threads 1 -vf scale={width}:{height} -pix_fmt bgra"))
                .CancellableThrough(stop)
                .ProcessAsynchronously(throwOnError: true, new FFOptions { BinaryFolder = ffmpegFolder!, LogLevel = FFMpegCore.Enums.FFMpegLogLevel.Error })
                .ConfigureAwait(false);
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
            // Stopped: the tile was hidden or its screen went.
        }
        catch (Exception e)
        {
            log.Info($"The promo video {Path.GetFileName(path)} cannot be played: {e.GetBaseException().Message.Split('\n')[0]}");
        }
    }

    /// <summary>Cuts the raw stream into frames of the asked size; each frame is a fresh buffer the game may keep.</summary>
    private sealed class FrameSink(int width, int height, Action<VideoFrame> decoded) : IPipeSink
    {
        public string GetStreamArguments() => "-f rawvideo";

        public async Task ReadAsync(Stream inputStream, CancellationToken cancellationToken)
        {
            while (true)
            {
                var pixels = new byte[width * height * 4];
                var read = await inputStream.ReadAtLeastAsync(pixels, pixels.Length, throwOnEndOfStream: false, cancellationToken).ConfigureAwait(false);
                if (read < pixels.Length)
                    return;
                decoded(new VideoFrame(width, height, pixels));
            }
        }
    }
}
