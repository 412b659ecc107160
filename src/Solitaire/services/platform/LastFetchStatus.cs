namespace Solitaire;

/// <summary>How the last fetch of the remote configuration went.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,

    /// <summary>A fetch is still running.</summary>
    Pending = 2,
}
