using System.Globalization;
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the popups and the message line of a screen; each popup is hidden until it is shown and carries a blocker that swallows the screen's hits.</summary>
public static class PopupBuilders
{
    public static readonly Vector2 MediumPanel = new(4.8f, 5.2f);
    public static readonly Vector2 LargePanel = new(5.2f, 7.4f);
    private static readonly Vector2 SmallPanel = new(4.6f, 3.4f);
    private static readonly Vector2 PairedButton = new(2.0f, 0.62f);
    /// <summary>The text colour on a light panel.</summary>
    public static readonly Color Ink = Color.FromBytes(0x33, 0x41, 0x55);

    /// <summary>The colour of a broken record's line on the win popup.</summary>
    private static readonly Color RecordInk = Color.FromBytes(0xD9, 0x77, 0x06);

    /// <summary>The colour of captions and explanations on a light panel.</summary>
    public static readonly Color Caption = Color.FromBytes(0x64, 0x74, 0x8B);

    // The star is gold; tints can only darken it, so the confetti stays in warm golds.
    private static readonly Color[] ConfettiColors =
    [
        Color.White,
        new(1f, 0.72f, 0.45f),
        new(1f, 0.85f, 0.85f),
        new(0.85f, 1f, 0.7f),
    ];

    public static PopupWin BuildPopupWin(SceneObject parent)
    {
        var (popup, container) = Frame<PopupWin>("PopupWin", parent, "UI/PanelMedium", MediumPanel, Texts.YouWin);
        popup.skeleton = WinCelebration.Build(container, 2.8f);
        SceneKit.Label("ScoreCaption", container, Texts.ScoreCaption, 0.24f, 0f, 1.05f, color: Caption);
        popup.txtScore = SceneKit.Label("txtScore", container, "0", 0.7f, 0f, 0.45f, color: Ink);
        SceneKit.Label("BestCaption", container, Texts.BestCaption, 0.24f, 0f, -0.3f, color: Caption);
        popup.txtHighScore = SceneKit.Label("txtHighScore", container, "0", 0.45f, 0f, -0.75f, color: Ink);
        popup.txtRecord = SceneKit.Label("txtRecord", container, "", 0.22f, 0f, -1.25f, 4.4f, RecordInk);
        (popup.buttonReplay, popup.buttonHome) = ButtonPair(container, -1.85f, "Next Game", Texts.NextGame, "Home", Texts.Home);
        popup.confetti = Confetti(container, 3f);
        return popup;
    }

    public static PopupLose BuildPopupLose(SceneObject parent)
    {
        var (popup, container) = SmallMessage<PopupLose>("PopupLose", parent, Texts.GameOver, Texts.NoMoreMoves, Texts.TryNewDeal);
        (popup.buttonReplay, popup.buttonHome) = ButtonPair(container, -0.95f, "New Game", Texts.NewGame, "Home", Texts.Home);
        return popup;
    }

    public static PopupConfirm BuildPopupConfirm(SceneObject parent)
    {
        var (popup, container) = SmallMessage<PopupConfirm>("PopupConfirm", parent, Texts.NewGame, Texts.NewGameQuestion, Texts.GameCountsAsLost);
        (popup.buttonYes, popup.buttonNo) = ButtonPair(container, -0.95f, "New Game", Texts.NewGame, "Keep Playing", Texts.KeepPlaying);
        return popup;
    }

    public static PopupRate BuildPopupRate(SceneObject parent)
    {
        var (popup, container) = Frame<PopupRate>("PopupRate", parent, "UI/PanelSmall", SmallPanel, Texts.RateUs);
        SceneKit.Label("Message", container, Texts.EnjoyingTheGame, 0.3f, 0f, 0.35f, color: Ink);
        for (var i = 0; i < 5; i++)
            SceneKit.Picture("Star", container, "UI/Star", (i - 2) * 0.5f, -0.2f, new Vector2(0.44f, 0.44f));
        (popup.buttonRate, popup.buttonExit) = ButtonPair(container, -1.0f, "Rate", Texts.Rate, "Later", Texts.Later);
        return popup;
    }

    public static PopupRank BuildPopupRank(SceneObject parent)
    {
        var (popup, container) = Frame<PopupRank>("PopupRank", parent, "UI/PanelMedium", MediumPanel, Texts.TopScores);
        popup.btnExit = CloseButton(container, MediumPanel);
        for (var i = 0; i < 5; i++)
        {
            var row = SceneKit.Node("ItemTopRank", container, 0f, 1.05f - 0.75f * i);
            SceneKit.Picture("Badge", row, "UI/Badge", -1.55f, 0f, new Vector2(0.5f, 0.5f));
            SceneKit.Label("Place", row, (i + 1).ToString(CultureInfo.InvariantCulture), 0.26f, -1.55f, 0f, width: 0.5f);
            var item = row.AddComponent<ItemTopRank>();
            item.txtScore = SceneKit.Label("txtScore", row, "0", 0.4f, 0.3f, 0f, width: 2.9f, color: Ink, alignment: TextAlignment.Right);
            popup.listItems.Add(item);
        }
        return popup;
    }

    /// <summary>The message line: white text on a dark strip, shown over whatever is below it without taking hits.</summary>
    public static Toast BuildToast(SceneObject parent)
    {
        var root = SceneKit.Node("Toast", parent, 0f, -1f);
        var toast = root.AddComponent<Toast>();
        var line = SceneKit.Picture("txtMess", root, "UI/Blocker", size: new Vector2(4.2f, 0.64f)).Owner;
        toast.fader = line.AddComponent<GroupAlpha>();
        toast.txtMess = line.AddComponent<TextLabel>();
        toast.txtMess.FontSize = 0.3f;
        line.SetActive(false);
        return toast;
    }

    /// <summary>A hidden popup: its root at the centre with a full-stage blocker and the popup's component, and its panel with a title in the header band.</summary>
    // A small panel that says one thing and a line of advice under it, with room for a button pair below.
    private static (T Popup, SceneObject Container) SmallMessage<T>(string name, SceneObject parent, GameText title,
        GameText message, GameText advice) where T : BasePopup, new()
    {
        var (popup, container) = Frame<T>(name, parent, "UI/PanelSmall", SmallPanel, title);
        SceneKit.Label("Message", container, message, 0.3f, 0f, 0.3f, color: Ink);
        SceneKit.Label("Advice", container, advice, 0.26f, 0f, -0.15f, color: Caption);
        return (popup, container);
    }

    public static (T Popup, SceneObject Container) Frame<T>(string name, SceneObject parent, string panel, Vector2 size, GameText title)
        where T : BasePopup, new()
    {
        var root = SceneKit.Node(name, parent);
        Blocker(root);
        var container = SceneKit.Node("Container", root);
        SceneKit.Picture("Panel", container, panel, size: size);
        SceneKit.Label("Title", container, title, 0.4f, 0f, size.Y / 2f - 0.55f);
        root.SetActive(false);
        var popup = root.AddComponent<T>();
        popup.Container = container;
        return (popup, container);
    }

    /// <summary>The dimming layer that swallows every hit on what lies below.</summary>
    public static void Blocker(SceneObject root)
    {
        var blocker = SceneKit.Picture("Blocker", root, "UI/Blocker", size: SceneKit.Stage);
        blocker.FillsWindow = true;
        blocker.Owner.HitTarget = true;
        // Drawn over the whole window; as wide as a wide table's screen for the hits beside the stage.
        blocker.Owner.AddComponent<ScreenCover>();
    }

    /// <summary>The round red close button in the panel's top-right corner.</summary>
    public static Button CloseButton(SceneObject container, Vector2 panel)
    {
        var button = SceneKit.Button("btnExit", container, "UI/ButtonClose", panel.X / 2f - 0.4f, panel.Y / 2f - 0.55f, new Vector2(0.6f, 0.6f));
        SpokenName.On(button, Texts.SpeakClose);
        return button;
    }

    /// <summary>The main action in green on the left, the other in blue on the right.</summary>
    public static (Button Main, Button Other) ButtonPair(SceneObject container, float y, string main, GameText mainLabel,
        string other, GameText otherLabel) =>
        (SceneKit.Button(main, container, "UI/ButtonWideGreen", -1.1f, y, PairedButton, mainLabel),
         SceneKit.Button(other, container, "UI/ButtonWideBlue", 1.1f, y, PairedButton, otherLabel));

    private static ParticleBurst Confetti(SceneObject parent, float y)
    {
        var burst = SceneKit.Node("Confetti", parent, 0f, y).AddComponent<ParticleBurst>();
        burst.Sprite = SceneKit.Sprite("UI/Star");
        burst.Palette = ConfettiColors;
        burst.StartSize = 0.3f;
        burst.EndSize = 0.14f;
        burst.MinSpeed = 2f;
        burst.MaxSpeed = 5.5f;
        burst.MinLife = 1.2f;
        burst.MaxLife = 2.2f;
        burst.Gravity = new Vector2(0f, -5f);
        return burst;
    }
}
