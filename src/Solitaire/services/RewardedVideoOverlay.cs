using System.Globalization;
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// The full-screen rewarded video, drawn above every scene: it plays the promo clip under a countdown;
/// playing to the end earns the reward, and the close button ends it at any moment.
/// </summary>
public sealed class RewardedVideoOverlay : Component, IPointerClickHandler
{
    /// <summary>Seconds the player watches before the reward is earned.</summary>
    public const float ClipLength = 5f;

    public PromoClip clip = null!;
    public SceneObject Bar = null!;
    public TextLabel txtCountdown = null!;
    public Button btnClose = null!;

    /// <summary>Seconds of the clip played so far.</summary>
    public float elapsed;

    private int shownSeconds;

    /// <summary>The clip has played to its end.</summary>
    public bool IsWatched { get; private set; }

    public bool IsShowing => Owner.ActiveSelf;

    /// <summary>The clip reached its end: the reward is earned.</summary>
    public event Action? Watched;

    /// <summary>The player closed the video, before or after its end.</summary>
    public event Action? Closed;

    /// <summary>The player tapped the video itself.</summary>
    public event Action? Clicked;

    protected override void Awake() => btnClose.AddListener(OnClose);

    /// <summary>Shows the video from its first frame, on top of everything.</summary>
    public void Play()
    {
        elapsed = 0f;
        IsWatched = false;
        shownSeconds = 0;
        clip.Seek(0f);
        ShowCountdown();
        Owner.SetAsLastSibling();
        Owner.SetActive(true);
        Fit();
    }

    protected override void Update()
    {
        // A video in a minimised window is not being watched: it waits where it stood.
        if (IsWatched || Runtime.IsMinimized)
            return;
        elapsed = MathF.Min(elapsed + Runtime.DeltaTime, ClipLength);
        clip.Seek(elapsed);
        if (elapsed < ClipLength)
        {
            ShowCountdown();
            return;
        }
        IsWatched = true;
        txtCountdown.Text = Texts.RewardEarned.Value;
        Watched?.Invoke();
    }

    public void OnClose()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        Owner.SetActive(false);
        Closed?.Invoke();
    }

    public void OnPointerClick(PointerEvent e) => Clicked?.Invoke();

    private void ShowCountdown()
    {
        var left = (int)MathF.Ceiling(ClipLength - elapsed);
        if (left == shownSeconds)
            return;
        shownSeconds = left;
        txtCountdown.Text = string.Format(CultureInfo.InvariantCulture, Texts.RewardIn.Value, left);
    }

    // The bar spans the visible width, which is narrower than the stage on screens taller than 9:16.
    private void Fit()
    {
        var edge = MathF.Min(Runtime.WorldWidth, SceneKit.StageWidth) / 2f;
        Bar.Size = new Vector2(edge * 2f, Bar.Size.Y);
        var close = btnClose.Owner;
        close.LocalPosition = close.LocalPosition with { X = edge - 0.5f };
        var label = txtCountdown.Owner;
        label.LocalPosition = label.LocalPosition with { X = -edge + 0.25f + label.Size.X / 2f };
    }
}
