using Solitaire.Engine;

namespace Solitaire;

/// <summary>The application's state holder: settings, chosen looks, the kind of match to start, diamonds, the event bus and the picture look-ups.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>The event bus: the listeners of each event that has ever had one, in registration order.</summary>
    public static readonly Dictionary<Event_e, List<Action<object>>> _handle = new();

    /// <summary>The diamond balance; the in-memory value is the truth and every change is written straight back.</summary>
    public static int diamond;

    /// <summary>The manager's own sound player; its volume follows the sound setting.</summary>
    public AudioSource audioSource = null!;

    public bool IsLeftHanMode;
    public bool IsDrawMode3;

    /// <summary>A card no column can need any more goes up to its foundation by itself.</summary>
    public bool IsSafeMoves;
    public bool IsDailyGame;
    public bool IsContinueGame;
    public int YearMision;
    public int MonthMision;
    public int DayMision;
    public BackgroundMode CurentBg;
    public CardBackMode CurentCb;
    public CardFaceMode CurentCf;

    protected override void Awake()
    {
        Runtime.TargetFrameRate = 60;
        audioSource = GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
        // Loaded at wake rather than at start, so that a change made before the first frame adds to the stored balance.
        diamond = LocalStore.GetDiamond();
        base.Awake();
    }

    protected override void Start()
    {
        IsLeftHanMode = LocalStore.GetHandMode();
        IsDrawMode3 = LocalStore.GetDrawMode();
        IsSafeMoves = LocalStore.GetSafeMoves();
        CurentBg = ReadLook<BackgroundMode>(LocalStore.LS_BgMode);
        CurentCb = ReadLook<CardBackMode>(LocalStore.LS_CbMode);
        CurentCf = ReadLook<CardFaceMode>(LocalStore.LS_CfMode);
        OpenSound(LocalStore.GetSound());
    }

    // A look with no pictures would leave the table or every card blank: a damaged value reads as the default look.
    private T ReadLook<T>(string key) where T : struct, Enum
    {
        var stored = LocalStore.GetInt(key, 0);
        var look = (T)Enum.ToObject(typeof(T), stored);
        if (Enum.IsDefined(look))
            return look;
        Runtime.Platform.Log.Error($"Stored {key} {stored} is no look; the default one is shown.");
        return default;
    }

    /// <summary>Adds a listener; one registered twice is called twice.</summary>
    public static void Register(Event_e e, Action<object> callback)
    {
        if (_handle.TryGetValue(e, out var listeners))
            listeners.Add(callback);
        else
            _handle[e] = [callback];
    }

    /// <summary>Removes the last registered occurrence of the listener; the event's entry stays, even when empty.</summary>
    public static void UnRegister(Event_e e, Action<object> callback)
    {
        if (!_handle.TryGetValue(e, out var listeners))
            return;
        int last = listeners.LastIndexOf(callback);
        if (last >= 0)
            listeners.RemoveAt(last);
    }

    /// <summary>Calls the event's listeners in registration order; an event that never had one is logged as an error.</summary>
    public static void Raise(Event_e e, object param)
    {
        if (!_handle.TryGetValue(e, out var listeners))
        {
            GameApplication.Runtime.Platform.Log.Error("Event " + e + " litsener unregister");
            return;
        }
        // A listener may unregister itself while it is called.
        foreach (var listener in listeners.ToArray())
            listener(param);
    }

    /// <summary>Adds <paramref name="value"/> to the balance (negative to spend), stores it and tells the listeners.</summary>
    public static void ChangeDiamond(int value)
    {
        SoundManager.Instance.PlaySound("sfx_diamond", false);
        // Touching the instance makes sure the stored balance has been loaded before it changes.
        _ = Instance;
        diamond = (int)Math.Clamp((long)diamond + value, int.MinValue, int.MaxValue);
        LocalStore.SetDiamond(diamond);
        Raise(Event_e.DiamonChange, diamond);
    }

    public static void ChangeBackground(int Index)
    {
        LocalStore.SetInt(LocalStore.LS_Current_Background, Index);
        Raise(Event_e.BackgroundChange, Index);
    }

    /// <summary>Sets the manager's own player to full volume or to silence; the setting itself is stored by the sound manager.</summary>
    public void OpenSound(bool IsOpen) => audioSource.Volume = IsOpen ? 1f : 0f;

    public void OpenHanMode(bool IsOpen)
    {
        IsLeftHanMode = IsOpen;
        LocalStore.SetInt(LocalStore.LS_HandMode, IsOpen ? 1 : 0);
    }

    public void OpenDrawMode(bool IsOpen)
    {
        IsDrawMode3 = IsOpen;
        LocalStore.SetInt(LocalStore.LS_DrawMode, IsOpen ? 1 : 0);
    }

    public void OpenSafeMoves(bool IsOpen)
    {
        IsSafeMoves = IsOpen;
        LocalStore.SetInt(LocalStore.LS_SafeMoves, IsOpen ? 1 : 0);
    }

    /// <summary>Shows every text in <paramref name="language"/> from now on, and at the next start.</summary>
    public static void ChangeLanguage(Language language)
    {
        LocalStore.SetLanguage(language);
        Texts.Switch(language);
    }

    public Sprite? GetCardFace(int id) => ResourcesCache.Load<Sprite>("CardFaces/" + (int)CurentCf + "/" + id);

    public Sprite? GetCardBack() => ResourcesCache.Load<Sprite>("CardBacks/" + (int)CurentCb);

    public Sprite? GetBackground() => ResourcesCache.Load<Sprite>("Backgrounds/" + (int)CurentBg);
}
