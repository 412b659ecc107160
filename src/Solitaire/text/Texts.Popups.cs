/*
 * Supplies the titles, messages and button words for winning, losing, rating the game and starting
 * a new one. Each entry picks its language when Value is read, so a label that copied the string
 * needs LocalizedText, or a fresh read, to follow a switch.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText YouWin = new("你赢了！", "You Win!");
    /// <summary>
    /// The English is in capitals, unlike the Score entry with the same Chinese, so merging the two
    /// would change what English players see.
    /// </summary>
    public static readonly GameText ScoreCaption = new("分数", "SCORE");
    public static readonly GameText BestCaption = new("最高分", "BEST");
    public static readonly GameText NextGame = new("下一局", "Next Game");
    public static readonly GameText Home = new("主页", "Home");
    public static readonly GameText GameOver = new("游戏结束", "Game Over");
    public static readonly GameText NoMoreMoves = new("没有可以走的牌了。", "No more moves left.");
    public static readonly GameText TryNewDeal = new("换一局试试吧！", "Try a new deal!");
    public static readonly GameText RateUs = new("给我们评分", "Rate Us");
    public static readonly GameText EnjoyingTheGame = new("喜欢这个游戏吗？", "Enjoying the game?");
    public static readonly GameText Rate = new("评分", "Rate");
    public static readonly GameText Later = new("以后再说", "Later");
    public static readonly GameText NewGameQuestion = new("开始新的一局？", "Start a new game?");
    public static readonly GameText GameCountsAsLost = new("这一局将记为输局。", "This game will count as lost.");
    public static readonly GameText KeepPlaying = new("继续玩", "Keep Playing");
}
