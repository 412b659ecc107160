/*
 * Checks the journal that writes analytics events and attribution tokens to a file as one JSON
 * object per line. Each test writes through a journal on a temporary folder with a clock it
 * controls, disposes the journal, and then reads the file back through Lines.
 */
using System.Text.Json.Nodes;
using Solitaire.Desktop.Services;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

public sealed class EventJournalTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();
    /// <summary>
    /// The clock stands 1.5 seconds before midnight UTC with a zone five hours behind, so a time
    /// written in local hours would show at once.
    /// </summary>
    private readonly SteppedClock clock = new(new DateTime(2026, 3, 1, 23, 59, 58, 500), TimeSpan.FromHours(-5));

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Parses each line by itself, so a line break that was not escaped would split an object and
    /// make the parsing throw.
    /// </summary>
    private List<JsonObject> Lines() =>
        File.ReadAllLines(folder.File(EventJournal.FileName)).Select(line => JsonNode.Parse(line)!.AsObject()).ToList();

    [Fact]
    public void Events_and_tokens_become_lines_with_their_utc_time_name_parameters_and_token()
    {
        // The inner scope disposes the journal before the file is read.
        using (var journal = new EventJournal(folder.Path, clock, log))
        {
            journal.LogEvent("ad_impression",
            [
                AnalyticsParameter.Of("ad_source", "say \"hi\"\n♠"),
                AnalyticsParameter.Of("value", 0.0125),
                AnalyticsParameter.Of("broken", double.NaN),
            ]);
            // Two seconds carry the clock past midnight, so the second line must show the next day
            // as well.
            clock.Advance(2);
            journal.TrackEvent("m9ra2d");
        }

        var lines = Lines();
        Assert.Equal(2, lines.Count);
        Assert.Equal("2026-03-01T23:59:58.5000000Z", (string)lines[0]["time"]!);
        Assert.Equal(("analytics", "ad_impression"), ((string)lines[0]["kind"]!, (string)lines[0]["name"]!));
        var parameters = lines[0]["parameters"]!.AsObject();
        // The keys are checked by name and order because looking up a missing key also gives null,
        // which would make the check of "broken" below pass without it.
        Assert.Equal(["ad_source", "value", "broken"], parameters.Select(p => p.Key));
        Assert.Equal("say \"hi\"\n♠", (string)parameters["ad_source"]!);
        Assert.Equal(0.0125, (double)parameters["value"]!);
        // JSON has no NaN, so the parameter stays with a null value and the line remains valid.
        Assert.Null(parameters["broken"]);
        Assert.Equal("2026-03-02T00:00:00.5000000Z", (string)lines[1]["time"]!);
        Assert.Equal(("attribution", "m9ra2d"), ((string)lines[1]["kind"]!, (string)lines[1]["token"]!));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_push_token_is_recorded_as_set_and_its_value_is_never_written()
    {
        const string token = "4f1c9a0e5b7d4c2a9e8f7a6b5c4d3e2f";
        using (var journal = new EventJournal(folder.Path, clock, log))
            journal.SetPushToken(token);

        var line = Assert.Single(Lines());
        Assert.Equal(("attribution", "set"), ((string)line["kind"]!, (string)line["push_token"]!));
        // Searches the raw text, so the token is found in whatever field it might have been
        // written.
        Assert.DoesNotContain(token, File.ReadAllText(folder.File(EventJournal.FileName)), StringComparison.Ordinal);
    }
}
