namespace Solitaire;

/// <summary>A video downloaded whole into a temporary file, waiting to replace its cache file.</summary>
public interface IPromoDownload
{
    /// <summary>Moves the temporary file over the cache file in one step, so a cache file is always absent or complete;
    /// throws <see cref="IOException"/> when it cannot, and the temporary file is gone either way.</summary>
    void MoveIntoPlace();
}
