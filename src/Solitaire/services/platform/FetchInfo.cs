namespace Solitaire;

/// <summary>The remote-configuration SDK's account of its last fetch; the reason and end time matter only after a failure.</summary>
public sealed record FetchInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime);
