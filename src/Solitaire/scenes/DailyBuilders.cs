/*
 * Assembles the calendar, the daily win popup and the mission-lost popup as trees of scene
 * objects, which GameSceneBuilder hangs under the game's canvas. Each public method takes a framed
 * popup and its container from PopupBuilders.Frame, fills the container with pictures, labels and
 * buttons, and stores in the popup's fields the ones its own code works with. Children made later
 * lie over earlier ones, so the order of the calls is part of the layout. The calendar's day cells
 * are not built here and then: the popup is given BuildDay and makes them itself.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the daily challenge's popups: the month calendar with its claim panel, the daily win popup and the mission-lost popup.</summary>
public static class DailyBuilders
{
    private static readonly Vector2 CellSize = new(0.62f, 0.62f);
    /// <summary>
    /// Sideways a step of 0.68 leaves 0.06 between cells 0.62 wide; downwards the step equals the
    /// cell's height, so rows touch.
    /// </summary>
    private static readonly Vector2 CellStep = new(0.68f, 0.62f);
    /// <summary>
    /// Height of the Content node; the weekday heads sit 0.5 above it, so changing this value moves
    /// heads and grid together.
    /// </summary>
    private const float GridTop = 1.2f;
    private static readonly Color Future = Color.FromBytes(0xB4, 0xBE, 0xCC);

    private static readonly Color[] SparkColors =
    [
        Color.White,
        new(1f, 0.85f, 0.4f),
        new(1f, 0.7f, 0.3f),
    ];

    public static PopupDailyChallenge BuildPopupDailyChallenge(SceneObject parent)
    {
        var panel = PopupBuilders.LargePanel;
        var (popup, container) = PopupBuilders.Frame<PopupDailyChallenge>("PopupDailyChallenge", parent, "UI/PanelLarge", panel, Texts.DailyChallenge);

        var month = SceneKit.Node("Month", container, 0f, 2.35f);
        // The arrows' inner edges lie at 1.7 on either side (2.0 less half of 0.6), so the month
        // label, 3.2 wide, keeps 0.1 clear of both.
        popup.buttonPrevious = SceneKit.Button("buttonPrevious", month, CalendarPictures.ButtonPrevious, -2.0f, 0f, new Vector2(0.6f, 0.6f));
        popup.buttonNext = SceneKit.Button("buttonNext", month, CalendarPictures.ButtonNext, 2.0f, 0f, new Vector2(0.6f, 0.6f));
        popup.txtTime = SceneKit.Label("txtTime", month, "", 0.36f, 0f, 0f, 3.2f, PopupBuilders.Ink);

        var heads = Texts.WeekdayHeads;
        // Each head is centred by CellX and one step wide, so neighbours do not overlap; heads
        // from index 5 on are red.
        for (var c = 0; c < heads.Count; c++)
            SceneKit.Label("Weekday", container, heads[c], 0.2f, CellX(c), GridTop + 0.5f, CellStep.X, c >= 5 ? Color.FromBytes(0xEF, 0x44, 0x44) : PopupBuilders.Caption);

        popup.Content = SceneKit.Node("Content", container, 0f, GridTop);
        // The method itself is handed over, so no cell exists until the popup calls it.
        popup.template = BuildDay;
        popup.CellStep = CellStep;

        var footer = SceneKit.Node("Footer", container, 0f, -2.85f);
        // The cup picture and the animated trophy share one spot in the footer, so with both
        // visible they would overlap.
        popup.cupOff = SceneKit.Picture("cupOff", footer, CalendarPictures.CupOff(1), -1.75f, 0f, new Vector2(0.84f, 0.98f));
        popup.skeletoncup = TrophyAnimation.Build(footer, -1.75f, 0f, 0.7f);
        popup.txtTotal = SceneKit.Label("txtTotal", footer, "0/31", 0.4f, -0.5f, 0f, 1.3f, PopupBuilders.Ink);
        popup.buttonPlay = SceneKit.Button("buttonPlay", footer, "UI/ButtonWideGreen", 1.3f, 0f, new Vector2(1.9f, 0.66f), Texts.DailyPlay);
        // Months count from 1 in the paths and from 0 in the arrays, so December, 12, lands at
        // index 11. The popup must already hold arrays of at least twelve slots.
        for (var m = 1; m <= 12; m++)
        {
            popup.spritesOff[m - 1] = SceneKit.Sprite(CalendarPictures.CupOff(m));
            popup.spritesOn[m - 1] = SceneKit.Sprite(CalendarPictures.CupOn(m));
        }

        // Comes after the month row, the grid and the footer, so that its cover lies over them.
        BuildPanelClaim(popup, container);
        // Over the claim panel: the calendar can be left with the cup kept for later.
        popup.buttonExit = PopupBuilders.CloseButton(container, panel);
        return popup;
    }

    /// <summary>
    /// Centres seven columns on the container's middle: column 0 gives -2.04, column 3 gives 0 and
    /// column 6 gives 2.04. The popup gets the same CellStep, which keeps its cells under these
    /// heads.
    /// </summary>
    private static float CellX(int column) => (column - 3) * CellStep.X;

    /// <summary>A day cell: its tile, the highlight of the chosen day, the number and the tick of a completed day.</summary>
    private static ItemAttendance BuildDay()
    {
        // Built apart and then placed, so the cell wakes with its fields set.
        var root = new SceneObject("ItemAttendance") { Size = CellSize, HitTarget = true };
        var tile = SceneKit.Picture("Tile", root, CalendarPictures.DayCell, size: CellSize);
        var imageSelect = SceneKit.Picture("imageSelect", root, CalendarPictures.DayHighlight, size: CellSize);
        var txtTime = SceneKit.Label("txtTime", root, "", 0.26f, 0f, 0f, CellSize.X);
        // With half its size, 0.15, added to the offset of 0.16, the tick ends at 0.31, exactly on
        // the cell's right and lower edges.
        var tick = SceneKit.Picture("ImageTick", root, CalendarPictures.Check, 0.16f, -0.16f, new Vector2(0.3f, 0.3f));
        // Highlight and tick start hidden, so a new cell looks neither chosen nor completed until
        // its ItemAttendance is told otherwise.
        imageSelect.Owner.SetActive(false);
        tick.Owner.SetActive(false);
        var button = root.AddComponent<Button>();
        var item = root.AddComponent<ItemAttendance>();
        item.tile = tile;
        item.imageSelect = imageSelect;
        item.txtTime = txtTime;
        item.ImageTick = tick;
        item.button = button;
        item.txtColorActive = PopupBuilders.Ink;
        item.txtColorInActive = Future;
        return item;
    }

    /// <summary>The claim panel: it covers the calendar with the month's gold cup, the reward and the claim button, sparks rising on both sides.</summary>
    private static void BuildPanelClaim(PopupDailyChallenge popup, SceneObject container)
    {
        var root = SceneKit.Node("PanelClaim", container);
        // Over the whole stage, so that no corner of the calendar's rounded panel shows undimmed.
        var cover = SceneKit.Picture("Blocker", root, "UI/Blocker", size: SceneKit.Stage);
        cover.Alpha = 0.5f;
        // As a hit target the cover takes the presses that would otherwise reach the day cells and
        // arrows beneath it.
        cover.Owner.HitTarget = true;
        var body = SceneKit.Node("Container", root);
        SceneKit.Picture("Panel", body, "UI/PanelSmall", size: new Vector2(4.6f, 3.4f));
        SceneKit.Label("Title", body, Texts.ClaimTitle, 0.36f, 0f, 1.15f);
        SceneKit.Picture("Rays", body, CalendarPictures.Rays, -1.25f, -0.05f, new Vector2(1.8f, 1.8f));
        // January's cup is only the starting picture; the popup keeps this view and the twelve
        // spritesOn, from which another month's cup can be set.
        popup.PlancupOn = SceneKit.Picture("PlancupOn", body, CalendarPictures.CupOn(1), -1.25f, -0.05f, new Vector2(0.96f, 1.12f));
        SceneKit.Label("Message", body, Texts.ClaimMessage, 0.2f, 0.75f, 0.3f, 2.6f, PopupBuilders.Ink);
        SceneKit.Label("Reward", body, Texts.ClaimReward, 0.24f, 0.75f, -0.15f, 2.6f, Color.FromBytes(0xE0, 0x95, 0x0F));
        popup.buttonClaim = SceneKit.Button("buttonClaim", body, "UI/ButtonWideGreen", 0.75f, -0.95f, new Vector2(1.9f, 0.62f), Texts.Claim);
        var panel = root.AddComponent<PanelClaim>();
        panel.Container = body;
        // The two bursts mirror each other at 2.0 from the middle, 0.3 inside the edges of the
        // panel, which is 4.6 wide.
        panel.ParticleLeft = Sparks(body, -2.0f);
        panel.ParticleRight = Sparks(body, 2.0f);
        popup.PanelClaim = panel;
        // The panel stays hidden until it is activated through the popup's PanelClaim field.
        root.SetActive(false);
    }

    /// <summary>
    /// Gravity works against the sparks' climb: one leaving straight up at the top speed of 2.2 is
    /// halted by it after 2.2 / 2.5 = 0.88 seconds and then falls, if its life of 0.6 to 1.2
    /// seconds lasts that long.
    /// </summary>
    private static ParticleBurst Sparks(SceneObject parent, float x)
    {
        var burst = SceneKit.Node("Particle", parent, x, 1.3f).AddComponent<ParticleBurst>();
        burst.Sprite = SceneKit.Sprite(CalendarPictures.Star);
        burst.Palette = SparkColors;
        burst.StartSize = 0.26f;
        burst.EndSize = 0.1f;
        burst.MinSpeed = 0.8f;
        burst.MaxSpeed = 2.2f;
        burst.MinLife = 0.6f;
        burst.MaxLife = 1.2f;
        burst.Gravity = new Vector2(0f, -2.5f);
        return burst;
    }

    public static PopupWinDaily BuildPopupWinDaily(SceneObject parent)
    {
        var (popup, container) = PopupBuilders.Frame<PopupWinDaily>("PopupWinDaily", parent, "UI/PanelMedium", PopupBuilders.MediumPanel, Texts.DailyWinTitle);
        // The celebration is built with rays and medal scaled to 0, so this area stays blank until
        // the popup plays "begin".
        popup.skeleton = DailyCelebration.Build(container, 0.75f);
        popup.txtTime = SceneKit.Label("txtTime", container, "", 0.42f, 0f, -0.65f, color: PopupBuilders.Ink);
        SceneKit.Label("Message", container, Texts.DailyWinMessage, 0.24f, 0f, -1.1f, color: PopupBuilders.Caption);
        (popup.buttonNext, popup.buttonHome) = PopupBuilders.ButtonPair(container, -1.85f, "buttonNext", Texts.DailyNext, "buttonHome", Texts.DailyHome);
        return popup;
    }

    public static PopupLoseMission BuildPopupLoseMission(SceneObject parent)
    {
        var (popup, container) = PopupBuilders.Frame<PopupLoseMission>("PopupLoseMission", parent, "UI/PanelSmall", new Vector2(4.6f, 3.4f), Texts.MissionLostTitle);
        // The icon ends at -0.95 and the texts, 2.9 wide around 0.55, begin at -0.9, so the two
        // stand side by side without touching.
        SceneKit.Picture("Icon", container, CalendarPictures.MissionLost, -1.45f, 0.15f, new Vector2(1f, 1f));
        SceneKit.Label("Message", container, Texts.MissionLostMessage, 0.22f, 0.55f, 0.35f, 2.9f, PopupBuilders.Ink);
        SceneKit.Label("Advice", container, Texts.MissionLostAdvice, 0.18f, 0.55f, -0.05f, 2.9f, PopupBuilders.Caption);
        (popup.buttonReplay, popup.buttonHome) = PopupBuilders.ButtonPair(container, -0.95f, "buttonReplay", Texts.DailyReplay, "buttonHome", Texts.DailyHome);
        return popup;
    }
}
