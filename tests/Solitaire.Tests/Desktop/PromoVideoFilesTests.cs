/*
 * Checks how promo videos are downloaded, stored and cleared away, first on the file store alone
 * and then through a running game. A download goes to a temporary file beside its cache file and
 * takes the cache name when the caller moves it into place, so a failure or crash leaves no half
 * video under that name. The game tests step a host by hand while a loopback server answers in
 * real time, and judge by the log, the store and the files on disk.
 */
using System.Text;
using Solitaire.Desktop.Services;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

public class PromoVideoFilesTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    private readonly HttpClient http = ServiceHttp.Create();

    public void Dispose()
    {
        http.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Each call builds a new store over the same folder, and building one also clears unfinished
    /// downloads. The 1000 byte and 2 s limits sit below what the failing servers send or wait.
    /// </summary>
    private PromoVideoFiles Files() => new(folder.Path, http, log) { Timeout = TimeSpan.FromSeconds(2), MaxBytes = 1000 };

    private string Cache => folder.File("cache3.mp4");

    private string[] FolderFiles => Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order().ToArray()!;

    /// <summary>
    /// The body cut halfway announces 900 bytes, under the limit, so the drop is what fails it. The
    /// body of no announced length comes in two pieces of 600: neither is too large alone, together
    /// they pass 1000.
    /// </summary>
    public static TheoryData<string, Func<LoopbackExchange, Task>, string> Failures => new()
    {
        { "404", x => x.Respond(404, "not here"), "404" },
        { "a redirect", x => x.Respond(302, "", "Location: /elsewhere.mp4"), "302" },
        { "a body dropped halfway", async x => { await x.Begin(200, "Content-Length: 900"); await x.Send(new string('v', 300)); x.Drop(); }, "" },
        { "an oversized body", x => x.Respond(200, new string('v', 5000)), "larger than 1000 bytes" },
        {
            "an oversized body of no announced length",
            async x => { await x.Begin(200); await x.Send(new string('v', 600)); await x.Send(new string('v', 600)); },
            "larger than 1000 bytes"
        },
        { "a slow server", x => x.Hold(TimeSpan.FromSeconds(5)), "within 2 s" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failed_download_fails_its_task_and_leaves_no_file(string answer, Func<LoopbackExchange, Task> respond, string reason)
    {
        await using var server = new LoopbackHttpServer(respond);

        var download = Files().DownloadAsync(new Uri(server.Address, "v.mp4").AbsoluteUri, Cache);

        var error = await Assert.ThrowsAnyAsync<Exception>(() => download.WaitAsync(Wait));
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), answer + ": " + error.Message);
        // Neither the cache file nor a temporary one may stay behind.
        Assert.Empty(FolderFiles);
        Assert.Equal(["/v.mp4"], server.Paths);
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/v.mp4")]
    [InlineData("v.mp4")]
    public async Task Only_http_and_https_addresses_are_downloaded(string url)
    {
        var error = await Assert.ThrowsAsync<InvalidDataException>(() => Files().DownloadAsync(url, Cache).WaitAsync(Wait));

        Assert.Contains("not http or https", error.Message);
        // The address is turned down before a file is made for it.
        Assert.Empty(FolderFiles);
    }

    [Fact]
    public async Task A_download_waits_beside_its_cache_file_until_the_move_replaces_it_whole()
    {
        await using var server = new LoopbackHttpServer(x => x.Respond(200, "new video " + x.Path));
        File.WriteAllText(Cache, "old video");
        var files = Files();

        // Two entries sharing an ID download at once, each to a file of its own.
        var first = await files.DownloadAsync(new Uri(server.Address, "a.mp4").AbsoluteUri, Cache).WaitAsync(Wait);
        var second = await files.DownloadAsync(new Uri(server.Address, "b.mp4").AbsoluteUri, Cache).WaitAsync(Wait);
        Assert.Equal("old video", File.ReadAllText(Cache));
        // The old cache file and the two downloads not yet moved.
        Assert.Equal(3, FolderFiles.Length);

        first.MoveIntoPlace();
        Assert.Equal("new video /a.mp4", File.ReadAllText(Cache));
        // Both share one cache file, so the later move wins; moving replaces the file that is
        // there and uses up the temporary one.
        second.MoveIntoPlace();
        Assert.Equal("new video /b.mp4", File.ReadAllText(Cache));
        Assert.Equal(["cache3.mp4"], FolderFiles);
        Assert.True(files.Exists(Cache));
        files.Delete(Cache);
        Assert.False(files.Exists(Cache));
    }

    [Fact]
    public void What_a_crash_left_unfinished_is_removed_at_the_next_start_and_nothing_else()
    {
        // The .part ending marks an unfinished download; the two files beside it must survive the
        // clearing.
        File.WriteAllText(folder.File("cache3.mp4.k2j4d1.x0a.part"), "half");
        File.WriteAllText(Cache, "whole");
        File.WriteAllText(folder.File("solitaire.db"), "store");

        // Building the store is what does the clearing, so the object itself is not needed.
        _ = Files();

        Assert.Equal(["cache3.mp4", "solitaire.db"], FolderFiles);
    }

    [Fact]
    public async Task A_connection_dropped_halfway_leaves_the_game_with_no_cache_file_and_no_stored_entry()
    {
        await using var server = new LoopbackHttpServer(async x =>
        {
            await x.Begin(200, "Content-Length: 900");
            // Sends 300 of the 900 bytes announced.
            await x.Send(Encoding.ASCII.GetString(new byte[300]));
            x.Drop();
        });
        var store = MemoryStore.AfterTutorial();
        var sdks = new TestSdks(promoVideos: Files());
        var host = GameHost.Create(store: store, sdks: sdks).Load(SceneNames.Home);
        var dataFolder = Directory.CreateDirectory(host.Services.PersistentDataPath);
        try
        {
            host.Step();
            KAcrossinstall.instance!.InitCrossAds($"3-{new Uri(server.Address, "v.mp4")}-https://game.test/3-Spider");
            // The download runs in real time while the game moves on by steps, so each step sleeps
            // a millisecond to let the network catch up.
            host.StepUntil(() =>
            {
                Thread.Sleep(1);
                return host.Log.Infos.Any(l => l.StartsWith("download error", StringComparison.Ordinal));
            });

            Assert.Equal(["/v.mp4"], server.Paths);
            // A stored entry without its video would have the next start count on a file that is
            // not there.
            Assert.False(store.HasKey("adsInfor0"));
            Assert.Empty(dataFolder.GetFiles());
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_flood_of_promoted_games_reads_ten_downloads_two_at_a_time_within_the_total_and_removes_videos_no_longer_listed()
    {
        await using var server = new HostileServer(HostileMode.PromoFlood, count: 2000, bytes: 600);
        File.WriteAllText(folder.File("cache2001.mp4"), "a game that left the list");
        File.WriteAllText(folder.File("solitaire.db"), "store");
        var store = MemoryStore.AfterTutorial();
        // The videos are 600 bytes each, so four fit in the total of 2500 and a fifth would make
        // 3000.
        var files = new PromoVideoFiles(folder.Path, http, log) { MaxBytes = 1000, MaxTotalBytes = 2500 };
        var host = GameHost.Create(store: store, sdks: new TestSdks(promoVideos: files));
        // Set before the scene loads, so the game and the video store work in the same folder.
        host.Services.PersistentDataPath = folder.Path;
        host.Load(SceneNames.Home).Step();

        // Splitting the JSON at its quotation marks puts the first key at index 1 and its value,
        // the promotion list, at index 3.
        KAcrossinstall.instance!.InitCrossAds(Encoding.UTF8.GetString(await http.GetByteArrayAsync(new Uri(server.Address, "config.json"))).Split('"')[3]);
        // Waits for ten outcomes, saved or failed, one for each entry used.
        host.StepUntil(() =>
        {
            Thread.Sleep(1);
            return host.Log.Infos.Count(l => l == "File Saved!" || l.StartsWith("download error", StringComparison.Ordinal)) >= 10;
        });
        // Gives an eleventh download time to show itself before the counts are read.
        host.StepSeconds(0.5);

        Assert.Contains("The cross-promotion list has 2000 entries; the first 10 are used", host.Log.Infos);
        Assert.Equal(10, store.GetInt("CROSS_TOTAL"));
        // One request is taken off for the config.json fetched by the test itself.
        Assert.InRange(server.Requests - 1, 1, 10);
        Assert.InRange(server.MostAtOnce, 1, 2);
        var videos = Directory.GetFiles(folder.Path, "cache*");
        // At least one video was kept, and all of them together stay within the total.
        Assert.InRange(videos.Sum(f => new FileInfo(f).Length), 600, 2500);
        // Ties the log to the disk: each video reported as saved is still there, and no other
        // cache file is.
        Assert.Equal(videos.Length, host.Log.Infos.Count(l => l == "File Saved!"));
        Assert.DoesNotContain(folder.File("cache2001.mp4"), videos);
        Assert.True(File.Exists(folder.File("solitaire.db")));
    }
}
