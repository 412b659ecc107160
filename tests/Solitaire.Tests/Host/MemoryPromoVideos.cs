namespace Solitaire.Tests.Host;

/// <summary>Promo video files as a set of paths, and downloads the test finishes one by one.</summary>
public sealed class MemoryPromoVideos : IPromoVideos
{
    public HashSet<string> Files { get; } = new();

    /// <summary>The downloads asked for, in order; a finished one moves its file into <see cref="Files"/>.</summary>
    public List<PendingDownload> Downloads { get; } = new();

    /// <summary>Paths deleted, in order.</summary>
    public List<string> Deleted { get; } = new();

    public bool Exists(string path) => Files.Contains(path);

    public void Delete(string path)
    {
        Deleted.Add(path);
        Files.Remove(path);
    }

    public void KeepOnly(IReadOnlySet<string> paths)
    {
        foreach (var path in Files.Where(f => !paths.Contains(f)).Order(StringComparer.Ordinal).ToList())
            Delete(path);
    }

    public Task<IPromoDownload> DownloadAsync(string url, string path)
    {
        var download = new PendingDownload(this, url, path);
        Downloads.Add(download);
        return download.Task;
    }

    public sealed class PendingDownload(MemoryPromoVideos files, string url, string path) : IPromoDownload
    {
        private readonly TaskCompletionSource<IPromoDownload> done = new();

        public string Url { get; } = url;
        public string Path { get; } = path;
        public Task<IPromoDownload> Task => done.Task;

        public void Succeed() => done.SetResult(this);

        public void Fail(string error) => done.SetException(new HttpRequestException(error));

        public void MoveIntoPlace() => files.Files.Add(Path);
    }
}
