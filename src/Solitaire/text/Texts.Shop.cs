/*
 * Pairs the shop's title with its offer of diamonds for a watched video.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText ShopTitle = new("商店", "Shop");
    public static readonly GameText ShopWatchVideo = new("看视频", "Watch a video");
    public static readonly GameText ShopVideoReward = new("看完视频即可获得钻石", "Watch a video to earn diamonds");
}
