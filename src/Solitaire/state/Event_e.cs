namespace Solitaire;

/// <summary>The events of the game manager's event bus; the payload of each is an int32.</summary>
public enum Event_e
{
    /// <summary>The diamond balance changed; the payload is the new balance.</summary>
    DiamonChange = 0,

    /// <summary>The background changed; the payload is its index.</summary>
    BackgroundChange = 1,

    /// <summary>The language of the texts changed; the payload is the new <see cref="Language"/>.</summary>
    LanguageChange = 2,
}
