namespace Solitaire.Art;

/// <summary>The catalogue of table and popup pictures: every "UI/..." path the art provides, with its use.</summary>
/// <remarks>Sizes are in world units. Round buttons carry their icon; the Icon paths are the same glyphs in white
/// on transparent for use on other pictures. Labels and counters are drawn by the game over these pictures.</remarks>
public static class UiPaths
{
    public const string Prefix = "UI/";

    /// <summary>Empty tableau pile: a faint rounded outline, card-sized (0.76 × 1.06).</summary>
    public const string PileOutline = "UI/PileOutline";

    /// <summary>Empty foundation: a faint outline with an "A" and the four suits, card-sized.</summary>
    public const string PileFoundation = "UI/PileFoundation";

    /// <summary>Empty stock: a faint outline with a recycle arrow (tap to turn the waste over), card-sized.</summary>
    public const string PileStock = "UI/PileStock";

    /// <summary>Drop-target highlight: a golden glow frame around a card (0.96 × 1.26, centred on the card).</summary>
    public const string Highlight = "UI/Highlight";

    /// <summary>Drag shadow under a lifted card: a soft dark rounded rectangle (0.9 × 1.2, centred on the card).</summary>
    public const string DragShadow = "UI/DragShadow";

    /// <summary>The card's and the stock's light (skLight) shown by a hint: a bright glow (1.06 × 1.36, centred).</summary>
    public const string CardLight = "UI/CardLight";

    /// <summary>The light around a hint's gliding ghost card: a translucent card-sized glow (0.92 × 1.22, centred).</summary>
    public const string GhostGlow = "UI/GhostGlow";

    /// <summary>One side of the keyboard's focus ring: a solid bright blue square (0.1 × 0.1), stretched into a bar.</summary>
    public const string FocusBar = "UI/FocusBar";

    /// <summary>Round button (0.72 × 0.72) with a house: back to the home screen.</summary>
    public const string ButtonHome = "UI/ButtonHome";

    /// <summary>Round button with a circular arrow: new deal.</summary>
    public const string ButtonReplay = "UI/ButtonReplay";

    /// <summary>Round button with a light bulb: hint.</summary>
    public const string ButtonHint = "UI/ButtonHint";

    /// <summary>Round button with a turning-back arrow: undo.</summary>
    public const string ButtonUndo = "UI/ButtonUndo";

    /// <summary>Round button with a magic wand: automatic finish.</summary>
    public const string ButtonSolve = "UI/ButtonSolve";

    /// <summary>Round button with a gear: settings.</summary>
    public const string ButtonSettings = "UI/ButtonSettings";

    /// <summary>Round button with a play triangle: play.</summary>
    public const string ButtonPlay = "UI/ButtonPlay";

    /// <summary>Round button with a bar and a play triangle: continue the saved game.</summary>
    public const string ButtonContinue = "UI/ButtonContinue";

    /// <summary>Round button with a calendar: daily challenge.</summary>
    public const string ButtonDaily = "UI/ButtonDaily";

    /// <summary>Round red button with an X: close a popup.</summary>
    public const string ButtonClose = "UI/ButtonClose";

    /// <summary>Round button with a trophy: ranking.</summary>
    public const string ButtonRank = "UI/ButtonRank";

    /// <summary>Round button with a video camera: watch a rewarded video.</summary>
    public const string ButtonVideo = "UI/ButtonVideo";

    /// <summary>Round button with a left chevron: previous month or page.</summary>
    public const string ButtonPrevious = "UI/ButtonPrevious";

    /// <summary>Round button with a right chevron: next month or page.</summary>
    public const string ButtonNext = "UI/ButtonNext";

    /// <summary>Round button with a question mark: how to play.</summary>
    public const string ButtonHelp = "UI/ButtonHelp";

    /// <summary>Round button with a palette: customisation.</summary>
    public const string ButtonCustomize = "UI/ButtonCustomize";

    /// <summary>Round button with a gem: the diamond shop.</summary>
    public const string ButtonShop = "UI/ButtonShop";

    /// <summary>Round button with three bars: statistics.</summary>
    public const string ButtonStats = "UI/ButtonStats";

    /// <summary>Round button with a keyboard: the list of keys.</summary>
    public const string ButtonKeys = "UI/ButtonKeys";

    /// <summary>White house glyph (0.5 × 0.5) on transparent.</summary>
    public const string IconHome = "UI/IconHome";

    /// <summary>White circular-arrow glyph.</summary>
    public const string IconReplay = "UI/IconReplay";

    /// <summary>White light-bulb glyph.</summary>
    public const string IconHint = "UI/IconHint";

    /// <summary>White undo-arrow glyph.</summary>
    public const string IconUndo = "UI/IconUndo";

    /// <summary>White magic-wand glyph.</summary>
    public const string IconSolve = "UI/IconSolve";

    /// <summary>White gear glyph.</summary>
    public const string IconSettings = "UI/IconSettings";

    /// <summary>White play-triangle glyph.</summary>
    public const string IconPlay = "UI/IconPlay";

    /// <summary>White continue glyph.</summary>
    public const string IconContinue = "UI/IconContinue";

    /// <summary>White calendar glyph.</summary>
    public const string IconDaily = "UI/IconDaily";

    /// <summary>White X glyph.</summary>
    public const string IconClose = "UI/IconClose";

    /// <summary>White trophy glyph.</summary>
    public const string IconRank = "UI/IconRank";

    /// <summary>White video-camera glyph.</summary>
    public const string IconVideo = "UI/IconVideo";

    /// <summary>White left-chevron glyph.</summary>
    public const string IconPrevious = "UI/IconPrevious";

    /// <summary>White right-chevron glyph.</summary>
    public const string IconNext = "UI/IconNext";

    /// <summary>White question-mark glyph.</summary>
    public const string IconHelp = "UI/IconHelp";

    /// <summary>White palette glyph.</summary>
    public const string IconCustomize = "UI/IconCustomize";

    /// <summary>White gem glyph.</summary>
    public const string IconShop = "UI/IconShop";

    /// <summary>White three-bar glyph.</summary>
    public const string IconStats = "UI/IconStats";

    /// <summary>White keyboard glyph.</summary>
    public const string IconKeys = "UI/IconKeys";

    /// <summary>Wide green pill button (2.4 × 0.72) for the main action; the game draws its label.</summary>
    public const string ButtonWideGreen = "UI/ButtonWideGreen";

    /// <summary>Wide blue pill button (2.4 × 0.72) for a second action; the game draws its label.</summary>
    public const string ButtonWideBlue = "UI/ButtonWideBlue";

    /// <summary>Small red counter badge (0.3 × 0.3) with a white rim; the game draws the number.</summary>
    public const string Badge = "UI/Badge";

    /// <summary>Small orange badge with a video camera (0.3 × 0.3), shown instead of an empty counter.</summary>
    public const string BadgeVideo = "UI/BadgeVideo";

    /// <summary>Popup panel with a header band, 5.2 × 7.4 (customisation, daily calendar).</summary>
    public const string PanelLarge = "UI/PanelLarge";

    /// <summary>Popup panel with a header band, 4.8 × 5.2 (settings, win, lose, shop).</summary>
    public const string PanelMedium = "UI/PanelMedium";

    /// <summary>Popup panel with a header band, 4.6 × 3.4 (rate, revive, claim).</summary>
    public const string PanelSmall = "UI/PanelSmall";

    /// <summary>Full-stage blocker behind a popup: semi-transparent black (5.625 × 10).</summary>
    public const string Blocker = "UI/Blocker";

    /// <summary>Loading bar frame (4 × 0.4).</summary>
    public const string LoadingBarFrame = "UI/LoadingBarFrame";

    /// <summary>Loading bar fill (3.88 × 0.28), filled from the left by the view's fill amount.</summary>
    public const string LoadingBarFill = "UI/LoadingBarFill";

    /// <summary>The game's icon for the window and the desktop entry: an ace fanned over a card back on felt (1 × 1).</summary>
    public const string AppIcon = "UI/AppIcon";

    /// <summary>Title picture: the game's name over a fan of cards (4.6 × 2.4).</summary>
    public const string Logo = "UI/Logo";

    /// <summary>Switch in the on state (0.96 × 0.52).</summary>
    public const string ToggleOn = "UI/ToggleOn";

    /// <summary>Switch in the off state (0.96 × 0.52).</summary>
    public const string ToggleOff = "UI/ToggleOff";

    /// <summary>Tab in the chosen state (1.5 × 0.56).</summary>
    public const string TabOn = "UI/TabOn";

    /// <summary>Tab not chosen (1.5 × 0.56).</summary>
    public const string TabOff = "UI/TabOff";

    /// <summary>Green tick with a white rim (0.42 × 0.42): a completed day, a chosen item.</summary>
    public const string Check = "UI/Check";

    /// <summary>Gold star (0.5 × 0.5).</summary>
    public const string Star = "UI/Star";

    /// <summary>Gem (0.42 × 0.42) beside the diamond balance.</summary>
    public const string Diamond = "UI/Diamond";

    /// <summary>Big red heart of the revive popup (1.3 × 1.2).</summary>
    public const string Heart = "UI/Heart";

    /// <summary>Ring marking the selected day of the calendar (0.62 × 0.62).</summary>
    public const string DayHighlight = "UI/DayHighlight";

    /// <summary>Page indicator dot, current page (0.2 × 0.2).</summary>
    public const string DotOn = "UI/DotOn";

    /// <summary>Page indicator dot, other pages (0.2 × 0.2).</summary>
    public const string DotOff = "UI/DotOff";

    /// <summary>Light rounded tile under a day of the calendar (0.62 × 0.62).</summary>
    public const string DayCell = "UI/DayCell";

    /// <summary>Soft golden beams (2.4 × 2.4), turned behind the month's trophy, the daily medal and the claimed cup.</summary>
    public const string Rays = "UI/Rays";

    /// <summary>Gold medal on red ribbons (1.5 × 1.8): a completed daily mission.</summary>
    public const string Medal = "UI/Medal";

    /// <summary>Grey calendar page crossed in red (1.3 × 1.3): a lost daily mission.</summary>
    public const string MissionLost = "UI/MissionLost";

    /// <summary>Light bar with a gold target at its left (5.3 × 0.42) that the day's mission is written on.</summary>
    public const string MissionBar = "UI/MissionBar";

    /// <summary>Grey cup of an unfinished month (1.2 × 1.4), carrying the month number: "UI/CupOff/" + 1..12.</summary>
    public static string CupOff(int month) => "UI/CupOff/" + month;

    /// <summary>Gold cup of a completed month (1.2 × 1.4), carrying the month number: "UI/CupOn/" + 1..12.</summary>
    public static string CupOn(int month) => "UI/CupOn/" + month;
}
