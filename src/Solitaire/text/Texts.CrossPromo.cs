namespace Solitaire;

public static partial class Texts
{
    /// <summary>Shown on the promo tile in place of the game's name when it is tapped offline.</summary>
    public static readonly GameText ConnectInternet = new("请连接网络！", "Connect Internet!");
}
