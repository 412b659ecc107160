/*
 * Runs the remote configuration client against a loopback server that answers as each test scripts
 * it. A fetch reports its result in two places, the task it returns and the Info of the client,
 * and the tests compare both. Fetched values stay apart from the active ones until ActivateAsync,
 * so tests that read values fetch first and activate next. The server records the paths and number
 * of requests, which shows when the client asked and when it did not.
 */
using Solitaire.Desktop.Services;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

public class HttpRemoteConfigTests
{
    /// <summary>
    /// Guards against a hang; it is far longer than the client's 500 ms timeout, so a slow fetch
    /// ends by its own limit first.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    private readonly RecordingLog log = new();
    private readonly HttpClient http = ServiceHttp.Create();

    private HttpRemoteConfig Client(LoopbackHttpServer server) =>
        new(http, new Uri(server.Address, "config.json"), log) { Timeout = TimeSpan.FromMilliseconds(500), MaxBytes = 1000 };

    /// <summary>
    /// Waits for the fetch to end in whatever way and returns its final status. A TimeoutException
    /// is let through, so a fetch that hangs past the wait fails the test; the fetch's own timeout
    /// therefore has to surface as another exception type.
    /// </summary>
    private static async Task<TaskStatus> Finish(Task fetch)
    {
        try
        {
            await fetch.WaitAsync(Wait);
        }
        catch (Exception e) when (e is not TimeoutException)
        {
            // The outcome is read from the task.
        }
        return fetch.Status;
    }

    /// <summary>
    /// Invalid goes with a 200 answer whose body is not a JSON object; a bad status, a body over
    /// 1000 bytes, a timeout or a broken connection gives Error. A 429 counts as throttled when it
    /// has a Retry-After, so here it is a plain Error. The oversized body sent without a length can
    /// be stopped by counting bytes as they arrive. In the rows that succeed the reason is a
    /// filler.
    /// </summary>
    public static TheoryData<string, Func<LoopbackExchange, Task>, TaskStatus, LastFetchStatus, FetchFailureReason> Answers => new()
    {
        { "a JSON object of texts", x => x.Respond(200, """{"ad_inhouse":"3-V-G-N"}"""), TaskStatus.RanToCompletion, LastFetchStatus.Success, FetchFailureReason.Error },
        { "500", x => x.Respond(500, "oops"), TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error },
        { "429 without Retry-After", x => x.Respond(429, ""), TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error },
        { "404", x => x.Respond(404, "{}"), TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error },
        // A redirect is not followed: requests go only to the configured address.
        { "a redirect", x => x.Respond(302, "", "Location: /elsewhere.json"), TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error },
        { "not JSON", x => x.Respond(200, "<html>hello</html>"), TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Invalid },
        { "a JSON array", x => x.Respond(200, """["a","b"]"""), TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Invalid },
        { "a number value", x => x.Respond(200, """{"a":"1","b":2}"""), TaskStatus.RanToCompletion, LastFetchStatus.Success, FetchFailureReason.Error },
        { "an empty body", x => x.Respond(200, ""), TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Invalid },
        { "an oversized body", x => x.Respond(200, "{\"a\":\"" + new string('x', 5000) + "\"}"), TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error },
        {
            "an oversized body of no announced length",
            async x => { await x.Begin(200); await x.Send("{\"a\":\"" + new string('x', 5000) + "\"}"); },
            TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error
        },
        { "a slow server", x => x.Hold(TimeSpan.FromSeconds(5)), TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error },
        {
            "a body dropped halfway",
            async x => { await x.Begin(200, "Content-Length: 100"); await x.Send("{\"ad_in"); x.Drop(); },
            TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error
        },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task A_fetch_maps_the_answer_onto_its_task_and_the_last_fetch_status(
        string answer, Func<LoopbackExchange, Task> respond, TaskStatus task, LastFetchStatus status, FetchFailureReason reason)
    {
        await using var server = new LoopbackHttpServer(respond);
        using var config = Client(server);

        var outcome = await Finish(config.FetchAsync(TimeSpan.Zero));

        Assert.True(task == outcome, answer + ": " + outcome);
        Assert.Equal(status, config.Info.LastFetchStatus);
        // A successful fetch has no failure reason to compare, so the reason column is read for
        // failures alone.
        if (status == LastFetchStatus.Failure)
        {
            Assert.Equal(reason, config.Info.LastFetchFailureReason);
            Assert.Single(log.Infos);
        }
        // One path in the list shows both that a failure is not retried within the fetch and that
        // the redirect's target was not asked for.
        Assert.Equal(["/config.json"], server.Paths);
    }

    [Theory]
    [InlineData(429)]
    [InlineData(503)]
    public async Task A_busy_answer_with_Retry_After_in_seconds_is_throttled_until_that_much_later(int statusCode)
    {
        await using var server = new LoopbackHttpServer(x => x.Respond(statusCode, "", "Retry-After: 120"));
        using var config = Client(server);
        // Taken before the request, so the throttle end cannot fall before this time plus 120 s;
        // the range below leaves a second on either side for rounding.
        var before = DateTime.Now;

        Assert.Equal(TaskStatus.Faulted, await Finish(config.FetchAsync(TimeSpan.Zero)));

        var info = config.Info;
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Throttled), (info.LastFetchStatus, info.LastFetchFailureReason));
        Assert.InRange(info.ThrottledEndTime, before.AddSeconds(119), DateTime.Now.AddSeconds(121));
    }

    [Fact]
    public async Task A_failure_is_logged_in_one_line_without_the_address_credentials_or_query()
    {
        await using var server = new LoopbackHttpServer(x => x.Respond(500, "oops"));
        // Puts a user name, a password and a query into the address, so the exact comparison below
        // fails if the log line carries one of them.
        var address = new UriBuilder(server.Address) { UserName = "player", Password = "secret", Path = "config.json", Query = "key=hidden" }.Uri;
        using var config = new HttpRemoteConfig(http, address, log);

        await Finish(config.FetchAsync(TimeSpan.Zero));

        var line = Assert.Single(log.Infos);
        Assert.Equal($"Remote configuration from {server.Address}config.json: the server answered 500 Status", line);
    }

    [Fact]
    public async Task Retry_After_as_a_date_is_that_date_in_local_time()
    {
        await using var server = new LoopbackHttpServer(x => x.Respond(429, "", "Retry-After: Wed, 30 Dec 2026 08:00:00 GMT"));
        using var config = Client(server);

        await Finish(config.FetchAsync(TimeSpan.Zero));

        // The header gives GMT and the client reports local time; converting the expected value
        // too lets the test pass in whatever time zone it runs.
        Assert.Equal(new DateTimeOffset(2026, 12, 30, 8, 0, 0, TimeSpan.Zero).LocalDateTime, config.Info.ThrottledEndTime);
        Assert.Equal(FetchFailureReason.Throttled, config.Info.LastFetchFailureReason);
    }

    [Fact]
    public async Task Fetched_values_become_active_only_when_activated_and_keep_the_document_order_before_the_defaults()
    {
        // The key zeta comes twice, to fix both rules for duplicates: the last value wins, and the
        // key keeps its first place in the order.
        await using var server = new LoopbackHttpServer(x => x.Respond(200, """{"zeta":"1","ad_inhouse":"3-V-G-N","alpha":"","zeta":"2"}"""));
        using var config = Client(server);
        await config.SetDefaultsAsync(new Dictionary<string, string> { ["ad_inhouse"] = "", ["fallback"] = "f" });

        await config.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
        // The fetch has succeeded, yet the defaults are still what is read until activation.
        Assert.Equal("", config.GetValue("ad_inhouse"));
        Assert.Equal(["ad_inhouse", "fallback"], config.Keys);

        await config.ActivateAsync();

        // Fetched keys come first, then the defaults not among them; ad_inhouse is in both and is
        // listed once, in its fetched place. The empty value of alpha still counts as a value.
        Assert.Equal(["zeta", "ad_inhouse", "alpha", "fallback"], config.Keys);
        Assert.Equal(("2", "3-V-G-N", "f", null), (config.GetValue("zeta"), config.GetValue("ad_inhouse"), config.GetValue("fallback"), config.GetValue("missing")));
    }

    [Fact]
    public async Task A_number_or_boolean_value_is_its_json_text_and_an_object_array_or_null_is_left_out_with_one_line_each()
    {
        // The number -1.5e2 must come back in just that spelling and not as -150, as the value is
        // the JSON text and not a parsed number.
        await using var server = new LoopbackHttpServer(x => x.Respond(200,
            """{"count":3,"rate":-1.5e2,"on":true,"off":false,"nested":{"a":"b"},"list":["x"],"none":null,"ad_inhouse":"3-V-G-N"}"""));
        using var config = Client(server);

        await config.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
        await config.ActivateAsync();

        Assert.Equal(["count", "rate", "on", "off", "ad_inhouse"], config.Keys);
        Assert.Equal(["3", "-1.5e2", "true", "false", "3-V-G-N"], config.Keys.Select(config.GetValue));
        // The fetch still succeeds with these three left out, and they are logged in document
        // order.
        Assert.Equal([
            "Remote configuration: nested is left out, as its value is object and not a text",
            "Remote configuration: list is left out, as its value is array and not a text",
            "Remote configuration: none is left out, as its value is null and not a text"], log.Infos);
    }

    [Fact]
    public async Task A_failed_fetch_keeps_the_values_already_active()
    {
        // The first request gets a good document, the second one that is not JSON.
        await using var server = new LoopbackHttpServer(x => x.Number == 1 ? x.Respond(200, """{"a":"kept"}""") : x.Respond(200, "broken"));
        using var config = Client(server);
        await config.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
        await config.ActivateAsync();

        await Finish(config.FetchAsync(TimeSpan.Zero));
        // Activating after a failed fetch must not replace the active values with nothing.
        await config.ActivateAsync();

        Assert.Equal("kept", config.GetValue("a"));
        // Shows that the second fetch did reach the server, so the kept value is not just the
        // result of an answer from the cache.
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public async Task A_fetch_asked_for_while_one_runs_is_that_one_and_shows_as_pending()
    {
        // Holds the server's answer back until both calls are made and the pending status is read;
        // without it the first fetch could finish before the second is asked for.
        var release = new TaskCompletionSource();
        await using var server = new LoopbackHttpServer(async x =>
        {
            await release.Task;
            await x.Respond(200, "{}");
        });
        using var config = Client(server);

        var first = config.FetchAsync(TimeSpan.Zero);
        var second = config.FetchAsync(TimeSpan.Zero);

        Assert.Same(first, second);
        Assert.Equal(LastFetchStatus.Pending, config.Info.LastFetchStatus);
        release.SetResult();
        await first.WaitAsync(Wait);
        Assert.Equal(LastFetchStatus.Success, config.Info.LastFetchStatus);
        // Both callers share one task and so one request.
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public async Task A_successful_fetch_younger_than_the_cache_expiration_is_kept_without_asking()
    {
        await using var server = new LoopbackHttpServer(x => x.Respond(200, "{}"));
        using var config = Client(server);

        // The first call asks the server. The second accepts a result up to an hour old and is
        // served without asking; the third accepts no age at all and asks again, which makes two
        // requests.
        await config.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);
        await config.FetchAsync(TimeSpan.FromHours(1)).WaitAsync(Wait);
        await config.FetchAsync(TimeSpan.Zero).WaitAsync(Wait);

        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public async Task Shutting_down_cancels_a_running_fetch()
    {
        await using var server = new LoopbackHttpServer(x => x.Hold(TimeSpan.FromSeconds(5)));
        // Built without the 500 ms timeout of Client, which could fault the fetch before Dispose
        // cancels it.
        var config = new HttpRemoteConfig(http, server.Address, log);
        var fetch = config.FetchAsync(TimeSpan.Zero);
        // Waits until the request has arrived, so that Dispose meets a fetch in progress and not
        // one yet to be sent.
        while (server.Requests == 0)
            await Task.Delay(10);

        config.Dispose();

        // Canceled, not Faulted, sets a shutdown apart from a failed fetch.
        Assert.Equal(TaskStatus.Canceled, await Finish(fetch));
    }
}
