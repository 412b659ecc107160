/*
 * Checks the game against a local HTTP server that plays both the configuration host and the push
 * server. The settings file points the game at it, the handler answers by path, and the test
 * follows the outcome through the log on standard error. After a clean exit it also checks the
 * requests the server saw and the events file.
 */
using System.Text.RegularExpressions;
using Solitaire.Tests.Host;

namespace Solitaire.Desktop.Tests;

/// <summary>The real executable with its services named by --services: it fetches the configuration and listens for push messages on the loopback address.</summary>
public sealed class ServicesWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const string Topic = "solitaire-window-test";

    [WindowFact]
    public async Task The_configured_services_are_fetched_and_subscribed_and_a_pushed_message_is_logged()
    {
        var sent = new TaskCompletionSource();
        // Any path but /config.json gets the event stream, so a wrong address is caught only by
        // the check of server.Paths at the end.
        await using var server = new LoopbackHttpServer(async exchange =>
        {
            if (exchange.Path == "/config.json")
            {
                await exchange.Respond(200, """{"theme":"dark","ad_inhouse":"3-V-G-N"}""", "Content-Type: application/json");
                return;
            }
            await exchange.Begin(200, "Content-Type: text/event-stream");
            await exchange.Send($$"""data: {"event":"open","topic":"{{Topic}}"}""" + "\n\n");
            await exchange.Send($$"""data: {"event":"message","topic":"{{Topic}}","title":"Hello","message":"A new deal","priority":4}""" + "\n\n");
            // Signals that both events were written, not that the game has read them, which is why
            // the log is still polled afterwards. TrySetResult does not throw if a second
            // connection gets here.
            sent.TrySetResult();
            // Keeps the stream open while the test runs; a client that reconnected after an early
            // end would add another entry to server.Paths.
            await exchange.Hold(TimeSpan.FromMinutes(1));
        });
        using var data = new TempDir().AfterTutorial();
        var settings = Path.Combine(data.Path, "elsewhere.json");
        File.WriteAllText(settings, $$"""
            {"remoteConfig": "{{server.Address}}config.json", "pushServer": "{{server.Address}}", "pushTopic": "{{Topic}}"}
            """);

        using var game = new GameWindow(x.Display, data.Path, 540, 960, "--services", settings);
        await sent.Task.WaitAsync(TimeSpan.FromSeconds(20));
        string[] expected =
        [
            "Fetching data...", "Fetch completed successfully!", "key: theme", "key: ad_inhouse",
            "Messaging initialized", "SubscribeAsync completed", "Received a registration token",
            "Received a new message", "title: Hello", "body: A new deal", "from: " + Topic, "data:", "  priority: 4",
        ];
        // The fetch finishes on the frame loop and the message on the stream's thread, in either order.
        var log = WaitForLog(game, expected);
        game.Signal(Signals.SIGTERM);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));

        // Sorting makes the order of arrival irrelevant, while the exact list still demands one
        // request for each path.
        Assert.Equal(["/config.json", "/" + Topic + "/sse"], server.Paths.Order());
        Assert.True(log.IndexOf("key: theme") < log.IndexOf("key: ad_inhouse"), "the keys come in the document's order");
        Assert.DoesNotContain(log, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Contains("\"push_token\":\"set\"", File.ReadAllText(Path.Combine(data.Path, "events.jsonl")));
    }

    /// <summary>The game's log lines without their time stamps, once every awaited line has come.</summary>
    private static List<string> WaitForLog(GameWindow game, string[] awaited)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            // Reads the whole output again on each pass. A line such as "12:00:01.5 error: x"
            // becomes "error: x", an info line keeps only its message with any leading spaces, and
            // lines of another shape are dropped.
            var lines = game.StandardError.Split('\n')
                .Select(l => Regex.Match(l.TrimEnd('\r'), @"^[0-9:.]+ (info|error): (.*)$"))
                .Where(m => m.Success)
                .Select(m => m.Groups[1].Value == "error" ? "error: " + m.Groups[2].Value : m.Groups[2].Value)
                .ToList();
            // Awaited lines must match whole log lines, in any order.
            if (awaited.All(lines.Contains))
                return lines;
            Assert.True(DateTime.UtcNow < deadline, "waited in vain for the services' lines in:\n" + game.StandardError);
            Thread.Sleep(200);
        }
    }
}
