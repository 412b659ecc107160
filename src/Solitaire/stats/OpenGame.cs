using System.Globalization;

namespace Solitaire;

/// <summary>The normal game on the table as the statistics know it: its draw mode, the score at its deal, and whether it has been counted as started.</summary>
public sealed record OpenGame(bool DrawThree, long DealScore, bool Started)
{
    /// <summary>The column the game counts under.</summary>
    public StatsColumn Column => DrawThree ? StatsColumn.DrawThree : StatsColumn.DrawOne;

    /// <summary>The stored text: the cards a draw turns (1 or 3), the deal's score and 1 once started, joined by "_".</summary>
    public string Format() =>
        (DrawThree ? "3" : "1") + "_" + DealScore.ToString(CultureInfo.InvariantCulture) + "_" + (Started ? "1" : "0");

    /// <summary>Reads a stored text; null when it does not describe a game.</summary>
    public static OpenGame? Parse(string text)
    {
        var parts = text.Split('_');
        if (parts.Length != 3 || parts[0] is not ("1" or "3") || parts[2] is not ("0" or "1")
            || !long.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var dealScore))
            return null;
        return new OpenGame(parts[0] == "3", dealScore, parts[2] == "1");
    }
}
