/*
 * Holds the Chinese and English wording for a list of keyboard keys: twelve pairs of a key's label
 * and what the key does, plus a title. KeyList gathers the pairs, so a reader can walk that list
 * instead of naming fields. Static fields initialise in the order they are written, so a pair
 * declared below KeyList would still be null when copied into it. Texts.All finds these entries by
 * reflection through their public static fields, not through KeyList.
 */
namespace Solitaire;

public static partial class Texts
{
    /// <summary>
    /// Stands outside KeyList, which holds only pairs of key and action, so it has to be shown
    /// separately.
    /// </summary>
    public static readonly GameText KeysTitle = new("按键", "Keys");

    /// <summary>
    /// Each key takes two fields, its label and then a Does field; a new pair is listed only once
    /// it is added to KeyList too.
    /// </summary>
    public static readonly GameText KeyArrows = new("方向键", "Arrows");
    public static readonly GameText KeyArrowsDoes = new("在牌堆或按钮之间移动焦点", "Move the focus among piles or buttons");
    public static readonly GameText KeyUpDown = new("上 / 下", "Up / Down");
    public static readonly GameText KeyUpDownDoes = new("在一列上多拿或少拿几张牌", "Take more or fewer cards of a column");
    /// <summary>
    /// A key named by its cap reads the same in both languages, but GameText still needs both
    /// arguments.
    /// </summary>
    public static readonly GameText KeyEnter = new("Enter", "Enter");
    public static readonly GameText KeyEnterDoes = new("拿起或放下牌，按下按钮", "Pick up or put down; press a button");
    public static readonly GameText KeyEsc = new("Esc", "Esc");
    public static readonly GameText KeyEscDoes = new("放回牌，关闭弹窗，回到主页", "Put back; close a popup; go home");
    public static readonly GameText KeySpace = new("空格 / D", "Space / D");
    public static readonly GameText KeySpaceDoes = new("从牌堆翻牌", "Draw from the stock");
    public static readonly GameText KeyF = new("F", "F");
    public static readonly GameText KeyFDoes = new("把焦点上的牌送到收牌区", "Send the focused card up");
    public static readonly GameText KeyTab = new("Tab", "Tab");
    public static readonly GameText KeyTabDoes = new("转到牌桌或下一个按钮", "Go to the table or the next button");
    public static readonly GameText KeyH = new("H", "H");
    public static readonly GameText KeyHDoes = new("提示", "Hint");
    public static readonly GameText KeyCtrlZ = new("Ctrl+Z", "Ctrl+Z");
    public static readonly GameText KeyCtrlZDoes = new("撤销", "Undo");
    public static readonly GameText KeyN = new("N", "N");
    public static readonly GameText KeyNDoes = new("新游戏", "New game");
    public static readonly GameText KeyF1 = new("F1", "F1");
    public static readonly GameText KeyF1Does = new("显示按键列表", "Show this list of keys");
    public static readonly GameText KeyF11 = new("F11", "F11");
    public static readonly GameText KeyF11Does = new("全屏或窗口", "Full screen or window");

    /// <summary>Every key with what it does, in the order the key list shows them; after the fields it lists, which this file initialises first.</summary>
    public static readonly IReadOnlyList<(GameText Key, GameText Does)> KeyList =
    [
        (KeyArrows, KeyArrowsDoes),
        (KeyUpDown, KeyUpDownDoes),
        (KeyEnter, KeyEnterDoes),
        (KeyEsc, KeyEscDoes),
        (KeySpace, KeySpaceDoes),
        (KeyF, KeyFDoes),
        (KeyTab, KeyTabDoes),
        (KeyH, KeyHDoes),
        (KeyCtrlZ, KeyCtrlZDoes),
        (KeyN, KeyNDoes),
        (KeyF1, KeyF1Does),
        (KeyF11, KeyF11Does),
    ];
}
