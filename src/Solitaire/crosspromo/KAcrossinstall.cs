using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// The cross-promotion controller: reads the remote list of promoted games, downloads each game's video once
/// into its cache file, stores the entry only once the video is in place, and shows a cached game on the tile.
/// </summary>
public sealed class KAcrossinstall : Singleton<KAcrossinstall>
{
    /// <summary>Prefix of the stored-entry keys, followed by the entry's position.</summary>
    public const string CROSS_INFO = "adsInfor";

    /// <summary>The key of the number of entries of the last remote list read.</summary>
    public const string CROSS_TOTAL = "CROSS_TOTAL";

    public const string CanvasTemplate = "CanvasTemplate";
    public const string CrossAdsTemplate = "CrossAds";

    /// <summary>Entries read from a remote list; the rest are ignored, as each costs a download and a cache file.</summary>
    public const int MaxEntries = 10;

    /// <summary>Seconds of the video view's pop-in and fade.</summary>
    public const float ShowSeconds = 0.35f;

    /// <summary>The cache file of a game: only its integer ID goes into the name.</summary>
    public const string videoCachePath = "cache{0}.mp4";

    /// <summary>Work for the main thread, drained in the per-frame pass.</summary>
    public readonly MainThreadQueue ExecuteOnMainThread = new();

    /// <summary>The entries of the remote list read in this run.</summary>
    public List<AdsInfor> listCrossInfo = new();

    /// <summary>The entry on the tile.</summary>
    public AdsInfor? input;

    public CrossAdsPrefab? crossAdsPrefab;
    public SceneObject? tv;
    public SceneObject? obcrossinstall;
    public TextLabel? txtShowName;

    /// <summary>Fades the video view.</summary>
    public GroupAlpha? tvcg;

    private VideoView? screen;
    private string? source;
    private bool playing;
    private float playedAtPixelsPerUnit;

    public int CrossAdsTotal
    {
        get => LocalStore.GetInt(CROSS_TOTAL, 0);
        set => LocalStore.SetInt(CROSS_TOTAL, value);
    }

    public IVideoPlayer videoPlayer => GameApplication.Services.VideoPlayer;

    private static IPromoVideos Videos => GameApplication.Services.PromoVideos;

    private ILog Log => Runtime.Platform.Log;

    // The tile is made as the controller wakes, so a screen that starts in the same frame finds it.
    protected override void Awake()
    {
        base.Awake();
        if (instance != this)
            return;
        var canvas = Runtime.Templates.Instantiate(CanvasTemplate, Owner);
        crossAdsPrefab = Runtime.Templates.Instantiate(CrossAdsTemplate, canvas).GetComponent<CrossAdsPrefab>()!;
        Log.Info("spawn crossAdsPrefab");
        tv = crossAdsPrefab.tv;
        txtShowName = crossAdsPrefab.txtShowName;
        obcrossinstall = crossAdsPrefab.obcrossinstall;
        tvcg = tv.GetComponent<GroupAlpha>();
        screen = tv.GetComponent<VideoView>();
        tv.LocalScale = Vector3.Zero;
        tvcg!.Alpha = 0f;
        HideAds();
    }

    protected override void Update()
    {
        ExecuteOnMainThread.RunAll();
        if (!playing)
            return;
        // The decoder runs only while its picture can be seen.
        if (tv == null || tv.IsDestroyed || !tv.ActiveInHierarchy)
            StopVideo();
        else if (Runtime.PixelsPerUnit != playedAtPixelsPerUnit)
            PlayVideo();
        else if (videoPlayer.TakeFrame() is { } frame)
            screen!.Frame = frame;
    }

    protected override void OnDestroy() => StopVideo();

    /// <summary>Queues the reading of the remote list; called by the remote configuration.</summary>
    public void InitCrossAds(string? item)
    {
        Log.Info("InitCrossAds");
        ExecuteOnMainThread.Enqueue(() => ReadList(item));
        GameApplication.Services.Wake();
    }

    /// <summary>Places the tile in the container and shows a random cached game after the delay.</summary>
    public void ShowCrossAds(SceneObject containter, float delay)
    {
        containter.SetAsLastSibling();
        if (crossAdsPrefab == null || crossAdsPrefab.Owner.IsDestroyed || tv == null || tv.IsDestroyed)
            return;
        // Set rather than added: a tile shown twice still opens the page once.
        crossAdsPrefab.OnClickCross = LoadLinkGame;
        var tile = crossAdsPrefab.Owner;
        tile.SetParent(containter, worldPositionStays: false);
        tile.LocalPosition = Vector3.Zero;
        tile.LocalEulerAngles = Vector3.Zero;
        tv.LocalScale = Vector3.Zero;
        tvcg!.Alpha = 0f;
        tv.LocalPosition = Vector3.Zero;
        StopVideo();
        tile.SetActive(true);

        var candidates = new List<AdsInfor>();
        // A stored total can be damaged far past what was stored: the entries end at the first one absent.
        for (var i = 0; i < CrossAdsTotal && LocalStore.Store.HasKey(CROSS_INFO + i.ToString(CultureInfo.InvariantCulture)); i++)
            if (AdsInfo_Load(i) is { } stored && Videos.Exists(GetCachePath(stored)))
                candidates.Add(stored);
        if (candidates.Count == 0)
            return;
        // The cosmetic source: which game is shown must not change the deals of a seeded run.
        input = candidates[Runtime.Platform.CosmeticRandom.R(0, candidates.Count)];
        var path = GetCachePath(input);
        if (!Videos.Exists(path))
            return;
        source = path;
        Delay(ShowVideo, delay);
    }

    /// <summary>Hides the tile, and stops its video.</summary>
    public void HideAds()
    {
        if (crossAdsPrefab == null || crossAdsPrefab.Owner.IsDestroyed)
            return;
        crossAdsPrefab.Owner.SetActive(false);
        tv!.SetActive(false);
        obcrossinstall!.SetActive(false);
        StopVideo();
    }

    /// <summary>The tile's tap: the game's page when online, else a note in place of the name.</summary>
    public void LoadLinkGame()
    {
        if (input == null)
            return;
        if (Runtime.Platform.Network.IsReachable)
        {
            // The opener takes only http and https addresses, and never through a shell.
            if (input.GameUrl != null)
                Runtime.Platform.Links.Open(input.GameUrl);
        }
        else
            txtShowName!.Text = Texts.ConnectInternet.Value;
    }

    /// <summary>The entry stored at the position; null when none is stored or it cannot be read.</summary>
    public AdsInfor? AdsInfo_Load(int index)
    {
        var text = LocalStore.GetString(CROSS_INFO + index.ToString(CultureInfo.InvariantCulture), "");
        if (text.Length == 0)
            return null;
        try
        {
            return JsonSerializer.Deserialize(text, AdsInforJson.Default.AdsInfor);
        }
        catch (JsonException)
        {
            Log.Error("cant load Ads infor");
            return null;
        }
    }

    public void AdsInfor_Save(AdsInfor adsInfor, int index)
    {
        LocalStore.SetString(CROSS_INFO + index.ToString(CultureInfo.InvariantCulture), JsonSerializer.Serialize(adsInfor, AdsInforJson.Default.AdsInfor));
        Runtime.Platform.Store.Flush();
    }

    public string GetCachePath(AdsInfor adsInfor) =>
        Path.Combine(Runtime.Platform.DataFolder.PersistentDataPath, string.Format(CultureInfo.InvariantCulture, videoCachePath, adsInfor.ID));

    /// <summary>
    /// Downloads the entry's video; the body goes to a temporary file off the main thread, and here it is moved over
    /// the cache file and the entry stored, so a crash leaves the cache file absent or whole.
    /// </summary>
    public IEnumerator DownloadVideo(AdsInfor? adsInfor, int index)
    {
        if (adsInfor?.videoUrl == null)
            yield break;
        var download = Videos.DownloadAsync(adsInfor.videoUrl, GetCachePath(adsInfor));
        Log.Info("Downloading!" + adsInfor.videoUrl);
        while (!download.IsCompleted)
            yield return null;
        if (!download.IsCompletedSuccessfully)
        {
            DownloadError(adsInfor, download.Exception?.GetBaseException().Message ?? "it was cancelled");
            yield break;
        }
        try
        {
            download.Result.MoveIntoPlace();
        }
        catch (IOException e)
        {
            DownloadError(adsInfor, e.Message);
            yield break;
        }
        AdsInfor_Save(adsInfor, index);
        Log.Info("File Saved!");
    }

    // The entry and the reason, apart: "download error" followed by the bare reason named neither.
    private void DownloadError(AdsInfor adsInfor, string reason) =>
        Log.Info($"download error: game {adsInfor.ID.ToString(CultureInfo.InvariantCulture)} from {adsInfor.videoUrl}: {reason}");

    /// <summary>Runs <paramref name="OnDone"/> once, <paramref name="time"/> seconds of game time from now.</summary>
    public DelayedCall Delay(Action OnDone, float time) => Invoke(OnDone, time);

    private void ReadList(string? item)
    {
        if (string.IsNullOrEmpty(item))
            return;
        if (AdsInfor.ParseList(item) is not { } entries)
        {
            Log.Info("The cross-promotion list is malformed and not used: " + item);
            return;
        }
        if (entries.Count > MaxEntries)
        {
            Log.Info($"The cross-promotion list has {entries.Count} entries; the first {MaxEntries} are used");
            entries.RemoveRange(MaxEntries, entries.Count - MaxEntries);
        }
        // The list read last is the list: a second reading replaces the first, and the videos of games that left it go.
        listCrossInfo = entries;
        CrossAdsTotal = listCrossInfo.Count;
        Videos.KeepOnly(listCrossInfo.Select(GetCachePath).ToHashSet());
        for (var i = 0; i < listCrossInfo.Count; i++)
        {
            var entry = listCrossInfo[i];
            var path = GetCachePath(entry);
            if (AdsInfo_Load(i) is { } stored && stored.ID == entry.ID && Videos.Exists(path))
                continue;
            if (Videos.Exists(path))
                Videos.Delete(path);
            StartCoroutine(DownloadVideo(entry, i));
        }
    }

    // The tile may have gone with its screen, or been hidden, while the delay ran.
    private void ShowVideo()
    {
        if (crossAdsPrefab == null || crossAdsPrefab.Owner.IsDestroyed || !crossAdsPrefab.Owner.ActiveInHierarchy || input == null)
            return;
        obcrossinstall!.SetActive(true);
        obcrossinstall.LocalScale = Vector3.One;
        tv!.SetActive(true);
        tv.DoScale(Vector3.One, ShowSeconds).SetEase(crossAdsPrefab.curveIn);
        tvcg!.DoFade(1f, ShowSeconds).SetEase(Ease.InQuad);
        PlayVideo();
        txtShowName!.Text = input.NameGame ?? "";
    }

    private void PlayVideo()
    {
        if (source == null)
            return;
        // Frames are decoded at the size the tile is drawn at once popped in.
        var scale = new Vector2(crossAdsPrefab!.Owner.WorldMatrix.M11, crossAdsPrefab.Owner.WorldMatrix.M12).Length();
        var pixels = tv!.Size * scale * Runtime.PixelsPerUnit;
        screen!.Frame = null;
        // A resized window decodes afresh at the new size rather than stretching small frames.
        playedAtPixelsPerUnit = Runtime.PixelsPerUnit;
        videoPlayer.Play(source, Math.Max(2, (int)MathF.Round(pixels.X)), Math.Max(2, (int)MathF.Round(pixels.Y)));
        playing = true;
    }

    private void StopVideo()
    {
        if (!playing)
            return;
        playing = false;
        videoPlayer.Stop();
    }
}
