using System.Globalization;

namespace Solitaire;

/// <summary>
/// Reads the table aloud when the player has turned it on and the system can speak: the focus, moves, draws,
/// refusals, hints and the end of a match, in the game's language. Off until turned on.
/// </summary>
public static class Narrator
{
    public const string LS_ReadAloud = nameof(LS_ReadAloud);

    /// <summary>The system can speak.</summary>
    public static bool IsAvailable => GameApplication.Services.Speech.IsAvailable;

    /// <summary>The player's choice, which counts only while the system can speak.</summary>
    public static bool ReadAloud
    {
        get => LocalStore.GetInt(LS_ReadAloud, 0) == 1 && IsAvailable;
        set => LocalStore.SetInt(LS_ReadAloud, value ? 1 : 0);
    }

    /// <summary>Says the text, cutting off the last one, when reading aloud is on.</summary>
    public static void Say(string text)
    {
        if (ReadAloud)
            GameApplication.Services.Speech.Say(text, Texts.Current);
    }

    /// <summary>Says one of the table's patterns with its names or numbers.</summary>
    public static void Say(GameText pattern, params object[] values) =>
        Say(string.Format(CultureInfo.InvariantCulture, pattern.Value, values));

    /// <summary>A card's name in the game's language, such as "Seven of Hearts".</summary>
    public static string CardName(Card card) =>
        string.Format(CultureInfo.InvariantCulture, Texts.CardName.Value, Texts.RankNames[(int)card.CardRank].Value, Texts.SuitNames[(int)card.CardSuit].Value);

    /// <summary>A pile's name by its index: columns and foundations counted from 1 as the player sees them.</summary>
    public static string PileName(int pile) => pile switch
    {
        CardHide.StockCol => Texts.PileStock.Value,
        11 => Texts.PileWaste.Value,
        >= 7 => string.Format(CultureInfo.InvariantCulture, Texts.PileFoundation.Value, pile - 6),
        _ => string.Format(CultureInfo.InvariantCulture, Texts.PileColumn.Value, pile + 1),
    };
}
