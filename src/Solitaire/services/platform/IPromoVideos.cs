namespace Solitaire;

/// <summary>The cache files of promo videos, named by the game, and their downloads.</summary>
public interface IPromoVideos
{
    bool Exists(string path);

    /// <summary>Removes the file if it is there; a file that cannot be removed is logged and left.</summary>
    void Delete(string path);

    /// <summary>Removes every cache file but these, so games that left the list leave the disk too; a file that cannot be removed is logged and left.</summary>
    void KeepOnly(IReadOnlySet<string> paths);

    /// <summary>
    /// Streams the video at <paramref name="url"/> to a temporary file of its own beside <paramref name="path"/>, off the
    /// main thread, a few at a time; an address that is not http or https, a network error, an error status, an oversized
    /// body or one that would take the cache files past their total fails the task and leaves no file.
    /// </summary>
    Task<IPromoDownload> DownloadAsync(string url, string path);
}
