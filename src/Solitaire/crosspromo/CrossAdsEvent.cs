using Solitaire.Engine;

namespace Solitaire;

/// <summary>Lets a screen show the promo tile in its own container.</summary>
public sealed class CrossAdsEvent : Component
{
    public SceneObject container = null!;

    public void ShowCrossAds() => Bridge.Instance.ShowCrossAds(container, 0.5f);

    public void HideCrossAds() => Bridge.Instance.HideCrossAds();
}
