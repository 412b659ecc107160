using System.Globalization;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The home screen: the best score, Play and Continue, the settings, the rank list, the statistics, the diamond balance with its rewarded video, the promo tile and the first-run tutorial.</summary>
public sealed class MainView : Component
{
    /// <summary>Hints granted on the first run.</summary>
    public const int FirstHints = 5;

    /// <summary>Undos granted on the first run.</summary>
    public const int FirstUndos = 10;

    /// <summary>Shows the promo tile on this screen; a screen without one shows none.</summary>
    public CrossAdsEvent? crossAdsEvent;

    public TextLabel txtHighScore = null!;

    /// <summary>The diamond balance.</summary>
    public TextLabel txtDiamond = null!;

    /// <summary>The Play button's picture while a saved game exists.</summary>
    public Sprite? spPlay0;

    /// <summary>The Play button's picture while no saved game exists.</summary>
    public Sprite? spPlay1;

    public Button btnPlay = null!;
    public Button btnContinue = null!;
    public Button btnSetting = null!;

    /// <summary>Opens the daily challenge calendar.</summary>
    public Button btnDaily = null!;

    /// <summary>Opens the rank list.</summary>
    public Button btnRank = null!;

    public Button btnStatistics = null!;
    /// <summary>The diamond balance, which opens the shop.</summary>
    public Button btnShop = null!;

    /// <summary>The screen's content, shrunk on tall screens.</summary>
    public SceneObject Container = null!;

    public PopupRank popupRank = null!;
    public PopupSetting PopupSetting = null!;
    public PopupTutorial PopupTutorial = null!;
    public PopupStatistics popupStatistics = null!;
    public PopupDailyChallenge popupDailyChallenge = null!;
    public PopupShop popupShop = null!;
    public PopupConfirm popupConfirm = null!;

    protected override void Awake()
    {
        btnPlay.AddListener(OnPlay);
        btnContinue.AddListener(OnContinue);
        btnSetting.AddListener(OnSetting);
        btnRank.AddListener(OnTopRank);
        btnStatistics.AddListener(OnStatistics);
        btnDaily.AddListener(OnDaily);
        btnShop.AddListener(OnShop);
    }

    protected override void OnEnable()
    {
        GameManager.Instance.OpenSound(LocalStore.GetSound());
        GameManager.Register(Event_e.DiamonChange, OnDiamondChange);
        ShowDiamond();
    }

    protected override void OnDisable() => GameManager.UnRegister(Event_e.DiamonChange, OnDiamondChange);

    protected override void Start()
    {
        GameManager.Instance.IsDailyGame = false;
        GameManager.Instance.IsContinueGame = false;
        ScreenShape.ShrinkOnTall(Runtime, Container);
        crossAdsEvent?.ShowCrossAds();
        txtHighScore.Text = Utils.FormatNumber1(LocalStore.HighScore());
        // Until the tutorial has been finished once, every start grants afresh and shows it again.
        if (LocalStore.IsFirst())
        {
            LocalStore.SetInt(LocalStore.LS_Hint, FirstHints);
            LocalStore.SetInt(LocalStore.LS_Undo, FirstUndos);
            PopupTutorial.Show();
        }
        var saved = LocalStore.GetContinue();
        btnContinue.Owner.SetActive(saved);
        btnPlay.GetComponent<PictureView>()!.Sprite = saved ? spPlay0 : spPlay1;
    }

    /// <summary>A new match from score 0, asked first when the saved game has been started.</summary>
    public void OnPlay()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select_play", false);
        if (Statistics.IsGameStarted)
            popupConfirm.Ask(Play);
        else
            Play();
    }

    private void Play()
    {
        LocalStore.SetScore(0);
        Runtime.LoadScene(SceneNames.GamePlay);
    }

    /// <summary>The saved match, rebuilt by the game scene.</summary>
    public void OnContinue()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select_play", false);
        if (LocalStore.GetContinue())
            GameManager.Instance.IsContinueGame = true;
        Runtime.LoadScene(SceneNames.GamePlay);
    }

    /// <summary>The daily challenge calendar at this month.</summary>
    public void OnDaily()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        popupDailyChallenge.Show(false);
    }

    public void OnSetting()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        PopupSetting.Show();
    }

    /// <summary>Offers diamonds for a rewarded video; nothing happens unless the video rewards.</summary>
    public void OnViewAds()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        Bridge.Instance.ShowReward(() => GameManager.ChangeDiamond(GameConfig.Reward_Diamond));
    }

    private void OnDiamondChange(object balance) => ShowDiamond();

    private void ShowDiamond() => txtDiamond.Text = GameManager.diamond.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the shop; it plays its own sound.</summary>
    public void OnShop() => popupShop.Show();

    public void OnTopRank()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        popupRank.Show();
    }

    public void OnStatistics()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        popupStatistics.Show();
    }
}
