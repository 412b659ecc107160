using System.Net;
using System.Text.Json;
using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>
/// The remote configuration as one JSON object of keys to text values, fetched with an HTTP GET from the
/// configured address. A fetch has a deadline and a size limit; its outcome is kept as the last-fetch
/// information, and its values become active only when activated.
/// </summary>
public sealed class HttpRemoteConfig(HttpClient http, Uri address, ILog log) : IRemoteConfigSdk, IDisposable
{
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(20);

    public int MaxBytes { get; init; } = 256 * 1024;

    private readonly Lock gate = new();
    private readonly CancellationTokenSource shutdown = new();
    private IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    private List<KeyValuePair<string, string>> fetched = new();
    private List<KeyValuePair<string, string>> active = new();
    private FetchInfo info = new(LastFetchStatus.Failure, FetchFailureReason.Error, DateTime.MinValue);
    private Task? running;
    private DateTime? fetchedAt;

    public FetchInfo Info
    {
        get
        {
            lock (gate)
                return running is { IsCompleted: false } ? info with { LastFetchStatus = LastFetchStatus.Pending } : info;
        }
    }

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (gate)
                return active.Select(p => p.Key).Concat(defaults.Keys.Where(k => active.All(p => p.Key != k))).ToList();
        }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> values)
    {
        lock (gate)
            defaults = new Dictionary<string, string>(values);
        return Task.CompletedTask;
    }

    /// <summary>Starts a fetch, or hands back the one still running; a successful fetch younger than <paramref name="cacheExpiration"/> is kept.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (gate)
        {
            if (running is { IsCompleted: false })
                return running;
            if (fetchedAt is { } at && DateTime.UtcNow - at < cacheExpiration)
                return Task.CompletedTask;
            running = Fetch();
            return running;
        }
    }

    public Task ActivateAsync()
    {
        lock (gate)
            active = fetched;
        return Task.CompletedTask;
    }

    public string? GetValue(string key)
    {
        lock (gate)
        {
            foreach (var (k, value) in active)
                if (k == key)
                    return value;
            return defaults.GetValueOrDefault(key);
        }
    }

    /// <summary>Cancels a running fetch: the application is closing.</summary>
    public void Dispose() => shutdown.Cancel();

    private async Task Fetch()
    {
        await Task.Yield();
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token);
        deadline.CancelAfter(Timeout);
        try
        {
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (response.StatusCode is HttpStatusCode.TooManyRequests or HttpStatusCode.ServiceUnavailable && RetryAfter(response) is { } until)
                throw Fail(FetchFailureReason.Throttled, $"the server asks to wait until {until:O}", until);
            if (!response.IsSuccessStatusCode)
                throw Fail(FetchFailureReason.Error, $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            var body = await LimitedBody.ReadAsync(response.Content, MaxBytes, deadline.Token).ConfigureAwait(false);
            var values = Parse(body) ?? throw Fail(FetchFailureReason.Invalid, "the document is not an object of texts");
            lock (gate)
            {
                fetched = values;
                fetchedAt = DateTime.UtcNow;
                info = info with { LastFetchStatus = LastFetchStatus.Success };
            }
        }
        catch (OperationCanceledException) when (shutdown.IsCancellationRequested)
        {
            throw;
        }
        catch (OperationCanceledException)
        {
            throw Fail(FetchFailureReason.Error, $"no answer within {Timeout.TotalSeconds:0} s");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidDataException or IOException)
        {
            throw Fail(FetchFailureReason.Error, e.Message);
        }
    }

    private FetchFailedException Fail(FetchFailureReason reason, string why, DateTime? until = null)
    {
        lock (gate)
            info = new FetchInfo(LastFetchStatus.Failure, reason, until ?? DateTime.MinValue);
        // Without the query or credentials, which may hold a key.
        log.Info($"Remote configuration from {address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)}: {why}");
        return new FetchFailedException(why);
    }

    private sealed class FetchFailedException(string message) : Exception(message);

    // The end of the wait in local time, as the player reads it in the log.
    private static DateTime? RetryAfter(HttpResponseMessage response) =>
        response.Headers.RetryAfter switch
        {
            { Delta: { } delta } => DateTime.Now + delta,
            { Date: { } date } => date.LocalDateTime,
            _ => null,
        };

    /// <summary>
    /// The document's pairs in its own order, a repeated key keeping its first place; null unless it is one object.
    /// Values are texts: a number or a boolean is taken as its JSON text, and an object, array or null is left out with one line.
    /// </summary>
    private List<KeyValuePair<string, string>>? Parse(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 4 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var values = new List<KeyValuePair<string, string>>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var text = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString()!,
                    JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => property.Value.GetRawText(),
                    _ => null,
                };
                if (text == null)
                {
                    log.Info($"Remote configuration: {property.Name} is left out, as its value is {property.Value.ValueKind.ToString().ToLowerInvariant()} and not a text");
                    continue;
                }
                var pair = KeyValuePair.Create(property.Name, text);
                var at = values.FindIndex(p => p.Key == property.Name);
                if (at >= 0)
                    values[at] = pair;
                else
                    values.Add(pair);
            }
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
