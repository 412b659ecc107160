using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>
/// The promo videos' cache files in the data folder and their downloads: each body streams, within a deadline and a
/// size limit, to a temporary file of its own beside its cache file, which only the move makes the cache file.
/// </summary>
public sealed class PromoVideoFiles : IPromoVideos
{
    private const string TemporarySuffix = ".part";

    private readonly HttpClient? http;
    private readonly ILog log;

    /// <param name="folder">The data folder; temporary files a crash left in it are removed.</param>
    /// <param name="http">The services' client; null when no service is configured, and then nothing is downloaded.</param>
    public PromoVideoFiles(string folder, HttpClient? http, ILog log)
    {
        this.http = http;
        this.log = log;
        try
        {
            foreach (var left in Directory.EnumerateFiles(folder, "cache*" + TemporarySuffix))
                File.Delete(left);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info("Could not remove unfinished promo downloads: " + e.Message);
        }
    }

    public TimeSpan Timeout { get; init; } = TimeSpan.FromMinutes(2);

    public long MaxBytes { get; init; } = 32 * 1024 * 1024;

    public bool Exists(string path) => File.Exists(path);

    public void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Could not remove {path}: {e.Message}");
        }
    }

    public Task<IPromoDownload> DownloadAsync(string url, string path) => Task.Run(() => Fetch(url, path));

    private async Task<IPromoDownload> Fetch(string url, string path)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new InvalidDataException("the address is not http or https");
        if (http == null)
            throw new InvalidOperationException("no remote service is configured");
        using var deadline = new CancellationTokenSource(Timeout);
        var temporary = $"{path}.{Path.GetRandomFileName()}{TemporarySuffix}";
        try
        {
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 64 * 1024, useAsync: true))
                await LimitedBody.CopyAsync(response.Content, file, MaxBytes, deadline.Token).ConfigureAwait(false);
            return new Download(temporary, path);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            Discard(temporary);
            throw new TimeoutException($"no whole answer within {Timeout.TotalSeconds:0} s");
        }
        catch
        {
            Discard(temporary);
            throw;
        }
    }

    private static void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed at the next start.
        }
    }

    private sealed class Download(string temporary, string path) : IPromoDownload
    {
        public void MoveIntoPlace()
        {
            try
            {
                File.Move(temporary, path, overwrite: true);
            }
            catch (UnauthorizedAccessException e)
            {
                Discard(temporary);
                throw new IOException(e.Message, e);
            }
            catch (IOException)
            {
                Discard(temporary);
                throw;
            }
        }
    }
}
