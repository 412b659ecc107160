/*
 * Gives the loading caption in Chinese and English, chosen at each read.
 */
namespace Solitaire;

public static partial class Texts
{
    public static readonly GameText Loading = new("加载中……", "Loading...");
}
