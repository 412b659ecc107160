using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// Where the table's pieces sit, in world units on the 5.625 × 10 stage, and how the table fits a
/// screen: portrait up to a square screen, with the controls in a row below; on wider screens the
/// same table is drawn larger, under the header, with the controls in a bar beside it.
/// </summary>
public static class TableLayout
{
    public static readonly Vector2 CardSize = new(0.76f, 1.06f);

    /// <summary>Seven columns share the stage's width.</summary>
    public const float ColumnStep = SceneKit.StageWidth / 7f;

    public const float TopRowY = 3.3f;
    public const float ColumnsY = 1.95f;

    /// <summary>Drops above this line go to the foundations, below it to the columns.</summary>
    public const float TagetY = 2.62f;

    public const float HudY = 4.5f;

    /// <summary>How far under the score and clock a daily match's mission bar sits.</summary>
    public const float MissionBelowHud = 0.47f;

    public const float ControlsY = -4.25f;

    /// <summary>How far under the middle of the row of controls, or of the bar's last button, the solver's verdict line sits.</summary>
    public const float VerdictBelowRow = 0.58f, VerdictBelowBar = 0.7f;
    public const float ToastY = -3.3f;

    /// <summary>Distance between the middles of two neighbouring round buttons.</summary>
    public const float ControlStep = 0.88f;

    /// <summary>Width over height above which a portrait table turns landscape, and below which it turns back.</summary>
    public const float ToLandscape = 1.03f, ToPortrait = 0.97f;

    private const float TallUiScale = 0.85f;
    // Half a round button and a little air: columns stop above the row of controls.
    private const float ControlsClearance = 0.45f;
    private const float HeaderBottom = 4.05f;
    private const float LandscapeFloor = -4.85f;
    private const float BarWidth = 0.9f;
    private const float BarGap = 0.3f;
    private const float SideMargin = 0.15f;

    /// <summary>Face-up cards a landscape column holds at the normal step beyond the deal's longest column; a longer one closes up its fan.</summary>
    public const int LandscapeRun = 5;

    /// <summary>
    /// What a landscape table needs, from the top row's upper edge to the lower edge of the deal's longest column
    /// (six cards face down, one face up) with <see cref="LandscapeRun"/> more face up: the cards are drawn as large as that fits.
    /// </summary>
    public static float TableHeight =>
        TopRowY - ColumnsY + 6 * GameConfig.Distance_Vertical / 3f + LandscapeRun * GameConfig.Distance_Vertical + CardSize.Y;

    public static float ColumnX(int column) => -SceneKit.StageWidth / 2f + ColumnStep / 2f + ColumnStep * column;

    /// <summary>Whether a screen <paramref name="widthOverHeight"/> as wide as tall is laid out landscape, given the shape it had.</summary>
    public static bool IsLandscape(float widthOverHeight, bool wasLandscape) =>
        widthOverHeight > (wasLandscape ? ToPortrait : ToLandscape);

    /// <summary>The arrangement for a screen <paramref name="worldWidth"/> units wide; the hand puts the bar on its side.</summary>
    public static TableFit Fit(float worldWidth, bool leftHand, bool wasLandscape)
    {
        var ratio = worldWidth / Runtime.CameraHeight;
        return IsLandscape(ratio, wasLandscape) ? Landscape(worldWidth, leftHand) : Portrait(1f / ratio);
    }

    // Screens taller than 16:9 shrink the table to keep its margins, and the controls a little.
    private static TableFit Portrait(float aspect)
    {
        var tall = aspect > GameConfig.ReSize_Rate;
        var tableScale = tall ? GameConfig.ReSize_Rate / aspect : 1f;
        var uiScale = tall ? TallUiScale : 1f;
        return new TableFit(false, Vector2.Zero, tableScale, uiScale, new Vector2(0f, HudY), new Vector2(0f, ControlsY),
            new Vector2(0f, ToastY), (ControlsY + ControlsClearance) * uiScale);
    }

    private static TableFit Landscape(float worldWidth, bool leftHand)
    {
        var byHeight = (HeaderBottom - LandscapeFloor) / TableHeight;
        var byWidth = (worldWidth - 2f * SideMargin - BarGap - BarWidth) / SceneKit.StageWidth;
        var scale = MathF.Min(byHeight, byWidth);
        var tableWidth = SceneKit.StageWidth * scale;
        var group = tableWidth + BarGap + BarWidth;
        var side = leftHand ? -1f : 1f;
        var tableX = side * (tableWidth - group) / 2f;
        var barX = side * (group - BarWidth) / 2f;
        var tableY = HeaderBottom - (TopRowY + CardSize.Y / 2f) * scale;
        var middle = (HeaderBottom + LandscapeFloor) / 2f;
        return new TableFit(true, new Vector2(tableX, tableY), scale, 1f, new Vector2(tableX, HudY), new Vector2(barX, middle),
            new Vector2(tableX, ToastY), LandscapeFloor);
    }
}
