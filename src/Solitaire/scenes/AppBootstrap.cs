using Solitaire.Engine;

namespace Solitaire;

/// <summary>Begins a run: the game's static look-ups reach this runtime and its services, and the application-wide objects exist, whichever scene loads first.</summary>
public static class AppBootstrap
{
    /// <summary>Begins the run; with no stored language the texts show in <paramref name="absentLanguage"/>, the desktop's.</summary>
    public static void Start(Runtime runtime, ServicePlatform services, Language absentLanguage = Language.Chinese)
    {
        GameApplication.Begin(runtime, absentLanguage);
        GameApplication.Services = services;
        runtime.Templates.Register(PoolManager.TemplatePath, GameSceneBuilder.BuildGhost);
        CrossAdsBuilder.Register(runtime.Templates);
        _ = GameManager.Instance;
        _ = SoundManager.Instance;
        // The ad wrapper steps before the bridge, so a reward it fires reaches the bridge's queue in the same frame.
        _ = ShowAds.Instance;
        _ = Bridge.Instance;
        _ = ServiceControl.Instance;
        _ = KAcrossinstall.Instance;
        runtime.Persistent.Add(new SceneObject(nameof(SavingNotice))).AddComponent<SavingNotice>();
    }
}
