/*
 * Holds compile-time picture paths that the scene builders pass to SceneKit; some builders write
 * "UI/Star", "UI/Badge" or "UI/ButtonSettings" as literals, so renaming a picture means changing
 * those too.
 */
namespace Solitaire;

/// <summary>The paths of the table's and controls' pictures.</summary>
public static class GamePictures
{
    public const string PileOutline = "UI/PileOutline";
    public const string PileFoundation = "UI/PileFoundation";
    public const string PileStock = "UI/PileStock";
    /// <summary>
    /// Shared by piles and card views, both of which start with it hidden.
    /// </summary>
    public const string Highlight = "UI/Highlight";
    public const string DragShadow = "UI/DragShadow";
    public const string CardLight = "UI/CardLight";
    public const string GhostGlow = "UI/GhostGlow";
    public const string ButtonHome = "UI/ButtonHome";
    public const string ButtonReplay = "UI/ButtonReplay";
    public const string ButtonHint = "UI/ButtonHint";
    public const string ButtonUndo = "UI/ButtonUndo";
    public const string ButtonSolve = "UI/ButtonSolve";
    public const string ButtonSettings = "UI/ButtonSettings";
    public const string Badge = "UI/Badge";
    public const string BadgeVideo = "UI/BadgeVideo";
    public const string PanelSmall = "UI/PanelSmall";
    public const string Star = "UI/Star";
    /// <summary>
    /// One picture serves all four sides of a focus ring.
    /// </summary>
    public const string FocusBar = "UI/FocusBar";
}
