/*
 * Pairs the home screen's captions in Chinese and English; the English of BestScore is in
 * capitals, unlike StatsBestScore, so the two are not interchangeable.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText BestScore = new("最高分", "BEST SCORE");
    public static readonly GameText NewGame = new("新游戏", "New Game");
    public static readonly GameText Continue = new("继续", "Continue");
    public static readonly GameText TopScores = new("排行榜", "Top Scores");
    public static readonly GameText Settings = new("设置", "Settings");
}
