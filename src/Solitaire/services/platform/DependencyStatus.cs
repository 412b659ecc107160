namespace Solitaire;

/// <summary>What the services' dependency check found.</summary>
public enum DependencyStatus
{
    Available = 0,

    /// <summary>Nothing tells where the services are.</summary>
    UnavailableMissing = 1,

    /// <summary>Unavailable for a reason of its own; also the status before the check has reported.</summary>
    UnavailableOther = 2,
}
