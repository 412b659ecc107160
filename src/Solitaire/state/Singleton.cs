using Solitaire.Engine;

namespace Solitaire;

/// <summary>Gives a scene component exactly one living instance, reachable from anywhere and kept across scene loads.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The living instance; empty until one claims it.</summary>
    public static T? instance { get; private set; }

    /// <summary>The living instance, created on an object named after the type when there is none.</summary>
    public static T Instance
    {
        get
        {
            var runtime = GameApplication.Runtime;
            // Every live instance claimed itself when it woke, so an instance that is not live means there is none.
            if (!IsLive(instance, runtime))
                runtime.Persistent.Add(new SceneObject(typeof(T).Name)).AddComponent<T>();
            return instance!;
        }
    }

    /// <summary>Claims the instance and survives scene loads; a copy met when one already lives removes its object.</summary>
    protected override void Awake()
    {
        if (instance != this && IsLive(instance, Runtime))
        {
            Runtime.Destroy(Owner);
            return;
        }
        instance = (T)this;
        Runtime.DontDestroyOnLoad(Owner);
    }

    // An instance left over from an earlier run lives in another runtime.
    private static bool IsLive(T? candidate, Runtime runtime) =>
        candidate != null && !candidate.Owner.IsDestroyed && candidate.Owner.Runtime == runtime;
}
