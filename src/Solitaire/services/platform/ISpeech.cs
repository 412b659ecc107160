namespace Solitaire;

/// <summary>The system's speech service: reads a text aloud in a language, cutting off what it was still saying.</summary>
public interface ISpeech
{
    /// <summary>The system has a speech service the game can use.</summary>
    bool IsAvailable { get; }

    void Say(string text, Language language);
}
