using System.Text.RegularExpressions;
using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>
/// The promo videos' cache files in the data folder and their downloads: each body streams, within a deadline and a
/// size limit, to a temporary file of its own beside its cache file, which only the move makes the cache file. A few
/// download at a time, and the cache files with the downloads under way stay within a total.
/// </summary>
public sealed partial class PromoVideoFiles : IPromoVideos
{
    private const string TemporarySuffix = ".part";

    private readonly string folder;
    private readonly HttpClient? http;
    private readonly ILog log;
    private readonly Lock gate = new();
    private long reserved;

    /// <param name="folder">The data folder; temporary files a crash left in it are removed.</param>
    /// <param name="http">The services' client; null when no service is configured, and then nothing is downloaded.</param>
    public PromoVideoFiles(string folder, HttpClient? http, ILog log)
    {
        this.folder = folder;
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

    /// <summary>The most all cache files and the downloads under way may take together.</summary>
    public long MaxTotalBytes { get; init; } = 64 * 1024 * 1024;

    /// <summary>Downloads under way at once; the others wait their turn.</summary>
    public int MaxDownloads
    {
        get => turns.CurrentCount;
        init => turns = new SemaphoreSlim(value);
    }

    private readonly SemaphoreSlim turns = new(2);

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

    public void KeepOnly(IReadOnlySet<string> paths)
    {
        foreach (var file in CacheFiles())
            if (!paths.Contains(file.FullName))
                Delete(file.FullName);
    }

    public async Task<IPromoDownload> DownloadAsync(string url, string path)
    {
        await turns.WaitAsync().ConfigureAwait(false);
        try
        {
            return await Task.Run(() => Fetch(url, path)).ConfigureAwait(false);
        }
        finally
        {
            turns.Release();
        }
    }

    private IEnumerable<FileInfo> CacheFiles()
    {
        try
        {
            return new DirectoryInfo(folder).EnumerateFiles("cache*.mp4").Where(f => CacheName().IsMatch(f.Name)).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info("Could not list the promo videos: " + e.Message);
            return [];
        }
    }

    [GeneratedRegex("^cache-?[0-9]+\\.mp4$")]
    private static partial Regex CacheName();

    /// <summary>How much this download may take: its own limit, or what the total leaves of the other cache files and downloads.</summary>
    private long Reserve(string path)
    {
        // Under the lock, so that a file moved into place is counted either on disk or as reserved, never neither.
        lock (gate)
        {
            var others = CacheFiles().Where(f => f.FullName != Path.GetFullPath(path)).Sum(f => f.Length);
            var limit = Math.Min(MaxBytes, MaxTotalBytes - others - reserved);
            if (limit <= 0)
                throw new InvalidDataException($"the promo videos take their {MaxTotalBytes} bytes already");
            reserved += limit;
            return limit;
        }
    }

    /// <summary>Moves a whole download into place, its bytes counted from then on by the cache file instead of the reservation.</summary>
    private void Settle(string temporary, string path, long length)
    {
        lock (gate)
        {
            try
            {
                File.Move(temporary, path, overwrite: true);
            }
            finally
            {
                reserved -= length;
            }
        }
    }

    private async Task<IPromoDownload> Fetch(string url, string path)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new InvalidDataException("the address is not http or https");
        if (http == null)
            throw new InvalidOperationException("no remote service is configured");
        var limit = Reserve(path);
        using var deadline = new CancellationTokenSource(Timeout);
        var temporary = $"{path}.{Path.GetRandomFileName()}{TemporarySuffix}";
        try
        {
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            long length;
            await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 64 * 1024, useAsync: true))
            {
                await LimitedBody.CopyAsync(response.Content, file, limit, deadline.Token).ConfigureAwait(false);
                length = file.Length;
            }
            // The whole file keeps its place in the total until it is the cache file, which then counts itself.
            Release(limit - length);
            return new Download(this, temporary, path, length);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            Discard(temporary);
            Release(limit);
            throw new TimeoutException($"no whole answer within {Timeout.TotalSeconds:0} s");
        }
        catch
        {
            Discard(temporary);
            Release(limit);
            throw;
        }
    }

    private void Release(long bytes)
    {
        lock (gate)
            reserved -= bytes;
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

    private sealed class Download(PromoVideoFiles files, string temporary, string path, long length) : IPromoDownload
    {
        public void MoveIntoPlace()
        {
            try
            {
                files.Settle(temporary, path, length);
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
