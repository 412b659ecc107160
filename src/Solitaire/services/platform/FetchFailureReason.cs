namespace Solitaire;

/// <summary>Why the last fetch of the remote configuration failed.</summary>
public enum FetchFailureReason
{
    /// <summary>The service answered with something that is not a configuration.</summary>
    Invalid = 0,

    /// <summary>The service asked to be left alone until <see cref="FetchInfo.ThrottledEndTime"/>.</summary>
    Throttled = 1,

    /// <summary>The service could not be reached, or answered with an error.</summary>
    Error = 2,
}
