using Solitaire.Engine;

namespace Solitaire;

/// <summary>Begins a run: the game's static look-ups reach this runtime and the application-wide objects exist, whichever scene loads first.</summary>
public static class AppBootstrap
{
    public static void Start(Runtime runtime)
    {
        GameApplication.Begin(runtime);
        runtime.Templates.Register(PoolManager.TemplatePath, GameSceneBuilder.BuildGhost);
        _ = GameManager.Instance;
        _ = SoundManager.Instance;
    }
}
