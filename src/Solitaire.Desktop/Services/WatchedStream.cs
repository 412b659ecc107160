namespace Solitaire.Desktop.Services;

/// <summary>
/// A read-only view of an event stream that tells of every read and refuses an event longer than the limit, so one
/// message cannot fill the memory, whether it comes as one long line or as many short ones.
/// </summary>
public sealed class WatchedStream(Stream inner, int maxEventBytes, Action onData) : Stream
{
    private int eventBytes;
    private int lineBytes;
    private bool afterReturn;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Watch(buffer.AsSpan(offset, inner.Read(buffer, offset, count)));

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var read = await inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        return Watch(buffer.Span[..read]);
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    private int Watch(ReadOnlySpan<byte> read)
    {
        if (read.Length > 0)
            onData();
        foreach (var b in read)
        {
            // A line ends at "\r\n", "\n" or "\r"; an empty line ends the event.
            var lineEnd = b == '\r' || (b == '\n' && !afterReturn);
            afterReturn = b == '\r';
            if (lineEnd && lineBytes == 0)
                eventBytes = 0;
            else if ((b != '\n' || lineEnd) && ++eventBytes > maxEventBytes)
                throw new InvalidDataException($"a message is longer than {maxEventBytes} bytes");
            lineBytes = lineEnd || b == '\n' ? 0 : lineBytes + 1;
        }
        return read.Length;
    }
}
