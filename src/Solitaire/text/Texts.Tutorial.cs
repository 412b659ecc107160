/*
 * Supplies the tutorial's wording in Chinese and English: the button captions, and four pages of a
 * title and four lines each. A page's lines are read in order as one paragraph, and each language
 * breaks that paragraph where its own width suits. Texts.All finds these entries by reflection, so
 * they must stay public static fields of type GameText to be included in checks over the whole
 * table.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText TutorialNext = new("下一步", "Next");
    public static readonly GameText TutorialDone = new("完成", "Done");

    public static readonly GameText ColumnsTitle = new("排列牌列", "Build the columns");
    public static readonly GameText ColumnsLine1 = new("牌列按从大到小、红黑相间排列：", "Build the columns down in alternating");
    public static readonly GameText ColumnsLine2 = new("比如红色10放在黑色J上。", "colours: a red 10 on a black Jack.");
    /// <summary>
    /// The two halves of one entry need not match: the King rule starts here in English but only in
    /// ColumnsLine4 in Chinese, so reword a page as a whole.
    /// </summary>
    public static readonly GameText ColumnsLine3 = new("一串牌可以一起移动。", "Move a run of cards together. Only");
    public static readonly GameText ColumnsLine4 = new("只有K可以放到空列。", "a King may fill an empty column.");

    public static readonly GameText FoundationsTitle = new("收牌区", "Foundations");
    public static readonly GameText FoundationsLine1 = new("四个收牌区按花色从小到大收牌，", "Build the four foundations up by suit,");
    public static readonly GameText FoundationsLine2 = new("从A到K：A、2、3……Q、K。", "from Ace to King: A, 2, 3 ... Q, K.");
    public static readonly GameText FoundationsLine3 = new("空的收牌区只能放A。", "Only an Ace starts an empty one.");
    public static readonly GameText FoundationsLine4 = new("收满四个就赢了。", "Fill all four to win the game.");

    public static readonly GameText StockTitle = new("牌堆", "The stock");
    public static readonly GameText StockLine1 = new("点牌堆把一张牌翻到废牌区。", "Tap the stock to turn a card onto the");
    public static readonly GameText StockLine2 = new("打开设置里的“一次翻三张”，", "waste. Draw three (in Settings) turns");
    public static readonly GameText StockLine3 = new("每次翻三张。点空的牌堆，", "three at a time. Tap the empty stock");
    public static readonly GameText StockLine4 = new("废牌区的牌会重新翻回去。", "to turn the waste over again.");

    public static readonly GameText HelpTitle = new("点击、提示和撤销", "Tap, hints and undo");
    public static readonly GameText HelpLine1 = new("拖动一张牌，或者点它：", "Drag a card, or tap it: it goes to the");
    public static readonly GameText HelpLine2 = new("它会去第一个能放的位置。", "first pile that takes it. The bulb shows");
    public static readonly GameText HelpLine3 = new("灯泡给出一步好棋，箭头撤销上一步。", "a good move; the arrow undoes the last.");
    /// <summary>
    /// The keys are plain words here, not read from the KeyboardShortcuts bindings, so a changed
    /// binding needs this line edited in both languages.
    /// </summary>
    public static readonly GameText HelpLine4 = new("按键：H提示，Ctrl+Z撤销，空格翻牌。", "Keys: H hint, Ctrl+Z undo, Space draw.");

    public static readonly GameText Hint = new("提示", "Hint");
    public static readonly GameText Undo = new("撤销", "Undo");
}
