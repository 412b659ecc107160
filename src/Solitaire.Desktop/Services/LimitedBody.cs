namespace Solitaire.Desktop.Services;

/// <summary>Reads a response body up to a size limit, without trusting the length the server announced.</summary>
public static class LimitedBody
{
    public static async Task<byte[]> ReadAsync(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        using var kept = new MemoryStream();
        await CopyAsync(content, kept, maxBytes, cancel).ConfigureAwait(false);
        return kept.ToArray();
    }

    /// <summary>Copies the body into <paramref name="into"/>; a body over the limit throws <see cref="InvalidDataException"/> once the limit is passed.</summary>
    public static async Task CopyAsync(HttpContent content, Stream into, long maxBytes, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > maxBytes)
            throw TooLarge(maxBytes);
        await using var body = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[16 * 1024];
        long copied = 0;
        int read;
        while ((read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            copied += read;
            if (copied > maxBytes)
                throw TooLarge(maxBytes);
            await into.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
        }
    }

    private static InvalidDataException TooLarge(long maxBytes) => new($"the body is larger than {maxBytes} bytes");
}
