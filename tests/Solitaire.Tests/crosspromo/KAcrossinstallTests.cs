/*
 * Drives the tile that advertises other games, from reading its list to playing a video and
 * opening a game's page. A list goes into InitCrossAds, each entry that needs it starts a
 * download, and the entry is written to the store once the video has arrived. The tile then shows
 * a stored entry whose cached video exists. The store, the video files and the player are
 * in-memory doubles, so a test decides when a download ends and must step the host before the
 * result can be seen.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.crosspromo;

public class KAcrossinstallTests
{
    private readonly MemoryStore store = MemoryStore.AfterTutorial();
    private readonly TestSdks sdks = new();
    private HeadlessHost host = null!;

    /// <summary>
    /// The instance is looked up at each use and exists only once the home scene has been loaded,
    /// so call Home or ShownWithOneGame first.
    /// </summary>
    private static KAcrossinstall Cross => KAcrossinstall.instance!;

    private MemoryPromoVideos Videos => (MemoryPromoVideos)sdks.PromoVideos;

    /// <summary>
    /// The file name depends on the game's id alone, not on its position in the list. The path
    /// comes from the host, which must exist by then.
    /// </summary>
    private string Cache(int id) => Path.Combine(host.Services.PersistentDataPath, $"cache{id}.mp4");

    /// <summary>The home screen, its first frame run.</summary>
    private HeadlessHost Home()
    {
        host = GameHost.Create(store: store, sdks: sdks).Load(SceneNames.Home);
        host.Step();
        return host;
    }

    private void Read(string list)
    {
        Cross.InitCrossAds(list);
        host.Step();
    }

    private void Stored(int index, int id, string name = "Spider")
    {
        // Writes an entry the way an earlier run would have left it. The index is the position in
        // the list, while the id names the video file, and the two need not match.
        var entry = new AdsInfor(id, $"https://v.test/{id}.mp4", $"https://game.test/{id}", name);
        store.SetString(KAcrossinstall.CROSS_INFO + index, System.Text.Json.JsonSerializer.Serialize(entry, AdsInforJson.Default.AdsInfor));
    }

    /// <summary>
    /// The key is spelled out here, which pins the name under which entries are saved; null stands
    /// for a missing key.
    /// </summary>
    private string? StoredText(int index) => store.HasKey("adsInfor" + index) ? store.GetString("adsInfor" + index) : null;

    [Fact]
    public void A_two_entry_list_downloads_both_and_stores_each_entry_only_once_its_video_is_in_place()
    {
        Home();
        // Entries are parted by semicolons and their fields by hyphens: id, video address, game
        // address, name. A hyphen inside a field would therefore split it.
        Read("1-https://v.test/1.mp4-https://game.test/1-Spider;2-https://v.test/2.mp4-https://game.test/2-FreeCell");

        // The total is written as soon as the list is accepted, while both downloads are still
        // running. It can thus exceed the number of stored entries.
        Assert.Equal(2, store.GetInt("CROSS_TOTAL"));
        Assert.Equal([("https://v.test/1.mp4", Cache(1)), ("https://v.test/2.mp4", Cache(2))], Videos.Downloads.Select(d => (d.Url, d.Path)));
        Assert.Contains("Downloading!https://v.test/1.mp4", host.Log.Infos);
        Assert.Null(StoredText(0));

        // Downloads run at once and may finish in any order.
        Videos.Downloads[1].Succeed();
        // The result of a download takes effect on the next frame, hence a step after each Succeed
        // or Fail.
        host.Step();
        Assert.Null(StoredText(0));
        Assert.Equal("""{"ID":2,"GameUrl":"https://game.test/2","videoUrl":"https://v.test/2.mp4","NameGame":"FreeCell"}""", StoredText(1));
        Assert.Contains(Cache(2), Videos.Files);

        Videos.Downloads[0].Fail("404 Not Found");
        host.Step();
        // A failed download leaves neither an entry nor a file, so the game counts as missing when
        // a list is next read.
        Assert.Null(StoredText(0));
        Assert.Contains("download error: game 1 from https://v.test/1.mp4: 404 Not Found", host.Log.Infos);
        Assert.DoesNotContain(Cache(1), Videos.Files);
        Assert.Equal(1, host.Log.Infos.Count(l => l == "File Saved!"));
    }

    /// <summary>
    /// The first list ends in a semicolon, which leaves an empty last entry; the second has an id
    /// that is not a number. One bad entry rejects the whole list.
    /// </summary>
    [Theory]
    [InlineData("1-a-b-x;")]
    [InlineData("x-a-b-c")]
    public void A_rejected_list_stores_nothing_and_downloads_nothing(string list)
    {
        store.SetInt("CROSS_TOTAL", 3);
        Home();
        Read(list);

        // The old total of 3 must survive, since the rejected list may not replace what was stored
        // before.
        Assert.Equal(3, store.GetInt("CROSS_TOTAL"));
        Assert.Empty(Videos.Downloads);
        Assert.Empty(Cross.listCrossInfo);
    }

    [Fact]
    public void The_fifth_field_is_ignored()
    {
        Home();
        Read("5-https://v.test/5.mp4-https://game.test/5-Spider-extra");
        Videos.Downloads.Single().Succeed();
        host.Step();

        Assert.Equal(1, store.GetInt("CROSS_TOTAL"));
        Assert.Equal("""{"ID":5,"GameUrl":"https://game.test/5","videoUrl":"https://v.test/5.mp4","NameGame":"Spider"}""", StoredText(0));
    }

    [Fact]
    public void An_up_to_date_entry_is_not_downloaded_again_and_one_whose_cache_file_went_is()
    {
        Stored(0, 1);
        Stored(1, 2);
        Home();
        Videos.Files.Add(Cache(1));
        Read("1-https://v.test/1.mp4-https://game.test/1-Spider;2-https://v.test/2.mp4-https://game.test/2-Spider");

        // Both entries match the list, but only cache1.mp4 exists. An entry is up to date only if
        // its data and its file are both there.
        Assert.Equal([Cache(2)], Videos.Downloads.Select(d => d.Path));
        Assert.Empty(Videos.Deleted);
    }

    [Fact]
    public void A_new_id_at_a_position_replaces_a_stale_cache_file_and_overwrites_the_entry_only_after_its_download()
    {
        Stored(0, 1);
        Home();
        Videos.Files.Add(Cache(1));
        Videos.Files.Add(Cache(2));
        var before = StoredText(0);
        Read("2-https://v.test/2.mp4-https://game.test/2-FreeCell");

        // The video of a game that left the list goes at once.
        Assert.Equal([Cache(1), Cache(2)], Videos.Deleted);
        Assert.Equal([Cache(2)], Videos.Downloads.Select(d => d.Path));
        // Until the new video has arrived the old entry stays, so a download cut short never
        // leaves an entry for game 2 without its video.
        Assert.Equal(before, StoredText(0));

        Videos.Downloads[0].Succeed();
        host.Step();
        Assert.Contains("\"ID\":2", StoredText(0));
    }

    [Fact]
    public void Two_entries_sharing_an_id_share_its_cache_file()
    {
        Home();
        Read("7-https://v.test/a.mp4-https://game.test/a-A;7-https://v.test/b.mp4-https://game.test/b-B");

        // Both downloads write to cache7.mp4, yet each position keeps its own name and addresses.
        Assert.Equal([Cache(7), Cache(7)], Videos.Downloads.Select(d => d.Path));
        Videos.Downloads.ForEach(d => d.Succeed());
        host.Step();
        Assert.Contains("\"NameGame\":\"A\"", StoredText(0));
        Assert.Contains("\"NameGame\":\"B\"", StoredText(1));
    }

    /// <summary>
    /// The three texts fail in different ways: no JSON at all, an id of the wrong type, and an
    /// array in place of an object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"ID\":\"three\"}")]
    [InlineData("[1,2]")]
    public void A_stored_entry_that_cannot_be_read_is_logged_and_treated_as_missing(string text)
    {
        store.SetString("adsInfor0", text);
        store.SetInt("CROSS_TOTAL", 1);
        Home();

        Assert.Null(Cross.AdsInfo_Load(0));
        Assert.Contains("cant load Ads infor", host.Log.Errors);
        // Nothing to show, and the list read anew downloads the entry.
        Assert.False(Cross.tv!.ActiveSelf);
        // The file alone is not enough: with the entry unreadable, the video is downloaded again.
        Videos.Files.Add(Cache(1));
        Read("1-https://v.test/1.mp4-https://game.test/1-Spider");
        Assert.Single(Videos.Downloads);
    }

    [Fact]
    public void With_no_entries_the_tile_is_placed_but_shows_neither_video_nor_frame()
    {
        Home();
        host.StepSeconds(1);

        var tile = Cross.crossAdsPrefab!.Owner;
        Assert.True(tile.ActiveInHierarchy);
        Assert.Equal("CrossAds", tile.Parent!.Name);
        Assert.False(Cross.tv!.ActiveSelf);
        Assert.False(Cross.obcrossinstall!.ActiveSelf);
        Assert.Empty(sdks.VideoPlayer.Calls);
    }

    /// <summary>The home screen with one cached game, shown after the tile's delay and pop-in.</summary>
    private void ShownWithOneGame(int total = 1)
    {
        Stored(0, 4, "Spider");
        store.SetInt("CROSS_TOTAL", total);
        host = GameHost.Create(store: store, sdks: sdks);
        // The video has to be in place before the scene loads, because the tile looks for a cached
        // game when the home screen starts.
        Videos.Files.Add(Path.Combine(host.Services.PersistentDataPath, "cache4.mp4"));
        host.Load(SceneNames.Home);
        host.Step();
    }

    [Fact]
    public void A_cached_game_pops_in_after_the_delay_and_plays_its_video_at_the_tiles_pixel_size()
    {
        ShownWithOneGame();
        Assert.False(Cross.tv!.ActiveSelf);

        // Half a second is past the delay but still within the pop-in, so the tile is active while
        // its scale is below its final value.
        host.StepSeconds(0.5);
        Assert.True(Cross.obcrossinstall!.ActiveSelf);
        Assert.Equal("Spider", Cross.txtShowName!.Text);
        // The video view is 0.875 x 1.125 world units, and a unit is 192 pixels on a 1080 x 1920 screen.
        Assert.Equal([$"play {Cache(4)} 168x216"], sdks.VideoPlayer.Calls);
        Assert.InRange(Cross.tv.LocalScale.X, 0f, 0.9f);

        host.StepSeconds(0.4);
        Assert.Equal(Vector3.One, Cross.tv.LocalScale);
        Assert.Equal(1f, Cross.tvcg!.Alpha);

        // Four bytes for each pixel of the 168 x 216 picture.
        var frame = new VideoFrame(168, 216, new byte[168 * 216 * 4]);
        sdks.VideoPlayer.Decode(frame);
        var version = host.Runtime.Version;
        host.Step();
        Assert.Same(frame, Cross.tv.GetComponent<VideoView>()!.Frame);
        Assert.True(host.Runtime.Version > version);
        // A new frame alone is a looping picture's change.
        Assert.True(host.Runtime.OnlyLoopsMoved);

        // Halving the screen halves a unit to 96 pixels, so the video restarts at 84 x 108 and the
        // frame decoded at the old size is dropped.
        host.Runtime.Resize(540, 960);
        host.Step();
        Assert.Equal($"play {Cache(4)} 84x108", sdks.VideoPlayer.Calls[^1]);
        Assert.Null(Cross.tv.GetComponent<VideoView>()!.Frame);
    }

    [Fact]
    public void A_stored_total_past_the_stored_entries_reads_them_up_to_the_first_missing_one()
    {
        // With a total of int.MaxValue, a loop that trusted the count would hardly end; reading
        // has to stop at index 1, where no entry is stored.
        ShownWithOneGame(int.MaxValue);
        host.StepSeconds(1);
        Assert.Equal("Spider", Cross.txtShowName!.Text);
    }

    // The note is the same in both languages.
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void A_tap_opens_the_game_page_online_and_asks_for_a_connection_offline(Language language)
    {
        store.SetInt(LocalStore.LS_Language, (int)language);
        ShownWithOneGame();
        host.StepSeconds(1);
        var at = new Vector2(Cross.obcrossinstall!.Position.X, Cross.obcrossinstall.Position.Y - 0.6f);

        host.Tap(at);
        Assert.Equal("Connect Internet!", Cross.txtShowName!.Text);
        Assert.Empty(host.Services.OpenedLinks);

        // The host starts out offline. Only the second tap can open the page, though both play the
        // click sound.
        host.Services.IsReachable = true;
        host.Tap(at);
        Assert.Equal(["https://game.test/4"], host.Services.OpenedLinks);
        Assert.Equal(["Sounds/sfx_ui_select", "Sounds/sfx_ui_select"], host.Sound.Played);
    }

    [Fact]
    public void The_video_stops_when_the_tile_is_hidden_and_when_its_screen_goes()
    {
        ShownWithOneGame();
        host.StepSeconds(1);
        Bridge.Instance.HideCrossAds();
        host.Step();
        Assert.Equal("stop", sdks.VideoPlayer.Calls[^1]);
        Assert.False(Cross.crossAdsPrefab!.Owner.ActiveSelf);

        // Showing the tile again under the same parent starts its video once more.
        Bridge.Instance.ShowCrossAds(Cross.crossAdsPrefab.Owner.Parent!, 0f);
        host.Step(2);
        Assert.True(sdks.VideoPlayer.IsPlaying);

        // The tile belongs to the screen now and goes with it.
        host.Runtime.LoadScene(SceneNames.GamePlay);
        host.Step(2);
        Assert.False(sdks.VideoPlayer.IsPlaying);
        Assert.True(Cross.crossAdsPrefab.Owner.IsDestroyed);
        // Once the tile is destroyed, a further request must neither fail nor build another, so
        // the spawn message stays at one.
        Bridge.Instance.ShowCrossAds(new SceneObject("elsewhere"), 0f);
        Assert.Equal(1, host.Log.Infos.Count(l => l == "spawn crossAdsPrefab"));
    }
}
