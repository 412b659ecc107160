using System.Net.Sockets;
using System.Text;

namespace Solitaire.Tests.Host;

/// <summary>One request to the loopback server and the means to answer it, in one piece or bit by bit.</summary>
public sealed class LoopbackExchange(TcpClient client, string path, int number, CancellationToken serverStop)
{
    public string Path { get; } = path;

    /// <summary>1 for the server's first request, 2 for the next, and so on.</summary>
    public int Number { get; } = number;

    /// <summary>A whole response with its length; each header is written as "Name: value".</summary>
    public async Task Respond(int status, string body, params string[] headers)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        await Begin(status, [.. headers, "Content-Length: " + bytes.Length]);
        await client.GetStream().WriteAsync(bytes, serverStop);
    }

    /// <summary>The status line and headers only; without a length the body ends when the connection closes.</summary>
    public async Task Begin(int status, params string[] headers)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} Status\r\nConnection: close\r\n");
        foreach (var header in headers)
            head.Append(header).Append("\r\n");
        head.Append("\r\n");
        await Send(head.ToString());
    }

    public async Task Send(string text)
    {
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.UTF8.GetBytes(text), serverStop);
        await stream.FlushAsync(serverStop);
    }

    /// <summary>Waits, as a slow server does, until the time is up or the server stops.</summary>
    public Task Hold(TimeSpan time) => Task.Delay(time, serverStop);

    /// <summary>Resets the connection at once, as a server that crashed halfway.</summary>
    public void Drop()
    {
        client.Client.LingerState = new System.Net.Sockets.LingerOption(true, 0);
        client.Client.Close();
    }
}
