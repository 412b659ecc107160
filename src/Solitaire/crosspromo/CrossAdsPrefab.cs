using Solitaire.Engine;

namespace Solitaire;

/// <summary>The promo tile: the game's name, the video view and the frame shown with it.</summary>
public sealed class CrossAdsPrefab : Component
{
    public TextLabel txtShowName = null!;

    public SceneObject tv = null!;

    public SceneObject obcrossinstall = null!;

    /// <summary>Eases the video view's pop-in: out, with a slight overshoot.</summary>
    public Ease curveIn = Ease.OutBack;

    public Action? OnClickCross;

    public void ClickCross() => OnClickCross?.Invoke();
}
