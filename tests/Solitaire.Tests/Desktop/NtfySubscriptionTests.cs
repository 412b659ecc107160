/*
 * Drives the push message subscription against servers that drop, refuse, stall or flood it.
 * SubscribeAsync ends with the outcome of the first attempt, while the stream is kept up and
 * reopened in the background; messages and tokens come through events into thread-safe collections
 * that the tests read. Retry and stability times are cut to milliseconds, so an outage and its
 * recovery fit in a second. Much of what is checked is the log: an outage is one line when it
 * starts and one when a stream has stayed up long enough, however many attempts lie between.
 */
using System.Collections.Concurrent;
using Solitaire.Desktop.Services;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

public class NtfySubscriptionTests
{
    private const string Topic = "com_tovarek_solitaire_klondike_free";
    private const string Token = "4f1c9a0e5b7d4c2a9e8f7a6b5c4d3e2f";
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    private readonly ConcurrentLog log = new();
    private readonly HttpClient http = ServiceHttp.Create();
    /// <summary>
    /// Filled by the subscription's event handler and emptied by Next, which blocks until a message
    /// is there; messages come out in the order they were raised.
    /// </summary>
    private readonly BlockingCollection<PushMessage> messages = new();
    private readonly ConcurrentQueue<string> tokens = new();

    private NtfySubscription Subscribe(LoopbackHttpServer server, TimeSpan? idle = null) => Subscribe(server.Address, idle);

    /// <summary>
    /// Wires the handlers before returning, so nothing is missed once the caller subscribes. The
    /// waits between attempts start at 20 ms and stop growing at 200 ms, and a stream has to last
    /// 150 ms before an outage counts as over. The since value plays the message id kept from an
    /// earlier run.
    /// </summary>
    private NtfySubscription Subscribe(Uri server, TimeSpan? idle = null, string? since = null)
    {
        var subscription = new NtfySubscription(http, server, Token, log)
        {
            LastMessageId = since,
            FirstRetryDelay = TimeSpan.FromMilliseconds(20),
            MaxRetryDelay = TimeSpan.FromMilliseconds(200),
            StableAfter = TimeSpan.FromMilliseconds(150),
            IdleTimeout = idle ?? TimeSpan.FromSeconds(5),
            MaxMessageBytes = 2000,
        };
        subscription.MessageReceived += (_, message) => messages.Add(message);
        subscription.TokenReceived += (_, token) => tokens.Enqueue(token);
        return subscription;
    }

    /// <summary>
    /// Takes the oldest message not yet read, so successive calls check order as well as content.
    /// </summary>
    private PushMessage Next()
    {
        Assert.True(messages.TryTake(out var message, Wait), "no message came");
        return message;
    }

    private void WaitUntil(Func<bool> done, string failure)
    {
        var deadline = DateTime.UtcNow + Wait;
        while (!done())
        {
            // The log so far goes into the failure text, as it tells what the subscription was
            // doing when time ran out.
            Assert.True(DateTime.UtcNow < deadline, failure + ": " + string.Join(" | ", log.Lines));
            Thread.Sleep(10);
        }
    }

    /// <summary>
    /// One server-sent event: the blank line made by the second line break is what ends it, and
    /// without it the client would go on waiting for more.
    /// </summary>
    private static string Event(string json) => "data: " + json + "\n\n";

    [Fact]
    public async Task A_stream_that_sends_two_messages_and_drops_is_opened_again_and_the_outage_is_one_line()
    {
        await using var server = new LoopbackHttpServer(async x =>
        {
            await x.Begin(200, "Content-Type: text/event-stream");
            // Number counts requests from 1: the first stream delivers two messages and is cut,
            // the second delivers one and stays open.
            if (x.Number == 1)
            {
                await x.Send("event: open\n" + Event($$"""{"id":"o1","time":1,"event":"open","topic":"{{Topic}}"}"""));
                await x.Send(Event($$"""{"id":"m1","time":1766544000,"event":"message","topic":"{{Topic}}","title":"Daily","message":"A new challenge","click":"https://maker.test/daily","priority":4,"tags":["cards"]}"""));
                await x.Send(Event($$"""{"id":"m2","event":"message","topic":"{{Topic}}","message":"plain"}"""));
                x.Drop();
                return;
            }
            // Neither the open event nor the keepalive may be raised as a message; if one were,
            // the calls to Next below would be off by one.
            await x.Send("event: keepalive\n" + Event("""{"id":"k","event":"keepalive"}"""));
            await x.Send(Event($$"""{"id":"m3","event":"message","topic":"{{Topic}}","message":"after"}"""));
            // Keeps the second stream up past the 150 ms after which the outage is logged as over.
            await x.Hold(Wait);
        });
        using var subscription = Subscribe(server);

        await subscription.SubscribeAsync(Topic).WaitAsync(Wait);

        var first = Next();
        Assert.Equal(new PushNotification("Daily", "A new challenge"), first.Notification);
        Assert.Equal(Topic, first.From);
        Assert.Equal(new Uri("https://maker.test/daily"), first.Link);
        // Data holds the fields that have no property of their own, in document order and as text;
        // the tags array keeps its JSON form.
        Assert.Equal([KeyValuePair.Create("id", "m1"), KeyValuePair.Create("time", "1766544000"), KeyValuePair.Create("priority", "4"),
            KeyValuePair.Create("tags", """["cards"]""")], first.Data);
        var second = Next();
        // A message without a title gets an empty one, and without a click address it has no link.
        Assert.Equal((new PushNotification("", "plain"), (Uri?)null), (second.Notification, second.Link));
        Assert.Equal("after", Next().Notification!.Body);
        // The outage ends once the new stream has stayed up a while.
        WaitUntil(() => log.Lines.Count == 2, "no end of the outage");

        // The stream opened again asks for what came after the last message.
        Assert.Equal(["/" + Topic + "/sse", "/" + Topic + "/sse?since=m2"], server.Paths);
        // Two streams were opened, but the token is announced once.
        Assert.Equal([Token], tokens);
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("trying again", log.Lines[0], StringComparison.Ordinal);
        Assert.Equal("Push messages: connected again", log.Lines[1]);
        Assert.DoesNotContain(log.Lines, l => l.Contains(Token, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(400, MessagingError.InvalidTopic)]
    [InlineData(403, MessagingError.Unauthorized)]
    public async Task A_refused_subscription_fails_with_its_error_code_and_is_not_asked_again(int status, MessagingError code)
    {
        await using var server = new LoopbackHttpServer(x => x.Respond(status, """{"code":40009,"error":"invalid topic"}"""));
        using var subscription = Subscribe(server);

        var error = await Assert.ThrowsAsync<MessagingException>(() => subscription.SubscribeAsync(Topic).WaitAsync(Wait));

        Assert.Equal(code, error.ErrorCode);
        // Many times the first retry delay of 20 ms, so a repeated attempt would show as a second
        // request.
        await Task.Delay(300);
        Assert.Equal(1, server.Requests);
        Assert.Empty(tokens);
    }

    [Fact]
    public async Task A_subscription_that_cannot_connect_fails_naming_the_stream_and_the_cause()
    {
        // Port 0 lets the system pick a free port; stopping the listener leaves an address where
        // nothing listens, so connecting is refused at once.
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        var address = new Uri($"http://127.0.0.1:{((System.Net.IPEndPoint)closed.LocalEndpoint).Port}/");
        closed.Stop();
        using var subscription = Subscribe(address);

        var error = await Assert.ThrowsAnyAsync<Exception>(() => subscription.SubscribeAsync(Topic).WaitAsync(Wait));

        Assert.Equal($"{address}{Topic}/sse: Connection refused", error.Message);
    }

    [Fact]
    public async Task A_server_that_keeps_failing_is_asked_again_with_a_growing_delay_and_logged_once_when_it_answers()
    {
        await using var server = new LoopbackHttpServer(async x =>
        {
            // Requests 1 to 4 fail with 502 and the fifth opens a stream.
            if (x.Number < 5)
            {
                await x.Respond(502, "bad gateway");
                return;
            }
            await x.Begin(200, "Content-Type: text/event-stream");
            await x.Send(Event("""{"event":"message","message":"finally"}"""));
            await x.Hold(Wait);
        });
        using var subscription = Subscribe(server);

        var error = await Assert.ThrowsAsync<MessagingException>(() => subscription.SubscribeAsync(Topic).WaitAsync(Wait));
        // The task reports the first failure, but unlike a 400 or 403 a server error does not end
        // the subscription: attempts go on in the background and the message below still comes.
        Assert.Equal(MessagingError.ServerError, error.ErrorCode);

        Assert.Equal("finally", Next().Notification!.Body);
        WaitUntil(() => log.Lines.Count > 0, "no end of the outage");
        Assert.Equal(5, server.Requests);
        // The first failure was the subscription's own; the attempts after it are not logged one by one.
        Assert.Equal(["Push messages: connected again"], log.Lines);
        // The token comes with the first stream that opens, even though the subscribe task failed
        // before that.
        Assert.Equal([Token], tokens);
    }

    [Fact]
    public async Task A_silent_stream_past_the_idle_timeout_and_an_oversized_message_each_count_as_a_drop()
    {
        // The first stream stays silent past the 300 ms idle limit. The second sends an event of
        // over 5000 bytes against a limit of 2000. The third sends a line that is not JSON and
        // then a good message; the bad line is logged and passed over without dropping the stream.
        await using var server = new LoopbackHttpServer(async x =>
        {
            await x.Begin(200, "Content-Type: text/event-stream");
            if (x.Number == 1)
                await x.Hold(Wait);
            else if (x.Number == 2)
                await x.Send(Event("""{"event":"message","message":" """ + new string('x', 5000) + "\"}"));
            else
            {
                await x.Send("data: not json\n\n");
                await x.Send(Event("""{"event":"message","message":"still here"}"""));
                await x.Hold(Wait);
            }
        });
        using var subscription = Subscribe(server, idle: TimeSpan.FromMilliseconds(300));

        await subscription.SubscribeAsync(Topic).WaitAsync(Wait);

        Assert.Equal("still here", Next().Notification!.Body);
        // The third stream falls silent as well, but it counts as stable after 150 ms and would
        // time out after 300, so the recovery line is written before another drop can be.
        WaitUntil(() => log.Lines.Count >= 3, "no end of the outage");
        Assert.Equal(3, server.Requests);
        Assert.Empty(messages);
        // The oversized message fails a stream that never stayed up, so the outage goes on without a line of its own.
        Assert.Collection(log.Lines.Take(3),
            l => Assert.Contains("nothing heard for 0.3 s; trying again", l, StringComparison.Ordinal),
            l => Assert.Contains("not JSON", l, StringComparison.Ordinal),
            l => Assert.Equal("Push messages: connected again", l));
    }

    [Fact]
    public async Task A_server_that_drops_every_stream_at_once_is_asked_again_with_a_growing_delay_and_logged_once()
    {
        await using var server = new LoopbackHttpServer(async x =>
        {
            await x.Begin(200, "Content-Type: text/event-stream");
            // The first stream carries an open event; every later one is ended right after its
            // headers. None lasts the 150 ms that would end the outage.
            if (x.Number == 1)
                await x.Send(Event("""{"event":"open"}"""));
        });
        using var subscription = Subscribe(server);

        await subscription.SubscribeAsync(Topic).WaitAsync(Wait);
        // Adding up the waits puts the requests at about 0, 20, 60, 140, 300, 500, 700 and 900 ms,
        // some eight in all; a fixed wait of 20 ms would come to about fifty.
        await Task.Delay(1000);

        // 20, 40, 80, 160, 200, 200 ms...: a handful of attempts in a second, not one every 20 ms.
        Assert.InRange(server.Requests, 2, 12);
        Assert.Equal([$"Push messages from {server.Address}{Topic}/sse: the server closed the stream; trying again"], log.Lines);
        Assert.Equal([Token], tokens);
    }

    [Fact]
    public async Task An_event_of_many_short_lines_is_held_to_the_message_limit_as_a_whole()
    {
        // Each line is short but the event adds up to far more than 2000 bytes, so a limit applied
        // line by line would not stop it.
        await using var server = new HostileServer(HostileMode.EventOfManyLines, bytes: 1_000_000);
        using var subscription = Subscribe(server.Address);

        await subscription.SubscribeAsync(Topic).WaitAsync(Wait);

        WaitUntil(() => log.Lines.Contains($"Push messages from {server.Address}{Topic}/sse: a message is longer than 2000 bytes; trying again"), "the event was not cut off");
        Assert.Empty(messages);
    }

    [Theory]
    [InlineData(HostileMode.OpenThenDrop)]
    [InlineData(HostileMode.OversizedLine)]
    public async Task A_server_that_opens_every_stream_and_drops_it_soon_is_asked_again_with_a_growing_delay_and_logged_once(HostileMode mode)
    {
        // 5000 bytes is over the 2000 byte message limit, which is what ends the stream in the
        // oversized line case.
        await using var server = new HostileServer(mode, bytes: 5000);
        using var subscription = Subscribe(server.Address);

        await subscription.SubscribeAsync(Topic).WaitAsync(Wait);
        await Task.Delay(1000);

        // 20, 40, 80, 160, 200, 200 ms...: a handful of attempts in a second, not one every 20 ms.
        Assert.InRange(server.Requests, 2, 12);
        Assert.Single(log.Lines, l => l.EndsWith("; trying again", StringComparison.Ordinal));
        // Opening a stream is not enough to end an outage; if it were, each attempt would log a
        // pair of lines.
        Assert.DoesNotContain("Push messages: connected again", log.Lines);
    }

    [Fact]
    public async Task A_stream_opened_again_asks_for_the_messages_since_the_last_one_so_none_is_missed_or_twice()
    {
        await using var server = new HostileServer(HostileMode.DropsBetweenMessages, count: 2, history: ["a", "b", "c", "d", "e"]);
        using var subscription = Subscribe(server.Address);

        await subscription.SubscribeAsync(Topic).WaitAsync(Wait);

        Assert.Equal(["a", "b", "c", "d", "e"], Enumerable.Range(0, 5).Select(_ => Next().Notification!.Body));
        Assert.Equal("m5", subscription.LastMessageId);
        var sse = "/" + Topic + "/sse";
        // The paths trace the resumption: the first stream ended with m1 read, the second with m3,
        // and the third brought the rest up to m5.
        Assert.Equal([sse, sse + "?since=m1", sse + "?since=m3"], server.Paths);
    }

    /// <summary>
    /// A kept id goes into the query, so "m5&amp;since=all" would add a parameter of its own; such
    /// an id is dropped and the stream is asked for without since, as with an empty one.
    /// </summary>
    [Theory]
    [InlineData("m5", "?since=m5")]
    [InlineData("", "")]
    [InlineData("m5&since=all", "")]
    public async Task The_first_stream_of_a_run_asks_since_the_id_kept_from_the_last_run_when_it_is_a_plain_one(string kept, string query)
    {
        await using var server = new HostileServer(HostileMode.OpenThenDrop);
        using var subscription = Subscribe(server.Address, since: kept);

        await subscription.SubscribeAsync(Topic).WaitAsync(Wait);

        // The server drops its streams and is asked again, so the first path alone tells what the
        // kept id led to.
        Assert.Equal("/" + Topic + "/sse" + query, server.Paths[0]);
    }

    [Fact]
    public async Task Shutting_down_ends_the_stream_and_stops_asking()
    {
        await using var server = new LoopbackHttpServer(async x =>
        {
            await x.Begin(200, "Content-Type: text/event-stream");
            await x.Hold(Wait);
        });
        var subscription = Subscribe(server);
        await subscription.SubscribeAsync(Topic).WaitAsync(Wait);

        subscription.Dispose();
        // Time enough for several retries at 20 ms and up, had Dispose left the loop running.
        await Task.Delay(300);

        Assert.Equal(1, server.Requests);
        // A shutdown must not be logged as an outage.
        Assert.Empty(log.Lines);
    }

    /// <summary>The client logs from its own thread.</summary>
    private sealed class ConcurrentLog : Solitaire.Engine.ILog
    {
        private readonly ConcurrentQueue<string> lines = new();

        /// <summary>
        /// Copies the queue, so a test can count and index the lines while the client goes on
        /// logging.
        /// </summary>
        public List<string> Lines => lines.ToList();

        public void Info(string message) => lines.Enqueue(message);

        /// <summary>
        /// The prefix keeps an error from passing for an info line in the exact comparisons.
        /// </summary>
        public void Error(string message) => lines.Enqueue("error: " + message);
    }
}
