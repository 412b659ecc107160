namespace Solitaire;

public static partial class Texts
{
    /// <summary>Shown on the promo tile in place of the game's name when it is tapped offline; English in both languages, as the tile has always said it.</summary>
    public static readonly GameText ConnectInternet = new("Connect Internet!", "Connect Internet!");
}
