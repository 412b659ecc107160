using System.Numerics;
using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>
/// Runs the runtime without a window: stepped time at 60 frames a second, a scripted or seeded R,
/// an in-memory store, recording sound and log, and a pointer driven at world points.
/// </summary>
public sealed class HeadlessHost
{
    public const double FrameTime = 1.0 / 60.0;

    public HeadlessHost(SceneRegistry scenes, int screenWidth = 1080, int screenHeight = 1920,
        IRandomSource? random = null, IResourceLoader? resources = null, MemoryStore? store = null)
    {
        Store = store ?? new MemoryStore();
        Random = random ?? new SeededRandom(1);
        Clock = new SteppedClock(new DateTime(2026, 12, 23, 9, 0, 0), TimeSpan.FromHours(8));
        var platform = new Platform
        {
            Store = Store,
            Resources = resources ?? new UnitResources(),
            Sound = Sound,
            Log = Log,
            Clock = Clock,
            Random = Random,
            CosmeticRandom = new SeededRandom(7),
            Links = Services,
            Network = Services,
            DataFolder = Services,
        };
        Runtime = new Runtime(platform, scenes, screenWidth, screenHeight);
    }

    public Runtime Runtime { get; }
    public MemoryStore Store { get; }
    public IRandomSource Random { get; }
    public SteppedClock Clock { get; }
    public RecordingLog Log { get; } = new();
    public RecordingSoundPlayer Sound { get; } = new();
    public OfflineServices Services { get; } = new();

    public Scene Scene => Runtime.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>Loads a scene before the first frame.</summary>
    public HeadlessHost Load(int buildIndex)
    {
        Runtime.LoadSceneImmediately(buildIndex);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            Runtime.Step(FrameTime);
        }
    }

    /// <summary>Steps whole frames until at least the given seconds have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Steps until the condition holds; fails the test after the given number of frames.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return;
            Step();
        }
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    public void PointerDown(Vector2 world)
    {
        Runtime.Input.PostPointerDown(world);
        Step();
    }

    /// <summary>Moves the pointer in equal steps, one frame each.</summary>
    public void PointerMove(Vector2 world, int frames = 1)
    {
        var from = Runtime.Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            Runtime.Input.PostPointerMove(Vector2.Lerp(from, world, (float)i / frames));
            Step();
        }
    }

    public void PointerUp(Vector2 world)
    {
        Runtime.Input.PostPointerMove(world);
        Runtime.Input.PostPointerUp(world);
        Step();
    }

    public void PointerUp() => PointerUp(Runtime.Input.PointerPosition);

    /// <summary>Down and up at the same point, held for the given frames.</summary>
    public void Tap(Vector2 world, int heldFrames = 1)
    {
        PointerDown(world);
        if (heldFrames > 1)
            Step(heldFrames - 1);
        PointerUp(world);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        PointerMove(to, frames);
        PointerUp(to);
    }

    public void RightClick(Vector2 world)
    {
        Runtime.Input.PostRightDown(world);
        Step();
    }

    public void Key(Key key, bool control = false)
    {
        Runtime.Input.PostKey(key, control);
        Step();
    }
}
