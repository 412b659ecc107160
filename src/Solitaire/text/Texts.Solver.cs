/*
 * Holds the three verdicts on whether a game can still be won, and the titles and captions of two
 * related settings.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText VerdictWinnable = new("可以获胜", "Winnable");
    public static readonly GameText VerdictLost = new("已无法获胜", "No longer winnable");
    /// <summary>
    /// A third answer beside yes and no, so an undecided game is not reported as lost.
    /// </summary>
    public static readonly GameText VerdictUnknown = new("无法判断", "Can't tell");
    public static readonly GameText SettingVerdict = new("胜负判断", "Can I win?");
    public static readonly GameText SettingVerdictCaption = new("在牌桌上显示本局能否获胜", "Shows whether the game can be won");
    public static readonly GameText SettingWinnableDeals = new("只发能赢的牌局", "Winnable deals only");
    /// <summary>
    /// Both languages tell the player that daily games are exempt from the setting.
    /// </summary>
    public static readonly GameText SettingWinnableDealsCaption = new("每局新牌都能获胜，每日挑战除外", "Daily games stay as they are");
}
