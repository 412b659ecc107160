namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText Score = new("分数", "Score");
    public static readonly GameText Time = new("时间", "Time");

    /// <summary>Put before the move count.</summary>
    public static readonly GameText Moves = new("步数: ", "Moves: ");

    public static readonly GameText IllegalDrop = new("只能排列不同颜色且少于1张的卡片", "That move is not allowed");

    // The one message the table has for a stuck game is English in both languages.
    public static readonly GameText OutOfMove = new("Out of move.", "Out of move.");
}
