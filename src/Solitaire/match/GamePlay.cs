using System.Collections;
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// The game scene's controller: one match of solitaire on one table. This part fits the table to
/// the screen, creates the cards, views and piles once and prepares the controls.
/// </summary>
public sealed partial class GamePlay : Component
{
    /// <summary>The match of the loaded game scene.</summary>
    public static GamePlay Instance { get; private set; } = null!;

    // Set in the scene.
    public CardContainer[] CardContainers = null!;
    public CardHide CardHide = null!;
    public Func<CardItem> CardTemplate = null!;
    public SceneObject CardParent = null!;
    public SceneObject Container = null!;
    public SceneObject UiRect = null!;
    public SceneObject AceContainer = null!;
    public SceneObject pointAce1 = null!, pointAce2 = null!;
    public SceneObject pointCardHide1 = null!, pointCardHide2 = null!;
    public SceneObject pointRow1 = null!, pointRow2 = null!;
    public SceneObject tagetY = null!;
    public SceneObject parentMove = null!;
    public Button btnBack = null!, btnRePlay = null!, btnHint = null!, btnReturn = null!, btnSolve = null!;
    public Button btnSetting = null!;
    public TextLabel txtScore = null!, lbScore = null!;
    public TextLabel txtMove = null!, txtMove2 = null!;
    public TextLabel txtTime = null!;
    public TextLabel txtMission = null!;
    public TextLabel txtHint = null!, txtUndo = null!;
    public PictureView imgHint = null!, imgUndo = null!;
    public PictureView viewAdsHint = null!, viewAdsUndo = null!;
    public PictureView background = null!;

    // Set at run time.
    public List<Card> listCards = new();
    public List<CardItem> listCardItem = new();
    public Dictionary<int, CardItem> dic_Cards = new();
    public float aspect;
    public float scale;
    public float Distance_Horizontal;
    public float Distance_Vertical;

    /// <summary>The table is laid out for a screen wider than tall.</summary>
    public bool IsLandscape;

    /// <summary>The hand this match is laid out for; a new shape of the screen keeps it.</summary>
    public bool IsLeftHand;

    /// <summary>The lowest world height a column's top card may rest at (its middle); a longer column closes up its fan.</summary>
    public float ColumnFloor;

    // The screen size the table was last fitted to.
    private (int Width, int Height) fittedScreen;
    public bool Islock;
    public bool IsPlaying;

    protected override void Awake()
    {
        Instance = this;
        btnBack.AddListener(OnHome);
        btnRePlay.AddListener(OnReplay);
        btnHint.AddListener(OnHint);
        btnReturn.AddListener(OnReturn);
        btnSolve.AddListener(OnSolve);
        btnSetting.AddListener(OnSetting);
        ReSize();
        InitCard();
    }

    protected override void Start() => InitStart();

    protected override void OnEnable() => GameManager.Register(Event_e.LanguageChange, OnLanguageChange);

    protected override void OnDisable() => GameManager.UnRegister(Event_e.LanguageChange, OnLanguageChange);

    private void OnLanguageChange(object _)
    {
        ShowMoveCount();
        ShowMissionText();
    }

    protected override void Update()
    {
        FollowScreen();
        CloseUpColumns();
        // Before the first match starts, nothing else listens; from then on the deal itself hears the presses.
        if (!startedOnce && Runtime.Input.AnyPressThisFrame)
            skipAsked = true;
        StepHint();
    }

    /// <summary>
    /// Fits the table to the screen: screens taller than 16:9 shrink the table and the controls; screens
    /// wider than square draw the table larger with the controls beside it.
    /// </summary>
    public void ReSize()
    {
        fittedScreen = (Runtime.ScreenWidth, Runtime.ScreenHeight);
        aspect = 1f / Runtime.Aspect;
        scale = GameConfig.ReSize_Rate / aspect;
        var fit = TableLayout.Fit(Runtime.WorldWidth, IsLeftHand, IsLandscape);
        IsLandscape = fit.Landscape;
        if (fit.Landscape)
            scale = fit.TableScale;
        Container.LocalPosition = new Vector3(fit.Table, 0f);
        Container.LocalScale = new Vector3(fit.TableScale, fit.TableScale, 1f);
        UiRect.LocalScale = new Vector3(fit.UiScale, fit.UiScale, 1f);
        Distance_Horizontal = GameConfig.Distance_Horizontal * fit.TableScale;
        Distance_Vertical = GameConfig.Distance_Vertical * fit.TableScale;
        ColumnFloor = fit.ColumnFloor + TableLayout.CardSize.Y / 2f * fit.TableScale;
        // Wider than the stage, the window's backdrop alone shows the table picture, without a seam at the stage's edges.
        background.Enabled = Runtime.WorldWidth <= SceneKit.StageWidth;
        PlaceControls(fit);
    }

    private void PlaceControls(TableFit fit)
    {
        lbScore.Owner.Parent!.LocalPosition = new Vector3(fit.Hud, 0f);
        txtMission.Owner.Parent!.LocalPosition = new Vector3(fit.Hud.X, fit.Hud.Y - TableLayout.MissionBelowHud, 0f);
        toast.Owner.LocalPosition = new Vector3(fit.Toast, 0f);
        var row = btnBack.Owner.Parent!;
        row.LocalPosition = new Vector3(fit.Controls, 0f);
        var buttons = row.Children;
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].LocalPosition = new Vector3(fit.Button(i, buttons.Count), 0f);
        tableSolver.txtVerdict.Owner.LocalPosition = new Vector3(fit.Verdict(buttons.Count), 0f);
    }

    /// <summary>A new screen size fits the table again at once; the cards at rest and in flight move with the table.</summary>
    private void FollowScreen()
    {
        if (fittedScreen == (Runtime.ScreenWidth, Runtime.ScreenHeight))
            return;
        ReSize();
        columnsRefitted = false;
        // Ghosts glide towards places of the old layout.
        if (IsHint)
            StopHint();
    }

    // Set when the scene's first match starts: presses before it ask for its deal to land at once.
    private bool startedOnce;

    // Set once the columns are laid out for the fitted screen.
    private bool columnsRefitted = true;

    /// <summary>
    /// The cards move with the table when the screen changes, but a long column's fan closes up to the new floor:
    /// once nothing is held or flying, the columns are laid out again.
    /// </summary>
    private void CloseUpColumns()
    {
        if (columnsRefitted || Islock)
            return;
        columnsRefitted = true;
        for (var k = 0; k <= 6; k++)
            CardContainers[k].RefreshPositionCard();
    }

    /// <summary>Gives the piles their indices and creates the 52 cards and their views.</summary>
    public void InitCard()
    {
        for (var i = 0; i < CardContainers.Length; i++)
            CardContainers[i].Init(i);
        listCardItem = new List<CardItem>();
        listCards = new List<Card>();
        dic_Cards = new Dictionary<int, CardItem>();
        var cardMode = (CardMode)LocalStore.GetInt(LocalStore.LS_CardMode, 0);
        for (var id = 0; id < 52; id++)
        {
            var card = new Card();
            card.InitCard(id);
            listCards.Add(card);
            var view = CardTemplate();
            view.Owner.SetParent(CardParent, worldPositionStays: false);
            view.Init(card, cardMode, OnPointerDown, OnPointerUp, OnPointerDrag);
            listCardItem.Add(view);
            dic_Cards[id] = view;
        }
    }

    /// <summary>Prepares the controls for a normal or a daily game and starts the first match half a second later.</summary>
    public void InitStart()
    {
        IsPlaying = false;
        txtMission.Text = "";
        // Laid out for the match to come from the first frame; StartMatch places it again for every later match.
        OnChangeMode(GameManager.Instance.IsLeftHanMode);
        var daily = GameManager.Instance.IsDailyGame;
        lbScore.Owner.SetActive(!daily);
        txtScore.Owner.SetActive(!daily);
        txtMove.Owner.SetActive(!daily);
        txtMission.Owner.Parent!.SetActive(daily);
        txtMission.Owner.SetActive(daily);
        txtMove2.Owner.SetActive(daily);
        ChangeBackground();
        Invoke(StartMatch, 0.5f);
    }

    /// <summary>Places the foundations, the stock and the waste for left- or right-handed play.</summary>
    public void OnChangeMode(bool IsLeft)
    {
        IsLeftHand = IsLeft;
        ReSize();
        AceContainer.Position = (IsLeft ? pointAce2 : pointAce1).Position;
        CardHide.Owner.Position = (IsLeft ? pointCardHide2 : pointCardHide1).Position;
        CardContainers[11].Owner.Position = (IsLeft ? pointRow2 : pointRow1).Position;
    }

    public void ChangeBackground()
    {
        background.Sprite = GameManager.Instance.GetBackground();
        background.GetComponent<ScreenBackground>()?.Refresh();
    }

    public void RefreshSpriteCard()
    {
        foreach (var view in listCardItem)
            view.RefreshSpriteCard();
        CardHide.RefeshSprite();
    }

    /// <summary>The pointer's world position: the first touch, else the mouse.</summary>
    public Vector3 GetPos() => new(Runtime.Input.PointerPosition, 0f);
}
