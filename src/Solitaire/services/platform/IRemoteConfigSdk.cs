namespace Solitaire;

/// <summary>The remote-configuration SDK: fetched values become active only when activated; tasks may finish on any thread.</summary>
public interface IRemoteConfigSdk
{
    /// <summary>Values that a key has until a fetched configuration gives it another.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches the configuration afresh unless the last fetch is younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    FetchInfo Info { get; }

    /// <summary>Makes the last fetched values the active ones.</summary>
    Task ActivateAsync();

    /// <summary>The keys of the active configuration, in its own order.</summary>
    IReadOnlyList<string> Keys { get; }

    /// <summary>A key's active value as text, its default when the configuration lacks it, or null.</summary>
    string? GetValue(string key);
}
