namespace Solitaire;

/// <summary>One text the player sees, in both languages; <see cref="Value"/> is the one in the chosen language.</summary>
public sealed class GameText(string chinese, string english)
{
    public string Chinese { get; } = chinese;

    public string English { get; } = english;

    public string Value => In(Texts.Current);

    public string In(Language language) => language == Language.English ? English : Chinese;

    public override string ToString() => Value;
}
