using Solitaire.Engine;

namespace Solitaire;

/// <summary>The home screen: the best score, Play and Continue, and the rank list.</summary>
public sealed class MainView : Component
{
    public TextLabel txtHighScore = null!;

    /// <summary>The Play button's picture while a saved game exists.</summary>
    public Sprite? spPlay0;

    /// <summary>The Play button's picture while no saved game exists.</summary>
    public Sprite? spPlay1;

    public Button btnPlay = null!;
    public Button btnContinue = null!;

    /// <summary>Opens the rank list.</summary>
    public Button btnRank = null!;

    /// <summary>The screen's content, shrunk on tall screens.</summary>
    public SceneObject Container = null!;

    public PopupRank popupRank = null!;

    protected override void Awake()
    {
        btnPlay.AddListener(OnPlay);
        btnContinue.AddListener(OnContinue);
        btnRank.AddListener(OnTopRank);
    }

    protected override void OnEnable() => GameManager.Instance.OpenSound(LocalStore.GetSound());

    protected override void Start()
    {
        GameManager.Instance.IsDailyGame = false;
        GameManager.Instance.IsContinueGame = false;
        ScreenShape.ShrinkOnTall(Runtime, Container);
        txtHighScore.Text = Utils.FormatNumber1(LocalStore.HighScore());
        var saved = LocalStore.GetContinue();
        btnContinue.Owner.SetActive(saved);
        btnPlay.GetComponent<PictureView>()!.Sprite = saved ? spPlay0 : spPlay1;
    }

    /// <summary>A new match from score 0.</summary>
    public void OnPlay()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select_play", false);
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

    public void OnTopRank()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        popupRank.Show();
    }
}
