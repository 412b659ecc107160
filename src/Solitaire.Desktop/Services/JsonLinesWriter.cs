using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>Appends JSON objects, one a line, to a file on a background thread, within a size cap; failures are logged once and never reach the caller.</summary>
public sealed class JsonLinesWriter : IDisposable
{
    // A file that would pass the cap becomes the ".1" file, replacing the older one, so the two never hold more than twice the cap.
    private readonly Channel<string> lines = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly string path;
    private readonly long maxBytes;
    private readonly ILog log;
    private readonly Task worker;
    private int reported;

    public JsonLinesWriter(string path, long maxBytes, ILog log)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        this.log = log;
        worker = Task.Run(WriteAll);
    }

    /// <summary>The file that holds the lines written before the last rotation.</summary>
    public string RotatedPath => path + ".1";

    /// <summary>Queues the object as one line and returns at once.</summary>
    public void Append(JsonObject entry)
    {
        if (!lines.Writer.TryWrite(entry.ToJsonString()))
            ReportOnce("An event came after the event file was closed and is left out.");
    }

    /// <summary>Writes what is still queued, then closes.</summary>
    public void Dispose()
    {
        lines.Writer.TryComplete();
        worker.Wait();
    }

    private async Task WriteAll()
    {
        var batch = new List<byte[]>();
        while (await lines.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            while (lines.Reader.TryRead(out var line))
                batch.Add(Encoding.UTF8.GetBytes(line + "\n"));
            Write(batch);
        }
    }

    private void Write(List<byte[]> batch)
    {
        try
        {
            var stream = Open();
            try
            {
                foreach (var line in batch)
                {
                    if (line.Length > maxBytes)
                    {
                        ReportOnce($"An event of {line.Length} bytes is longer than the cap of {path} and is left out.");
                        continue;
                    }
                    if (stream.Length + line.Length > maxBytes)
                    {
                        stream.Dispose();
                        File.Move(path, RotatedPath, overwrite: true);
                        stream = Open();
                    }
                    stream.Write(line);
                }
            }
            finally
            {
                stream.Dispose();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce($"Events cannot be written to {path}, so they go unrecorded: {e.Message}");
        }
    }

    private FileStream Open()
    {
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        try
        {
            // A line torn by a full disk or a kill would have the next one glued onto it: begin a fresh line.
            if (stream.Length > 0)
            {
                stream.Seek(-1, SeekOrigin.End);
                if (stream.ReadByte() != '\n')
                    stream.WriteByte((byte)'\n');
            }
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    // One line is enough to tell what is wrong; a full disk would otherwise log every event.
    private void ReportOnce(string message)
    {
        if (Interlocked.Exchange(ref reported, 1) == 0)
            log.Error(message + " Later failures are not logged.");
    }
}
