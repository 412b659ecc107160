using Solitaire.Engine;

namespace Solitaire;

/// <summary>The running application: the runtime that the game's static look-ups reach, and the state that lasts as long as the run.</summary>
public static class GameApplication
{
    private static Runtime? runtime;
    private static ServicePlatform? services;

    public static Runtime Runtime =>
        runtime ?? throw new InvalidOperationException("The game is used before its run began.");

    /// <summary>The outside services of the run, given by the bootstrap.</summary>
    public static ServicePlatform Services
    {
        get => services ?? throw new InvalidOperationException("The outside services are used before the bootstrap gave them.");
        set => services = value;
    }

    /// <summary>
    /// Begins a run in <paramref name="current"/>: the store, an empty resource cache and an empty event bus serve it from now on;
    /// the texts show in the stored language, else in <paramref name="absentLanguage"/>.
    /// </summary>
    public static void Begin(Runtime current, Language absentLanguage = Language.Chinese)
    {
        runtime = current;
        // A run that needs the services gets its own; those of an earlier run belong to its runtime.
        services = null;
        LocalStore.Store = current.Platform.Store;
        Texts.Begin(LocalStore.GetLanguage(absentLanguage));
        ResourcesCache.resourceCache.Clear();
        GameManager._handle.Clear();
    }
}
