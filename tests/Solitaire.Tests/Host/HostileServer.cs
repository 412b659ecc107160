using System.Text;

namespace Solitaire.Tests.Host;

/// <summary>What a hostile server on the loopback address does to the game.</summary>
public enum HostileMode
{
    /// <summary>"/config.json" lists <see cref="HostileServer.Count"/> promoted games; each "/v{i}.mp4" is <see cref="HostileServer.Bytes"/> bytes, sent slowly.</summary>
    PromoFlood,

    /// <summary>A push stream whose one event is made of short data lines, <see cref="HostileServer.Bytes"/> of them in all, then held open.</summary>
    EventOfManyLines,

    /// <summary>A push stream that sends ntfy's open event on every subscription and drops.</summary>
    OpenThenDrop,

    /// <summary>A push stream that sends ntfy's open event and then a line longer than any message may be.</summary>
    OversizedLine,

    /// <summary>
    /// A push server with a numbered message history (ids "m1", "m2"...): each of the first <see cref="HostileServer.Count"/>
    /// streams carries one new message and drops, and one more is published before the next stream opens. A stream
    /// that asks "since" an id gets what came after it first; one that does not gets only what comes while it is open.
    /// </summary>
    DropsBetweenMessages,
}

/// <summary>One loopback server that plays a hostile network in one of its modes, and counts what the game asked of it.</summary>
public sealed class HostileServer : IAsyncDisposable
{
    private readonly LoopbackHttpServer server;
    private int atOnce;
    private int mostAtOnce;

    public HostileServer(HostileMode mode, int count = 0, int bytes = 0, IReadOnlyList<string>? history = null)
    {
        Mode = mode;
        Count = count;
        Bytes = bytes;
        History = history ?? [];
        server = new LoopbackHttpServer(Serve);
    }

    public HostileMode Mode { get; }

    public int Count { get; }

    public int Bytes { get; }

    /// <summary>The messages of <see cref="HostileMode.DropsBetweenMessages"/>, their ids "m1", "m2" and so on.</summary>
    public IReadOnlyList<string> History { get; }

    public Uri Address => server.Address;

    public IReadOnlyList<string> Paths => server.Paths;

    public int Requests => server.Requests;

    /// <summary>The most requests that were being answered at the same time.</summary>
    public int MostAtOnce => Volatile.Read(ref mostAtOnce);

    public ValueTask DisposeAsync() => server.DisposeAsync();

    private async Task Serve(LoopbackExchange x)
    {
        var now = Interlocked.Increment(ref atOnce);
        int most;
        while (now > (most = Volatile.Read(ref mostAtOnce)) && Interlocked.CompareExchange(ref mostAtOnce, now, most) != most)
        {
        }
        try
        {
            await (Mode switch
            {
                HostileMode.PromoFlood => PromoFlood(x),
                HostileMode.EventOfManyLines => EventOfManyLines(x),
                HostileMode.OpenThenDrop => OpenThenDrop(x),
                HostileMode.OversizedLine => OversizedLine(x),
                _ => DropsBetweenMessages(x),
            });
        }
        finally
        {
            Interlocked.Decrement(ref atOnce);
        }
    }

    private async Task PromoFlood(LoopbackExchange x)
    {
        if (x.Path == "/config.json")
        {
            var entries = Enumerable.Range(1, Count).Select(i => $"{i}-{Address}v{i}.mp4-{Address}game{i}-Game{i}");
            await x.Respond(200, $$"""{"ad_inhouse":"{{string.Join(";", entries)}}"}""");
            return;
        }
        await x.Hold(TimeSpan.FromMilliseconds(50));
        await x.Respond(200, new string('v', Bytes), "Content-Type: video/mp4");
    }

    private static Task Stream(LoopbackExchange x) => x.Begin(200, "Content-Type: text/event-stream");

    private static string Open(int number) => $$"""event: open{{"\n"}}data: {"id":"o{{number}}","event":"open"}{{"\n\n"}}""";

    private async Task EventOfManyLines(LoopbackExchange x)
    {
        await Stream(x);
        var lines = new StringBuilder();
        for (var sent = 0; sent < Bytes; sent += 2)
        {
            lines.Append("data:\n");
            if (lines.Length >= 64 * 1024)
            {
                await x.Send(lines.ToString());
                lines.Clear();
            }
        }
        await x.Send(lines.ToString());
        await x.Hold(TimeSpan.FromSeconds(30));
    }

    private static async Task OpenThenDrop(LoopbackExchange x)
    {
        await Stream(x);
        await x.Send(Open(x.Number));
        x.Drop();
    }

    private async Task OversizedLine(LoopbackExchange x)
    {
        await Stream(x);
        await x.Send(Open(x.Number));
        await x.Send("data: " + new string('x', Bytes) + "\n\n");
        x.Drop();
    }

    private async Task DropsBetweenMessages(LoopbackExchange x)
    {
        await Stream(x);
        await x.Send(Open(x.Number));
        var live = Math.Min(2 * (x.Number - 1), History.Count - 1);
        var since = x.Path.Split('?') is [_, var query] && query.StartsWith("since=m", StringComparison.Ordinal) ? int.Parse(query[7..]) : live;
        for (var i = since; i <= live; i++)
            await x.Send($$"""data: {"id":"m{{i + 1}}","event":"message","message":"{{History[i]}}"}{{"\n\n"}}""");
        if (x.Number <= Count)
            x.Drop();
        else
            await x.Hold(TimeSpan.FromSeconds(30));
    }
}
