using Solitaire.Engine;

namespace Solitaire;

/// <summary>The running application: the runtime that the game's static look-ups reach, and the state that lasts as long as the run.</summary>
public static class GameApplication
{
    private static Runtime? runtime;

    public static Runtime Runtime =>
        runtime ?? throw new InvalidOperationException("The game is used before its run began.");

    /// <summary>Begins a run in <paramref name="current"/>: the store, an empty resource cache and an empty event bus serve it from now on.</summary>
    public static void Begin(Runtime current)
    {
        runtime = current;
        LocalStore.Store = current.Platform.Store;
        ResourcesCache.resourceCache.Clear();
        GameManager._handle.Clear();
    }
}
