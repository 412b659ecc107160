namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText VerdictWinnable = new("本局可以获胜", "This game can be won");
    public static readonly GameText VerdictLost = new("本局已无法获胜", "This game can no longer be won");
    public static readonly GameText VerdictUnknown = new("无法判断本局能否获胜", "Can't tell whether this game can be won");
    public static readonly GameText SettingVerdict = new("胜负判断", "Can I win?");
    public static readonly GameText SettingVerdictCaption = new("在牌桌上显示本局能否获胜", "Show on the table whether this game can be won");
    public static readonly GameText SettingWinnableDeals = new("只发能赢的牌局", "Winnable deals only");
    public static readonly GameText SettingWinnableDealsCaption = new("每局新牌都能获胜，每日挑战除外", "Every new game can be won, daily games aside");
}
