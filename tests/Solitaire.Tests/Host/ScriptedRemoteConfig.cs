namespace Solitaire.Tests.Host;

/// <summary>A remote-configuration double: the test finishes the fetch and says what the last-fetch information and the keys are.</summary>
public sealed class ScriptedRemoteConfig : IRemoteConfigSdk
{
    private readonly List<KeyValuePair<string, string>> fetched = new();
    private List<KeyValuePair<string, string>> active = new();
    private IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();

    /// <summary>The calls made, in order: "defaults K=V", "fetch SECONDS", "activate".</summary>
    public List<string> Calls { get; } = new();

    public TaskCompletionSource Fetch { get; } = new();

    public FetchInfo Info { get; set; } = new(LastFetchStatus.Success, FetchFailureReason.Error, DateTime.MinValue);

    /// <summary>The active keys, then the defaults the configuration lacks, as the desktop's configuration lists them.</summary>
    public IReadOnlyList<string> Keys => active.Select(p => p.Key).Union(defaults.Keys).ToList();

    /// <summary>Finishes the running fetch with these values, as the service sent them.</summary>
    public void Succeed(params (string Key, string Value)[] values)
    {
        fetched.AddRange(values.Select(v => KeyValuePair.Create(v.Key, v.Value)));
        Info = Info with { LastFetchStatus = LastFetchStatus.Success };
        Fetch.SetResult();
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> values)
    {
        defaults = values;
        Calls.Add("defaults " + string.Join(",", values.Select(p => p.Key + "=" + p.Value)));
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Calls.Add("fetch " + cacheExpiration.TotalSeconds);
        return Fetch.Task;
    }

    public Task ActivateAsync()
    {
        Calls.Add("activate");
        active = fetched.ToList();
        return Task.CompletedTask;
    }

    public string? GetValue(string key) =>
        active.Where(p => p.Key == key).Select(p => p.Value).DefaultIfEmpty(defaults.GetValueOrDefault(key)).First();
}
