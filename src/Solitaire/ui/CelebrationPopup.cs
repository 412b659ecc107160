using Solitaire.Engine;

namespace Solitaire;

/// <summary>A popup that celebrates: it opens on an empty celebration, plays "begin" half a second later, then "idle" in a loop.</summary>
public abstract class CelebrationPopup : BasePopup
{
    private const float EffectDelay = 0.5f;

    /// <summary>The celebration, with the animations "empty", "begin" and "idle".</summary>
    public AnimationPlayer skeleton = null!;

    /// <summary>Slides the popup in with its celebration still empty.</summary>
    protected void ShowCelebrating()
    {
        skeleton.SetAnimation(0, "empty", false);
        Show(Container, null);
        Invoke(StartEffect, EffectDelay);
    }

    /// <summary>Plays "begin" once, then "idle" in a loop.</summary>
    public void StartEffect()
    {
        // A popup closed during its slide keeps its celebration for the next show.
        if (!Owner.ActiveInHierarchy)
            return;
        skeleton.SetAnimation(0, "begin", false);
        skeleton.Complete += OnCompleted;
        OnBegin();
    }

    /// <summary>What the popup adds to the start of its celebration.</summary>
    protected virtual void OnBegin() { }

    public void OnCompleted(string trackEntry)
    {
        if (trackEntry != "begin")
            return;
        skeleton.SetAnimation(0, "idle", true);
        skeleton.Complete -= OnCompleted;
    }
}
