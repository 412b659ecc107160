/*
 * Both read paths pass the bytes they received through Watch, which reports them, updates the
 * running length of the unfinished line and returns the count to the caller. That length carries
 * over between reads, so a line arriving in pieces is still measured as one.
 */
namespace Solitaire.Desktop.Services;

/// <summary>A read-only view of an event stream that tells of every read and refuses a line longer than the limit, so one message cannot fill the memory.</summary>
public sealed class WatchedStream(Stream inner, int maxLineBytes, Action onData) : Stream
{
    /// <summary>
    /// Bytes seen since the last newline, kept from one read to the next.
    /// </summary>
    private int lineBytes;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// The inner read runs first, and its result sizes the span, so Watch sees only bytes just
    /// received.
    /// </summary>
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
        // This stream owns the inner one and closes it too.
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    private int Watch(ReadOnlySpan<byte> read)
    {
        // Zero bytes means the end of the stream, which is not reported as data.
        if (read.Length > 0)
            onData();
        var newline = read.LastIndexOf((byte)'\n');
        // With 6 bytes pending, 5 more without a newline make 11; "ab\ncd" instead leaves 5 - 2 -
        // 1 = 2.
        lineBytes = newline < 0 ? lineBytes + read.Length : read.Length - newline - 1;
        if (lineBytes > maxLineBytes)
            throw new InvalidDataException($"a message is longer than {maxLineBytes} bytes");
        return read.Length;
    }
}
