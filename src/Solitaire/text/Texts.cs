using System.Reflection;

namespace Solitaire;

/// <summary>
/// The table of the game's texts. Each screen or feature keeps its entries in a part of its own
/// (Texts.Feature.cs) as static <see cref="GameText"/> fields.
/// </summary>
public static partial class Texts
{
    /// <summary>The language every text is shown in.</summary>
    public static Language Current { get; private set; } = Language.Chinese;

    /// <summary>Every entry of the table, for checks that walk all texts (the font's coverage).</summary>
    // Read on first use: the parts' fields are initialised in no set order among themselves.
    public static IReadOnlyList<GameText> All => all.Value;

    private static readonly Lazy<GameText[]> all = new(() => typeof(Texts)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(GameText))
        .Select(f => (GameText)f.GetValue(null)!)
        .ToArray());

    /// <summary>Takes the stored language when a run begins, before any screen shows a text.</summary>
    public static void Begin(Language language) => Current = language;

    /// <summary>Switches the language and tells every listener of <see cref="Event_e.LanguageChange"/>.</summary>
    public static void Switch(Language language)
    {
        if (Current == language)
            return;
        Current = language;
        GameManager.Raise(Event_e.LanguageChange, (int)language);
    }
}
