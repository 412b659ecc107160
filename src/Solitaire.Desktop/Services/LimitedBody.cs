namespace Solitaire.Desktop.Services;

/// <summary>Reads a response body into memory up to a size limit, without trusting the length the server announced.</summary>
public static class LimitedBody
{
    public static async Task<byte[]> ReadAsync(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > maxBytes)
            throw TooLarge(maxBytes);
        await using var body = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > maxBytes)
                throw TooLarge(maxBytes);
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }

    private static InvalidDataException TooLarge(int maxBytes) => new($"the body is larger than {maxBytes} bytes");
}
