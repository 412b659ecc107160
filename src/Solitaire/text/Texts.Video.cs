/*
 * Supplies the Chinese and English wording for earning a timed reward and for the game's
 * promotion: its name, a win message and a slogan.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText RewardEarned = new("已获得奖励", "Reward earned");

    /// <summary>The seconds left go where "{0}" stands.</summary>
    public static readonly GameText RewardIn = new("{0}秒后获得奖励", "Reward in {0}s");

    public static readonly GameText PromoTitle = new("纸牌接龙", "Solitaire");
    public static readonly GameText PromoWin = new("你赢了！", "You win!");
    public static readonly GameText PromoSlogan = new("每天发牌、出牌、赢牌", "Deal, play and win every day");
}
