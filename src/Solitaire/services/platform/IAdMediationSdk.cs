namespace Solitaire;

/// <summary>The ad-mediation SDK for rewarded videos; it may raise its events on a thread of its own.</summary>
public interface IAdMediationSdk
{
    event Action? AdOpened;
    event Action<AdPlacement>? AdClicked;
    event Action? AdClosed;
    event Action<bool>? AvailabilityChanged;
    event Action? AdStarted;
    event Action? AdEnded;

    /// <summary>The video could not be shown; the text says why.</summary>
    event Action<string>? AdShowFailed;

    /// <summary>The player has earned the reward of the placement.</summary>
    event Action<AdPlacement>? AdRewarded;

    /// <summary>An ad was shown; the report may carry its revenue.</summary>
    event Action<ImpressionData>? ImpressionSucceeded;

    /// <summary>Shows a rewarded video at the default placement, or reports why it cannot.</summary>
    void ShowRewardedVideo();
}
