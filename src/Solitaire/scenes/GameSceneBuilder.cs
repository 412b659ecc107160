using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// Builds the game scene "GamePlay": the table with its twelve piles and the stock, the 52 card views,
/// the score line, the controls and the popups: foundations and stock on top, seven columns below,
/// controls below the table on a portrait screen and beside it on a wide one.
/// </summary>
public static class GameSceneBuilder
{
    private static readonly Color Caption = new(1f, 1f, 1f, 0.75f);
    private static readonly Color Verdict = new(1f, 1f, 1f, 0.6f);

    public static void Build(Scene scene)
    {
        var root = scene.Add(new SceneObject("Canvas"));
        var background = SceneKit.Background(root);
        var container = SceneKit.Node("Container", root);
        var game = root.AddComponent<GamePlay>();
        game.background = background;
        game.Container = container;

        BuildPiles(game, container);
        BuildStock(game, container);
        game.CardParent = SceneKit.Node("Cards", container);
        game.CardTemplate = () => BuildCard().GetComponent<CardItem>()!;
        game.parentMove = SceneKit.Node("Ghosts", container);
        game.parentMove.AddComponent<PoolManager>();

        var ui = SceneKit.Node("UiRect", root);
        game.UiRect = ui;
        BuildHud(game, ui);
        BuildControls(game, ui);
        BuildVerdict(game, ui);
        game.toast = PopupBuilders.BuildToast(ui);
        // Over the table and its controls, under the popups.
        var table = root.AddComponent<TableFocus>();
        table.game = game;
        table.ring = KeyboardBuilders.Ring(root);
        game.popupWin = PopupBuilders.BuildPopupWin(root);
        game.popupLose = PopupBuilders.BuildPopupLose(root);
        // Over the win popup: the first and fourth wins ask for a rating as the player leaves it, when the game has a store page.
        game.popupRate = PopupBuilders.BuildPopupRate(root);
        game.popupWin.popupRate = game.popupRate;
        game.popupSetting = SettingsBuilders.BuildPopupSetting(root);
        game.popupConfirm = PopupBuilders.BuildPopupConfirm(root);
        game.popupLoseMission = DailyBuilders.BuildPopupLoseMission(root);
        game.popupWinDaily = DailyBuilders.BuildPopupWinDaily(root);
        game.popupDailyChallenge = DailyBuilders.BuildPopupDailyChallenge(root);
        // Before the shortcuts: Enter on a focused button presses that one, and the shortcut then finds its popup gone.
        var focus = KeyboardBuilders.Focus(root, game.popupSetting.popupKeys);
        focus.table = table;
        focus.tableRoot = container;
        BindKeys(game, root.AddComponent<KeyboardShortcuts>());
    }

    /// <summary>The desktop's keys for the table's buttons; Escape closes the popup on top, or leaves for home.</summary>
    private static void BindKeys(GamePlay game, KeyboardShortcuts keys)
    {
        keys.Bind(Key.Z, true, game.btnReturn);
        keys.Bind(Key.H, false, game.btnHint);
        keys.Bind(Key.Space, false, game.CardHide.button);
        keys.Bind(Key.D, false, game.CardHide.button);
        keys.Bind(Key.N, false, game.btnRePlay);
        keys.Bind(Key.Enter, false, game.popupConfirm.buttonYes);
        keys.Bind(Key.Escape, false, game.popupSetting.popupKeys.btnExit, game.popupConfirm.buttonNo, game.popupSetting.popupTutorial.btnClose,
            game.popupSetting.popupCustomize.btnExit,
            game.popupSetting.popupStatistics.btnCancel, game.popupSetting.popupStatistics.btnExit, game.popupSetting.btnExit,
            game.popupRate.buttonExit, game.popupWin.buttonHome, game.popupLose.buttonHome, game.popupDailyChallenge.buttonExit,
            game.popupWinDaily.buttonHome, game.popupLoseMission.buttonHome, game.btnBack);
    }

    private static void BuildPiles(GamePlay game, SceneObject container)
    {
        // The index is the pile's number throughout the game: 0 to 6 are the columns, 7 to 10 the
        // foundations and 11 the waste. MoveScore, the undo record and SavedTable rely on the same
        // numbers, so the slots cannot be reordered.
        var piles = new CardContainer[12];
        for (var k = 0; k <= 6; k++)
            piles[k] = Pile("Column" + k, container, ContainerMode.Vertical, TableLayout.ColumnX(k), TableLayout.ColumnsY, GamePictures.PileOutline);

        // The foundations are placed relative to this node, so OnChangeMode shifts all four by
        // moving it alone.
        game.AceContainer = SceneKit.Node("AceContainer", container);
        for (var f = 0; f < 4; f++)
        {
            var foundation = Pile("Foundation" + f, game.AceContainer, ContainerMode.Normal, TableLayout.ColumnStep * f, 0f, GamePictures.PileFoundation);
            // Only foundations get a burst; on columns and waste Particle_Light_card is not set
            // here.
            var burst = SceneKit.Node("Sparkle", foundation.Owner).AddComponent<ParticleBurst>();
            burst.Sprite = SceneKit.Sprite(GamePictures.Star);
            burst.Palette = [new Color(1f, 0.85f, 0.3f), new Color(1f, 1f, 0.8f), new Color(1f, 0.65f, 0.2f)];
            burst.MinSpeed = 0.6f;
            burst.MaxSpeed = 1.8f;
            burst.MinLife = 0.3f;
            burst.MaxLife = 0.6f;
            foundation.Particle_Light_card = burst;
            piles[7 + f] = foundation;
        }
        // The waste has no outline, and its x of 0 is provisional: OnChangeMode moves it to
        // pointRow1 or pointRow2.
        piles[11] = Pile("Waste", container, ContainerMode.Horizontal, 0f, TableLayout.TopRowY, null);
        game.CardContainers = piles;

        // Anchors ending in 1 serve right-handed play: foundations from column 0, waste at 4,
        // stock at 6. Those ending in 2 serve left-handed play: stock at 0, waste at 1,
        // foundations from column 3. Either way the waste has a spare column beside it for its
        // sideways fan.
        game.pointAce1 = Anchor("pointAce1", container, TableLayout.ColumnX(0));
        game.pointAce2 = Anchor("pointAce2", container, TableLayout.ColumnX(3));
        game.pointCardHide1 = Anchor("pointCardHide1", container, TableLayout.ColumnX(6));
        game.pointCardHide2 = Anchor("pointCardHide2", container, TableLayout.ColumnX(0));
        game.pointRow1 = Anchor("pointRow1", container, TableLayout.ColumnX(4));
        game.pointRow2 = Anchor("pointRow2", container, TableLayout.ColumnX(1));
        game.tagetY = SceneKit.Node("tagetY", container, 0f, TableLayout.TagetY);
    }

    /// <summary>
    /// An anchor is an empty node in the top row. As a child of the container it follows the
    /// table's scale and position, so the world position OnChangeMode copies from it fits the
    /// current screen.
    /// </summary>
    private static SceneObject Anchor(string name, SceneObject parent, float x) => SceneKit.Node(name, parent, x, TableLayout.TopRowY);

    /// <summary>
    /// Gives a pile the size of one card and a hidden highlight; a null outline leaves the empty
    /// pile without a picture.
    /// </summary>
    private static CardContainer Pile(string name, SceneObject parent, ContainerMode mode, float x, float y, string? outline)
    {
        var node = SceneKit.Node(name, parent, x, y);
        node.Size = TableLayout.CardSize;
        if (outline != null)
            SceneKit.Picture("Outline", node, outline, size: TableLayout.CardSize);
        var pile = node.AddComponent<CardContainer>();
        pile.Mode = mode;
        pile.highlight = SceneKit.Picture("Highlight", node, GamePictures.Highlight).Owner;
        pile.highlight.SetActive(false);
        return pile;
    }

    /// <summary>
    /// The stock is no CardContainer and has no slot in the pile array; it is reached through
    /// game.CardHide. Column 6 is its right-handed place, and OnChangeMode moves it for the left
    /// hand.
    /// </summary>
    private static void BuildStock(GamePlay game, SceneObject container)
    {
        var node = SceneKit.Node("Stock", container, TableLayout.ColumnX(6), TableLayout.TopRowY);
        node.Size = TableLayout.CardSize;
        SceneKit.Picture("Outline", node, GamePictures.PileStock, size: TableLayout.CardSize);
        // Made before the card back, so the light lies behind it and shows only where it reaches
        // past the card.
        var light = SceneKit.Picture("Light", node, GamePictures.CardLight).Owner;
        var image = SceneKit.Picture("Image", node, "CardBacks/0", size: TableLayout.CardSize);
        var button = node.AddComponent<Button>();
        var stock = node.AddComponent<CardHide>();
        stock.button = button;
        stock.image = image;
        stock.skLight = light;
        game.CardHide = stock;
    }

    /// <summary>A card view: its shadow, its highlight, its picture and the anchor the shadow moves to when lifted.</summary>
    public static SceneObject BuildCard()
    {
        // Returned without a parent; InitCard hangs it under CardParent and then ties it to its
        // card and the pointer handlers. Shadow and light are made before the picture so that they
        // lie beneath it.
        var root = new SceneObject("Card") { Size = TableLayout.CardSize, HitTarget = true };
        var shadow = SceneKit.Node("Shadow", root);
        var imgShadow = SceneKit.Picture("ImgShadow", shadow, GamePictures.DragShadow);
        shadow.SetActive(false);
        var light = SceneKit.Picture("Light", root, GamePictures.Highlight).Owner;
        light.SetActive(false);
        var image = SceneKit.Picture("Image", root, "CardBacks/0", size: TableLayout.CardSize);
        // Slightly right of and below the card's middle, so a shadow moved here peeps out at the
        // lower right.
        var sOn = SceneKit.Node("SOn", root, 0.05f, -0.09f);
        var item = root.AddComponent<CardItem>();
        item.image = image;
        item.shadow = shadow;
        item.imgShadow = imgShadow;
        item.s_on = sOn;
        item.skLight = light;
        return root;
    }

    /// <summary>A hint's ghost card: a card face with a soft glow.</summary>
    public static SceneObject BuildGhost()
    {
        // Without the HitTarget that BuildCard sets, a gliding ghost takes no presses meant for
        // the cards under it.
        var root = new SceneObject("CardMove") { Size = TableLayout.CardSize };
        var light = SceneKit.Picture("Light", root, GamePictures.GhostGlow).Owner;
        var image = SceneKit.Picture("Image", root, "CardBacks/0", size: TableLayout.CardSize);
        var ghost = root.AddComponent<CardItemMove>();
        ghost.image = image;
        ghost.skLight = light;
        light.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds the texts of both kinds of game; InitStart then shows score and moves for a normal
    /// game, or the mission panel with its own move count for a daily one.
    /// </summary>
    private static void BuildHud(GamePlay game, SceneObject ui)
    {
        var hud = SceneKit.Node("Hud", ui);
        // ReSize finds the score line as this label's parent, so the label must stay a direct
        // child of Hud.
        game.lbScore = SceneKit.Label("lbScore", hud, Texts.Score, 0.2f, -2.1f, 0.16f, 1.2f, Caption);
        game.txtScore = SceneKit.Label("txtScore", hud, "0", 0.3f, -2.1f, -0.14f, 1.2f);
        SceneKit.Label("lbTime", hud, Texts.Time, 0.2f, 0f, 0.16f, 1.2f, Caption);
        game.txtTime = SceneKit.Label("txtTime", hud, "00:00", 0.3f, 0f, -0.14f, 1.2f);
        game.txtMove = SceneKit.Label("txtMove", hud, GamePlay.MoveText(0), 0.26f, 2.0f, 0f, 1.6f);

        // Under the clock, which a daily match keeps: the time limit of a mission is read there.
        var mission = SceneKit.Picture("MissionPanel", ui, CalendarPictures.MissionBar);
        // Must stay a direct child of the mission panel: ReSize places the panel, and InitStart
        // switches it, through this label's parent.
        game.txtMission = SceneKit.Label("txtMission", mission.Owner, "", 0.32f, -0.5f, 0f, 3.3f, PopupBuilders.Ink, TextAlignment.Left);
        game.txtMove2 = SceneKit.Label("txtMove2", mission.Owner, GamePlay.MoveText(0), 0.18f, 1.95f, 0f, 1.2f, PopupBuilders.Caption);
    }

    /// <summary>The solver's verdict: a small, quiet line under the controls, placed with them by the table's fit.</summary>
    private static void BuildVerdict(GamePlay game, SceneObject ui)
    {
        // ReSize places the verdict through game.tableSolver.txtVerdict, so both must be set
        // before the table is first fitted.
        game.tableSolver = ui.AddComponent<TableSolver>();
        game.tableSolver.game = game;
        var label = SceneKit.Label("txtVerdict", ui, Texts.VerdictUnknown, 0.16f, 0f, 0f, 5f, Verdict);
        game.tableSolver.txtVerdict = label;
        // Taken from the label's own object, so SceneKit.Label must have put a LocalizedText
        // there.
        game.tableSolver.verdictText = label.Owner.GetComponent<LocalizedText>()!;
    }

    private static void BuildControls(GamePlay game, SceneObject ui)
    {
        // Placed by the table's fit to the screen: a row below the table, or a bar beside it.
        var row = SceneKit.Node("Controls", ui);
        game.btnBack = RoundButton("btnBack", row, GamePictures.ButtonHome, Texts.Home);
        game.btnSetting = RoundButton("btnSetting", row, GamePictures.ButtonSettings, Texts.Settings);
        game.btnRePlay = RoundButton("btnRePlay", row, GamePictures.ButtonReplay, Texts.NewGame);
        game.btnSolve = RoundButton("btnSolve", row, GamePictures.ButtonSolve, Texts.SpeakFinish);
        game.btnHint = RoundButton("btnHint", row, GamePictures.ButtonHint, Texts.Hint);
        game.btnReturn = RoundButton("btnReturn", row, GamePictures.ButtonUndo, Texts.Undo);
        (game.imgHint, game.txtHint, game.viewAdsHint) = Counter(game.btnHint.Owner);
        (game.imgUndo, game.txtUndo, game.viewAdsUndo) = Counter(game.btnReturn.Owner);
        game.btnSolve.Owner.SetActive(false);
    }

    private static Button RoundButton(string name, SceneObject row, string picture, GameText spoken)
    {
        var view = SceneKit.Picture(name, row, picture);
        var button = view.Owner.AddComponent<Button>();
        view.Owner.AddComponent<ButtonEffect>();
        SpokenName.On(button, spoken);
        return button;
    }

    /// <summary>The badge with the count on a button, and the video mark shown instead when the count is 0.</summary>
    private static (PictureView Badge, TextLabel Count, PictureView Video) Counter(SceneObject button)
    {
        // Badge and video mark share one corner, so only one should show at a time. The count is a
        // child of the badge and disappears when the badge's object is switched off.
        var badge = SceneKit.Picture("Badge", button, GamePictures.Badge, 0.27f, 0.27f);
        var count = SceneKit.Label("Count", badge.Owner, "0", 0.17f, 0f, 0f, 0.3f);
        var video = SceneKit.Picture("Video", button, GamePictures.BadgeVideo, 0.27f, 0.27f);
        return (badge, count, video);
    }
}
