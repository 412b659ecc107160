/*
 * Plays short generated videos through the real ffmpeg and checks the frames that come out, the
 * files that are turned down and the lines logged. The tests that need ffmpeg carry attributes
 * that decide at discovery whether to skip. The rest goes by polling: a test starts the player,
 * takes frames for a fixed time, then looks at the frames and the log.
 */
using System.Diagnostics;
using Solitaire.Desktop.Video;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

/// <summary>A test that needs the system's ffmpeg: skipped without it on a developer's machine, failed on CI.</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        // An empty CI variable counts as not set. Leaving Skip unset makes the test run, so a
        // build machine without ffmpeg cannot pass by skipping.
        if (FfmpegVideoPlayer.FindFfmpeg() == null && Environment.GetEnvironmentVariable("CI") is null or "")
            Skip = "needs ffmpeg (see README)";
    }
}

/// <summary>The theory form of <see cref="FfmpegFactAttribute"/>.</summary>
public sealed class FfmpegTheoryAttribute : TheoryAttribute
{
    public FfmpegTheoryAttribute()
    {
        if (FfmpegVideoPlayer.FindFfmpeg() == null && Environment.GetEnvironmentVariable("CI") is null or "")
            Skip = "needs ffmpeg (see README)";
    }
}

public class FfmpegVideoPlayerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    /// <summary>
    /// Counts the player's wake callbacks; raised with Interlocked, so callbacks from other threads
    /// lose no count.
    /// </summary>
    private int wakes;

    public void Dispose() => folder.Dispose();

    private FfmpegVideoPlayer Player(string? ffmpegFolder) => new(ffmpegFolder, log, () => Interlocked.Increment(ref wakes));

    /// <summary>The frames the player hands over within the time, taken as the frame loop takes them.</summary>
    private static List<VideoFrame> Frames(FfmpegVideoPlayer player, TimeSpan time)
    {
        var frames = new List<VideoFrame>();
        var clock = Stopwatch.StartNew();
        // Runs for the full time even when no frame comes, which is what lets an empty list stand
        // as proof that nothing was shown.
        while (clock.Elapsed < time)
        {
            if (player.TakeFrame() is { } frame)
                frames.Add(frame);
            Thread.Sleep(5);
        }
        return frames;
    }

    /// <summary>Half a second of a moving test picture.</summary>
    private string MakeVideo(string name, string size, int rate)
    {
        var video = folder.File(name);
        // At 30 frames a second half a second makes 15 frames, at 60 it makes 30.
        using var make = Process.Start("ffmpeg", ["-y", "-loglevel", "error", "-f", "lavfi", "-i", $"testsrc2=size={size}:rate={rate}", "-t", "0.5",
            "-c:v", "libx264", "-pix_fmt", "yuv420p", video]);
        make.WaitForExit();
        return video;
    }

    [FfmpegTheory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_video_plays_at_the_asked_size_at_30_frames_a_second_at_most_and_loops_until_stopped(int rate)
    {
        var video = MakeVideo("cache1.mp4", "64x48", rate);
        using var player = Player(FfmpegVideoPlayer.FindFfmpeg());

        player.Play(video, 30, 40);
        // One pass gives about 15 frames at the capped rate, so the lower bound of 20 needs a
        // loop. 1.6 s at 30 a second is 48, under the bound of 50, while an uncapped 60 a second
        // would give about 96.
        var frames = Frames(player, TimeSpan.FromSeconds(1.6));

        // Past the half-second video's end, at about 30 frames a second, each a fresh picture.
        Assert.InRange(frames.Count, 20, 50);
        Assert.All(frames, f => Assert.Equal((30, 40), (f.Width, f.Height)));
        Assert.Equal(frames.Count, frames.Distinct().Count());
        Assert.True(wakes >= frames.Count);
        player.Stop();
        // Nothing is taken during this pause, so a frame that arrives late or is left waiting
        // after Stop is caught by the poll that follows.
        Thread.Sleep(300);
        Assert.Empty(Frames(player, TimeSpan.FromSeconds(0.4)));
        Assert.Empty(log.Infos);
    }

    [FfmpegFact]
    public async Task A_downloaded_file_that_is_really_a_playlist_fetches_nothing_and_shows_no_frame()
    {
        await using var server = new LoopbackHttpServer(x => x.Respond(200, "segment"));
        var video = folder.File("cache2.mp4");
        // The name says mp4 but the content is a playlist pointing at the test server, so
        // following it would show up as a request there.
        File.WriteAllText(video, $"#EXTM3U\n#EXT-X-TARGETDURATION:1\n#EXTINF:1,\n{server.Address}segment.ts\n#EXT-X-ENDLIST\n");
        using var player = Player(FfmpegVideoPlayer.FindFfmpeg());

        player.Play(video, 30, 40);
        var frames = Frames(player, TimeSpan.FromSeconds(1.5));

        Assert.Empty(frames);
        Assert.Equal(0, server.Requests);
        Assert.Single(log.Infos, l => l.StartsWith("The promo video cache2.mp4 cannot be played: ", StringComparison.Ordinal));
    }

    [FfmpegTheory]
    [InlineData("4112x16", 30, "it is 4112 x 16 pixels at 30 frames a second, more than 4096 on a side or 60 a second")]
    [InlineData("16x4112", 30, "it is 16 x 4112 pixels at 30 frames a second, more than 4096 on a side or 60 a second")]
    [InlineData("64x48", 1000, "it is 64 x 48 pixels at 1000 frames a second, more than 4096 on a side or 60 a second")]
    public void A_video_too_large_or_too_fast_to_decode_cheaply_is_not_played_and_one_line_says_why(string size, int rate, string why)
    {
        // Each row breaks one limit and keeps the others: 4112 x 16 at 30 a second is too wide but
        // neither too tall nor too fast.
        var video = MakeVideo("cache5.mp4", size, rate);
        using var player = Player(FfmpegVideoPlayer.FindFfmpeg());

        player.Play(video, 30, 40);

        Assert.Empty(Frames(player, TimeSpan.FromSeconds(1.5)));
        Assert.Equal(["The promo video cache5.mp4 is not played: " + why], log.Infos);
    }

    [Fact]
    public void Without_ffmpeg_no_frame_comes_and_one_line_says_so()
    {
        // A null folder stands for a machine without ffmpeg, so this test runs whether or not it
        // is installed.
        using var player = Player(null);

        player.Play(folder.File("cache3.mp4"), 30, 40);
        // Played twice to show that the missing ffmpeg is logged once per player and not once per
        // video.
        player.Play(folder.File("cache3.mp4"), 30, 40);

        Assert.Null(player.TakeFrame());
        Assert.Equal(["No ffmpeg on this machine: the promo tile shows a still picture."], log.Infos);
    }
}
