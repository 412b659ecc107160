/*
 * Names the choices of the settings and, for some, adds a Caption entry that explains the one
 * before it. The entries are wording only, so changing one alters no setting.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText Sound = new("音效", "Sound");
    public static readonly GameText SoundCaption = new("卡牌和按钮的声音", "Card and button sounds");
    public static readonly GameText LeftHanded = new("左手模式", "Left-handed");
    /// <summary>
    /// The caption promises a delay until the next game, so it has to change along with that
    /// behaviour.
    /// </summary>
    public static readonly GameText LeftHandedCaption = new("牌堆在左边，下一局起生效", "Stock on the left, from your next game");
    public static readonly GameText DrawThree = new("一次翻三张", "Draw three");
    public static readonly GameText DrawThreeCaption = new("每次从牌堆翻三张牌", "Turn three cards from the stock");
    public static readonly GameText SafeMoves = new("自动收安全牌", "Move safe cards up");
    public static readonly GameText SafeMovesCaption = new("牌列不再需要的牌自动放上收牌区", "Cards no column needs go up by themselves");
    public static readonly GameText LanguageTitle = new("语言", "Language");

    // Each language is named in its own words, whichever is shown.
    public static readonly GameText Chinese = new("中文", "中文");
    /// <summary>
    /// This name is a GameText field; code in Texts that means the enum writes Language.English, as
    /// Current does with Language.Chinese.
    /// </summary>
    public static readonly GameText English = new("English", "English");

    public static readonly GameText HowToPlay = new("玩法", "How to Play");
    public static readonly GameText Customize = new("个性化", "Customize");
    public static readonly GameText Background = new("背景", "Background");
    public static readonly GameText CardBack = new("牌背", "Card Back");
    public static readonly GameText CardFace = new("牌面", "Card Face");
}
