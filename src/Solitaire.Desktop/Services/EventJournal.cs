using System.Globalization;
using System.Text.Json.Nodes;
using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>The desktop's analytics and attribution: every event becomes a JSON line with its UTC time in a file of the data folder.</summary>
public sealed class EventJournal : IAnalyticsSdk, IAttributionSdk, IDisposable
{
    public const string FileName = "events.jsonl";

    /// <summary>Cap of the file; with the rotated one, at most twice this stays on disk.</summary>
    public const long MaxBytes = 1 << 20;

    private readonly JsonLinesWriter writer;
    private readonly IClock clock;

    public EventJournal(string folder, IClock clock, ILog log)
    {
        writer = new JsonLinesWriter(Path.Combine(folder, FileName), MaxBytes, log);
        this.clock = clock;
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new JsonObject();
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Text is { } text ? JsonValue.Create(text) : Number(parameter.Number);
        writer.Append(new JsonObject
        {
            ["time"] = Now(),
            ["kind"] = "analytics",
            ["name"] = name,
            ["parameters"] = values,
        });
    }

    public void TrackEvent(string token) =>
        writer.Append(new JsonObject
        {
            ["time"] = Now(),
            ["kind"] = "attribution",
            ["token"] = token,
        });

    /// <summary>Records that the push token was set; the token itself is never written.</summary>
    public void SetPushToken(string token) =>
        writer.Append(new JsonObject
        {
            ["time"] = Now(),
            ["kind"] = "attribution",
            ["push_token"] = "set",
        });

    public void Dispose() => writer.Dispose();

    private string Now() => clock.UtcNow.ToString("O", CultureInfo.InvariantCulture);

    // JSON has no NaN or infinity; such a value is written as null rather than losing the whole event.
    private static JsonValue? Number(double? number) =>
        number is { } n && double.IsFinite(n) ? JsonValue.Create(n) : null;
}
