namespace Solitaire.Tests.Host;

/// <summary>Stands in for the speech command: each text the game would have said, with its language's code.</summary>
public sealed class RecordingSpeech : ISpeech
{
    public bool IsAvailable { get; set; } = true;

    public List<string> Lines { get; } = new();

    public void Say(string text, Language language) => Lines.Add((language == Language.English ? "en: " : "zh: ") + text);
}
