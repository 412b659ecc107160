using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Solitaire.Tests.Host;

/// <summary>
/// A small HTTP/1.1 server on the loopback address, on a port the system picks: every connection carries
/// one request, which the test's responder answers as it likes (whole, slowly, or dropped halfway).
/// </summary>
public sealed class LoopbackHttpServer : IAsyncDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Func<LoopbackExchange, Task> respond;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<string> paths = new();
    private readonly Task accepting;
    private int requests;

    public LoopbackHttpServer(Func<LoopbackExchange, Task> respond)
    {
        this.respond = respond;
        listener.Start();
        accepting = Accept();
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");

    /// <summary>The paths asked for, in order of arrival.</summary>
    public IReadOnlyList<string> Paths => paths.ToArray();

    public int Requests => Volatile.Read(ref requests);

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        try
        {
            await accepting;
        }
        catch (OperationCanceledException)
        {
            // The listener stops by its cancellation.
        }
        stop.Dispose();
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            var client = await listener.AcceptTcpClientAsync(stop.Token);
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream, stop.Token);
                paths.Enqueue(path);
                var number = Interlocked.Increment(ref requests);
                await respond(new LoopbackExchange(client, path, number, stop.Token));
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away or the server is stopping; the test reads what the client saw.
            }
        }
    }

    /// <summary>Reads the request head and returns the path of its request line.</summary>
    private static async Task<string> ReadRequestPath(NetworkStream stream, CancellationToken cancel)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(buffer, cancel) == 0)
                throw new IOException("The client closed before its request was whole.");
            head.Append((char)buffer[0]);
        }
        return head.ToString().Split(' ')[1];
    }
}
