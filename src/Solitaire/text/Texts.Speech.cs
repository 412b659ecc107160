/*
 * Supplies the words and sentence patterns for reading cards, piles and moves aloud. Small parts
 * are filled first and then put into larger patterns: a rank and a suit make a card name, which
 * can go into a sentence about a pile or a move. Each language sets its own word order, so
 * arguments are matched by placeholder number, not by where they appear. RankNames and SuitNames
 * turn an index into a name, so their order matters as much as their content.
 */
namespace Solitaire;

/// <summary>What the game reads aloud; "{0}" and "{1}" stand for card and pile names or numbers.</summary>
public static partial class Texts
{
    public static readonly GameText ReadAloud = new("朗读卡牌", "Read cards aloud");
    public static readonly GameText ReadAloudCaption = new("读出焦点、每一步和结果", "Speaks the focus, moves and results");
    public static readonly GameText ReadAloudUnavailable = new("这台电脑没有语音服务", "No speech service on this computer");
    public static readonly GameText ReadAloudOn = new("将朗读卡牌", "Cards will be read aloud");

    /// <summary>
    /// RankNames puts Ace at index 0, so Five is at index 4 and King at 12. Chinese keeps the
    /// card's figure or letter where English spells the word.
    /// </summary>
    public static readonly GameText RankAce = new("A", "Ace");
    public static readonly GameText RankTwo = new("2", "Two");
    public static readonly GameText RankThree = new("3", "Three");
    public static readonly GameText RankFour = new("4", "Four");
    public static readonly GameText RankFive = new("5", "Five");
    public static readonly GameText RankSix = new("6", "Six");
    public static readonly GameText RankSeven = new("7", "Seven");
    public static readonly GameText RankEight = new("8", "Eight");
    public static readonly GameText RankNine = new("9", "Nine");
    public static readonly GameText RankTen = new("10", "Ten");
    public static readonly GameText RankJack = new("J", "Jack");
    public static readonly GameText RankQueen = new("Q", "Queen");
    public static readonly GameText RankKing = new("K", "King");
    /// <summary>
    /// SuitNames, not the order of these fields, decides the ids: Spades is 0 and Hearts is 3.
    /// </summary>
    public static readonly GameText SuitSpades = new("黑桃", "Spades");
    public static readonly GameText SuitClubs = new("梅花", "Clubs");
    public static readonly GameText SuitDiamonds = new("方块", "Diamonds");
    public static readonly GameText SuitHearts = new("红桃", "Hearts");

    /// <summary>A card: {0} its rank, {1} its suit.</summary>
    public static readonly GameText CardName = new("{1}{0}", "{0} of {1}");

    public static readonly GameText PileStock = new("牌堆", "Stock");
    public static readonly GameText PileWaste = new("翻牌区", "Waste");
    public static readonly GameText PileFoundation = new("收牌区{0}", "Foundation {0}");
    public static readonly GameText PileColumn = new("第{0}列", "Column {0}");
    /// <summary>
    /// A numbered pile name has to be filled before it goes in here: 3 turns PileColumn into
    /// "Column 3", and this then gives "Column 3, empty".
    /// </summary>
    public static readonly GameText PileEmpty = new("{0}，空", "{0}, empty");
    public static readonly GameText PileTop = new("{0}，{1}", "{0}, {1}");
    /// <summary>
    /// Needs three arguments, the pile, the count and a card, as in "Column 4, 3 cards from Nine of
    /// Hearts".
    /// </summary>
    public static readonly GameText PileRun = new("{0}，{1}张，从{2}起", "{0}, {1} cards from {2}");
    public static readonly GameText StockLeft = new("牌堆，剩{0}张", "Stock, {0} left");

    public static readonly GameText SpeakHolding = new("拿起{0}", "Holding {0}");
    public static readonly GameText SpeakPutBack = new("放回", "Put back");
    /// <summary>
    /// What moves comes first and where it goes second, as in "Ace of Spades to Foundation 1";
    /// SpeakHintMove takes the same two in the same order.
    /// </summary>
    public static readonly GameText SpeakMoved = new("{0}放到{1}", "{0} to {1}");
    public static readonly GameText SpeakDrew = new("翻出{0}", "Drew {0}");
    public static readonly GameText SpeakTurnedOver = new("牌堆已翻回", "Stock turned over");
    public static readonly GameText SpeakCannotMove = new("{0}不能移动", "{0} cannot move");
    public static readonly GameText SpeakHintMove = new("提示：{0}放到{1}", "Hint: {0} to {1}");
    public static readonly GameText SpeakHintDraw = new("提示：从牌堆翻牌", "Hint: draw from the stock");
    public static readonly GameText SpeakSwitch = new("{0}，{1}", "{0}, {1}");
    /// <summary>
    /// Lower case in English, which suits a place after the comma of SpeakSwitch, as in "Sound,
    /// on".
    /// </summary>
    public static readonly GameText SpeakOn = new("开", "on");
    public static readonly GameText SpeakOff = new("关", "off");
    public static readonly GameText SpeakClose = new("关闭", "Close");
    public static readonly GameText SpeakFinish = new("自动完成", "Finish");
    public static readonly GameText SpeakWon = new("你赢了！得分{0}", "You win! Score {0}");

    /// <summary>The ranks, Ace first; after the fields they list, which this file initialises first.</summary>
    public static readonly IReadOnlyList<GameText> RankNames =
        [RankAce, RankTwo, RankThree, RankFour, RankFive, RankSix, RankSeven, RankEight, RankNine, RankTen, RankJack, RankQueen, RankKing];

    /// <summary>The suits in the order of their ids.</summary>
    public static readonly IReadOnlyList<GameText> SuitNames = [SuitSpades, SuitClubs, SuitDiamonds, SuitHearts];
}
