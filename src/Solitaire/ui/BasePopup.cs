using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>What every popup shares: its panel slides down from above the screen, closing runs an optional action and hides it at once, and it shrinks on tall screens.</summary>
public abstract class BasePopup : Component
{
    /// <summary>Where a panel waits before it slides in: just above the top of the screen.</summary>
    private static readonly Vector3 Parked = new(0f, 11f, 0f);

    /// <summary>Run when the popup closes; it stays set until the next show.</summary>
    public Action? AtOnclose;

    /// <summary>Seconds the panel takes to slide in.</summary>
    public float Time = 0.5f;

    /// <summary>The panel that slides, as given to the last sliding show.</summary>
    public SceneObject? container;

    /// <summary>The popup's panel, as built.</summary>
    public SceneObject Container = null!;

    /// <summary>Shrinks the panel on tall screens.</summary>
    protected override void Start() => ReSize(Container);

    /// <summary>Shows the popup with its panel sliding down from above the screen to the centre.</summary>
    public virtual void Show(SceneObject container, Action? onclose)
    {
        this.container = container;
        AtOnclose = onclose;
        Owner.Position = Vector3.Zero;
        container.Position = Parked;
        Owner.SetActive(true);
        container.DoMove(Vector3.Zero, Time).SetEase(Ease.OutCubic);
    }

    /// <summary>Shows the popup where it is, without a slide.</summary>
    public virtual void Show(Action? onclose)
    {
        AtOnclose = onclose;
        Owner.SetActive(true);
    }

    /// <summary>Runs the close action, if any, then hides the popup at once.</summary>
    public virtual void OnClose()
    {
        AtOnclose?.Invoke();
        Owner.SetActive(false);
    }

    /// <summary>Plays the select sound, then closes.</summary>
    protected void Dismiss()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        OnClose();
    }

    /// <summary>Plays the select sound and starts loading the home scene; the popup is left open for the scene change to remove.</summary>
    protected void GoHome()
    {
        SoundManager.Instance.PlaySound("sfx_ui_select", false);
        Runtime.LoadSceneAsync(SceneNames.Home);
    }

    /// <summary>Shrinks the view to <see cref="GameConfig.ReSize_Rate"/> / r on screens taller than 16:9 (r = height / width).</summary>
    /// <returns>The scale given to the view, or 1 when it was left.</returns>
    public float ReSize(SceneObject gameObject) => ScreenShape.FitBelow(Runtime, gameObject, GameConfig.ReSize_Rate);
}
