using System.Numerics;

namespace Solitaire;

/// <summary>Where the table's pieces sit, in world units on the 5.625 × 10 stage.</summary>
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
    public const float VerdictY = 3.97f;
    public const float ControlsY = -4.25f;
    public const float ToastY = -3.3f;

    public static float ColumnX(int column) => -SceneKit.StageWidth / 2f + ColumnStep / 2f + ColumnStep * column;
}
