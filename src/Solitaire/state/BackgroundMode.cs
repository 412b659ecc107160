namespace Solitaire;

/// <summary>The chosen table background; the value is the number in its pictures' resource path.</summary>
public enum BackgroundMode
{
    BgMode0 = 0,
    BgMode1 = 1,
    BgMode2 = 2,
    BgMode3 = 3,
    BgMode4 = 4,
    BgMode5 = 5,
}
