/*
 * Runs the game against a loopback server that hands out a configuration and a small video made on
 * the spot by ffmpeg. PromoServer makes the video and serves it from memory, ServicesFile writes
 * the settings that point the game at that server, and only then is the game started. One test
 * watches the tile play, taps it and ends the game with SIGTERM; the other kills the game and
 * looks through /proc for what became of its ffmpeg child.
 */
using System.Diagnostics;
using SkiaSharp;
using Solitaire.Tests.Host;

namespace Solitaire.Desktop.Tests;

/// <summary>The promo tile in the real window: a video downloaded from the loopback address plays on the home screen and opens its game's page.</summary>
public sealed class PromoWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    // Where the home screen places the tile's video, and its size, in world units.
    private const float VideoX = 2.1f;
    private const float VideoY = 2.95f;
    /// <summary>
    /// At 96 pixels a unit the tile is 84 x 108 pixels, the size MakeVideo renders; change them
    /// together.
    /// </summary>
    private const float VideoWidth = 0.875f;
    private const float VideoHeight = 1.125f;

    [VideoWindowFact]
    public async Task The_home_screen_plays_the_downloaded_video_in_its_tile_and_a_tap_opens_the_game_page()
    {
        using var data = new TempDir().AfterTutorial();
        await using var server = PromoServer(data.Path);

        using var game = new GameWindow(x.Display, data.Path, 540, 960, "--services", ServicesFile(data.Path, server));
        game.WaitForLog("File Saved!", "ShowCrossAds");
        // The tile pops in half a second after the home screen starts, over 0.35 s.
        Thread.Sleep(1500);
        using var first = game.Screenshot();
        // In 400 ms a video of 30 frames a second moves on by about 12 frames, well short of its 2
        // s length, so the two shots show different pictures.
        Thread.Sleep(400);
        using var second = game.Screenshot();

        var topLeft = game.Pixel(VideoX - VideoWidth / 2f, VideoY + VideoHeight / 2f);
        var bottomRight = game.Pixel(VideoX + VideoWidth / 2f, VideoY - VideoHeight / 2f);
        // One pixel wider on every side, so that edge pixels touched by rounding count as the
        // tile's. Outside it the two shots must match, which shows that the rest of the home
        // screen stands still.
        var tile = new SKRectI(topLeft.X - 1, topLeft.Y - 1, bottomRight.X + 1, bottomRight.Y + 1);
        Assert.Empty(Pixels.Differing(first, second, tile));
        Assert.True(Pixels.Difference(first, second, game, VideoX, VideoY, VideoWidth, VideoHeight) > 5, "the video moves");
        Assert.True(File.Exists(Path.Combine(data.Path, "cache4.mp4")));

        game.Click(VideoX, VideoY);
        // The returned list holds the whole log so far, so the next check also covers the time
        // before the tap.
        var log = game.WaitForLog("Opening " + server.Address + "game");
        Assert.DoesNotContain(log, l => l.Contains("cannot be played", StringComparison.Ordinal));
        game.Signal(Signals.SIGTERM);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
    }

    [VideoWindowFact]
    public async Task A_game_killed_while_its_tile_plays_takes_its_ffmpeg_with_it_and_leaves_nothing_in_the_temporary_folder()
    {
        using var data = new TempDir().AfterTutorial();
        using var temporary = new TempDir();
        await using var server = PromoServer(data.Path);
        // The runtime's own diagnostics would put a socket there that is none of the game's doing.
        var environment = new Dictionary<string, string> { ["TMPDIR"] = temporary.Path, ["DOTNET_EnableDiagnostics"] = "0" };

        using var game = new GameWindow(x.Display, data.Path, environment, "--services", ServicesFile(data.Path, server));
        game.WaitForLog("File Saved!", "ShowCrossAds");
        // Zero stands for not found, since Children yields only positive ids. The id is kept
        // because a search by parent no longer finds ffmpeg once the game is dead and the child
        // has a new parent.
        var decoder = 0;
        WaitFor(() => (decoder = Children(game.ProcessId, "ffmpeg").FirstOrDefault()) != 0, "no ffmpeg plays the tile");
        // SIGKILL cannot be caught, so the game gets no chance to stop ffmpeg or delete files;
        // both checks below must hold without any cleanup by it.
        game.Signal(Signals.SIGKILL);
        game.WaitForExit(TimeSpan.FromSeconds(10));

        WaitFor(() => Ended(decoder), "ffmpeg outlived the game");
        Assert.Empty(Directory.EnumerateFileSystemEntries(temporary.Path));
    }

    private static LoopbackHttpServer PromoServer(string dataFolder)
    {
        var video = MakeVideo(dataFolder);
        // The configuration contains the server's own address, known only once the server exists,
        // so the handler captures the variable and reads it on a request. The game learns the
        // address from ServicesFile, after this method has returned.
        LoopbackHttpServer? server = null;
        server = new LoopbackHttpServer(exchange => exchange.Path switch
        {
            "/config.json" => exchange.Respond(200, $$"""{"ad_inhouse":"4-{{server!.Address}}promo.mp4-{{server.Address}}game-Spider"}"""),
            "/promo.mp4" => exchange.Respond(200, video, "Content-Type: video/mp4"),
            _ => exchange.Respond(404, ""),
        });
        return server;
    }

    private static string ServicesFile(string dataFolder, LoopbackHttpServer server)
    {
        var settings = Path.Combine(dataFolder, "services.json");
        File.WriteAllText(settings, $$"""{"remoteConfig": "{{server.Address}}config.json"}""");
        return settings;
    }

    /// <summary>The ids of the process's children running the program.</summary>
    private static IEnumerable<int> Children(int parent, string program) =>
        Directory.EnumerateDirectories("/proc")
            .Select(d => int.TryParse(Path.GetFileName(d), out var pid) ? pid : 0)
            .Where(pid => pid > 0 && Stat(pid) is { } stat && stat.Parent == parent && stat.Name == program);

    /// <summary>Gone, or a zombie left for its new parent to reap.</summary>
    private static bool Ended(int pid) => Stat(pid) is not { } stat || stat.State == "Z";

    /// <summary>
    /// Reads the name, state and parent from a line such as "1234 (ffmpeg) S 1200 ...", which gives
    /// ffmpeg, S and 1200. A name may itself contain spaces or brackets, so it ends at the last
    /// closing bracket, and the fields are split only after that.
    /// </summary>
    private static (string Name, string State, int Parent)? Stat(int pid)
    {
        try
        {
            var text = File.ReadAllText($"/proc/{pid}/stat");
            var close = text.LastIndexOf(')');
            var fields = text[(close + 2)..].Split(' ');
            return (text[(text.IndexOf('(') + 1)..close], fields[0], int.Parse(fields[1]));
        }
        catch (IOException)
        {
            // A process can end between the listing of /proc and this read; its missing file then
            // counts as no process.
            return null;
        }
    }

    /// <summary>
    /// Tests the condition before the deadline, so one that already holds passes at once; otherwise
    /// it is tried about every 100 ms and fails after 15 s.
    /// </summary>
    private static void WaitFor(Func<bool> done, string failure)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, failure);
            Thread.Sleep(100);
        }
    }

    /// <summary>A moving test picture, H.264 at 30 frames a second and the tile's size at this window.</summary>
    private static byte[] MakeVideo(string folder)
    {
        var file = Path.Combine(folder, "made.mp4");
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-y", "-loglevel", "error", "-f", "lavfi", "-i", "testsrc2=size=84x108:rate=30", "-t", "2", "-c:v", "libx264", "-pix_fmt", "yuv420p", file })
            start.ArgumentList.Add(a);
        using var ffmpeg = Process.Start(start)!;
        // Reading to the end before waiting keeps ffmpeg from blocking on a full error pipe.
        var error = ffmpeg.StandardError.ReadToEnd();
        // The exit code is read only after the wait has succeeded, because asking a running
        // process for it throws.
        Assert.True(ffmpeg.WaitForExit(TimeSpan.FromSeconds(30)) && ffmpeg.ExitCode == 0, "ffmpeg made no video: " + error);
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes;
    }
}
