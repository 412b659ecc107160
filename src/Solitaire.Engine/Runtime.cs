using System.Numerics;

namespace Solitaire.Engine;

/// <summary>
/// The game's engine: the scene tree, the frame loop, input, routines, tweens and scene loads.
/// A backend (the desktop window or the headless test host) feeds it time and input and draws what it holds.
/// </summary>
public sealed class Runtime
{
    /// <summary>The camera shows this many world units from the bottom of the screen to the top.</summary>
    public const float CameraHeight = 10f;

    private readonly List<Component> frameComponents = new();
    private long componentsListedAt = -1;
    private long treeVersion;
    private readonly List<SceneObject> pendingDestroys = new();
    private (string Name, int BuildIndex, Action<Scene> Build, long Frame)? pendingLoad;
    private Sprite? backdrop;
    private bool changedOutsideLoops;
    private int loopRate;
    private long versionShown;

    public Runtime(Platform platform, SceneRegistry scenes, int screenWidth, int screenHeight)
    {
        Platform = platform;
        Scenes = scenes;
        Input = new InputState(this);
        Scheduler = new Scheduler(this);
        Tweens = new TweenRunner(this);
        Persistent = new Scene("DontDestroyOnLoad", -1) { Runtime = this };
        Resize(screenWidth, screenHeight);
    }

    public Platform Platform { get; }
    public SceneRegistry Scenes { get; }
    public TemplateRegistry Templates { get; } = new();
    public InputState Input { get; }
    public Scheduler Scheduler { get; }
    public TweenRunner Tweens { get; }

    /// <summary>Seconds of game time since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>The length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The frame rate the game asks the backend for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>The camera's width-to-height ratio.</summary>
    public float Aspect => (float)ScreenWidth / ScreenHeight;

    public float WorldWidth => CameraHeight * Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight / CameraHeight;

    /// <summary>Grows whenever something visible or the shape of the tree changes, so the backend draws only then.</summary>
    public long Version { get; private set; }

    public Scene? ActiveScene { get; private set; }

    /// <summary>The picture a window wider or taller than the stage fills its margins with.</summary>
    public Sprite? Backdrop
    {
        get => backdrop;
        set { backdrop = value; MarkChanged(); }
    }

    /// <summary>The window is minimised, as the backend tells: nothing of the game can be seen.</summary>
    public bool IsMinimized { get; set; }

    /// <summary>Objects that survive scene loads; drawn above the active scene.</summary>
    public Scene Persistent { get; }

    /// <summary>True while something moves on its own: a tween, a routine or delayed call, or queued input.</summary>
    public bool IsBusy => Tweens.Count > 0 || Scheduler.HasWork || Input.HasPending || pendingLoad != null;

    /// <summary>
    /// Seconds of game time until a frame has work to do: 0 while a tween runs, input waits or a routine
    /// steps every frame, infinity when nothing waits. A backend may sleep that long when the picture rests.
    /// </summary>
    public double NextWorkIn =>
        Tweens.Count > 0 || Input.HasPending || pendingLoad != null ? 0 : Math.Max(Scheduler.NextDue - Time, 0);

    public void MarkChanged()
    {
        Version++;
        if (!PosingLoop)
            changedOutsideLoops = true;
    }

    /// <summary>Set while a looping animation poses its object: those changes alone do not need the full frame rate.</summary>
    internal bool PosingLoop { get; set; }

    /// <summary>A looping animation that looks smooth posed this many times a second posed its object this frame.</summary>
    internal void PosedLoop(int posesPerSecond) => loopRate = Math.Max(loopRate, posesPerSecond);

    /// <summary>
    /// The last frame changed something, but only what looping animations pose: a picture the player only
    /// looks at, smooth enough at <see cref="LoopFrameRate"/>.
    /// </summary>
    public bool OnlyLoopsMoved { get; private set; }

    /// <summary>The most times a second a loop the player only looks at is posed.</summary>
    public const int MaxLoopFrameRate = 30;

    /// <summary>
    /// The frame rate a backend may drop to while <see cref="OnlyLoopsMoved"/>: the highest that the loops of the
    /// last frame look smooth at, <see cref="MaxLoopFrameRate"/> at most.
    /// </summary>
    public int LoopFrameRate { get; private set; } = MaxLoopFrameRate;

    /// <summary>Objects or components came, went, moved in the tree or were switched on or off: what steps may differ.</summary>
    internal void MarkTreeChanged()
    {
        treeVersion++;
        Version++;
        changedOutsideLoops = true;
    }

    public void Resize(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(screenWidth), "The screen must have a size.");
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        MarkChanged();
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject root)
    {
        if (root.Parent != null)
            throw new InvalidOperationException("Only a root object survives scene loads.");
        if (root.Scene == Persistent)
            return;
        root.Scene?.RemoveRoot(root);
        Persistent.RootList.Add(root);
        root.Attach(this, Persistent);
        MarkTreeChanged();
    }

    /// <summary>Loads the scene at the end of this frame.</summary>
    public void LoadScene(string name) => Request(Scenes.Get(name), FrameCount);

    public void LoadScene(int buildIndex) => Request(Scenes.Get(buildIndex), FrameCount);

    /// <summary>Loads the scene at the end of the next frame.</summary>
    public void LoadSceneAsync(string name) => Request(Scenes.Get(name), FrameCount + 1);

    public void LoadSceneAsync(int buildIndex) => Request(Scenes.Get(buildIndex), FrameCount + 1);

    /// <summary>Loads a scene before any frame runs, as a host does at start-up.</summary>
    public void LoadSceneImmediately(int buildIndex)
    {
        var (name, index, build) = Scenes.Get(buildIndex);
        Apply(name, index, build);
    }

    private void Request((string Name, int BuildIndex, Action<Scene> Build) entry, long frame) =>
        pendingLoad = (entry.Name, entry.BuildIndex, entry.Build, frame);

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.PendingDestroy)
            return;
        obj.PendingDestroy = true;
        pendingDestroys.Add(obj);
    }

    /// <summary>Runs one frame of the given length.</summary>
    public void Step(double deltaTime)
    {
        FrameCount++;
        DeltaTime = (float)deltaTime;
        Time += deltaTime;

        Input.Dispatch();
        RunComponents();
        Scheduler.Tick();
        Tweens.Tick(deltaTime);
        EndFrame();
        // Changes made between frames count towards the next.
        OnlyLoopsMoved = Version != versionShown && !changedOutsideLoops;
        LoopFrameRate = loopRate > 0 ? Math.Min(loopRate, MaxLoopFrameRate) : MaxLoopFrameRate;
        versionShown = Version;
        changedOutsideLoops = false;
        loopRate = 0;
    }

    private void RunComponents()
    {
        // Which components step, and in what order, changes only with the tree: an idle frame skips the walk.
        if (componentsListedAt != treeVersion)
        {
            componentsListedAt = treeVersion;
            frameComponents.Clear();
            if (ActiveScene != null)
                foreach (var root in ActiveScene.RootList)
                    Collect(root);
            foreach (var root in Persistent.RootList)
                Collect(root);
        }
        foreach (var c in frameComponents)
        {
            if (c.Started || !c.IsActiveAndEnabled || c.Owner.IsDestroyed)
                continue;
            c.Started = true;
            c.Start();
        }
        foreach (var c in frameComponents)
            if (c.Started && c.IsActiveAndEnabled && !c.Owner.IsDestroyed)
                c.Update();
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveSelf)
            return;
        foreach (var c in obj.ComponentList)
            if (c.EnabledCalled)
                frameComponents.Add(c);
        foreach (var child in obj.ChildList)
            Collect(child);
    }

    private void EndFrame()
    {
        // By index: an object going may destroy others from its OnDisable or OnDestroy, and they go too.
        for (var i = 0; i < pendingDestroys.Count; i++)
            pendingDestroys[i].DestroyNow();
        pendingDestroys.Clear();
        if (pendingLoad is { } load && load.Frame <= FrameCount)
        {
            pendingLoad = null;
            Apply(load.Name, load.BuildIndex, load.Build);
        }
        Platform.Store.Flush();
    }

    private void Apply(string name, int buildIndex, Action<Scene> build)
    {
        if (ActiveScene != null)
            foreach (var root in ActiveScene.RootList.ToArray())
                root.DestroyNow();
        var scene = new Scene(name, buildIndex);
        build(scene);
        scene.Runtime = this;
        ActiveScene = scene;
        foreach (var root in scene.RootList)
            root.Attach(this, scene);
        foreach (var root in scene.RootList.ToArray())
            root.RefreshSubtree();
        MarkTreeChanged();
    }

    /// <summary>The topmost hit target under the point, in drawing order over the active scene and the survivors.</summary>
    public SceneObject? HitTest(Vector2 world)
    {
        SceneObject? hit = null;
        if (ActiveScene != null)
            foreach (var root in ActiveScene.RootList)
                HitTest(root, world, ref hit);
        foreach (var root in Persistent.RootList)
            HitTest(root, world, ref hit);
        return hit;
    }

    private static void HitTest(SceneObject obj, Vector2 world, ref SceneObject? hit)
    {
        if (!obj.ActiveSelf || obj.PendingDestroy)
            return;
        if (obj.GetComponent<GroupAlpha>() is { BlocksHits: false })
            return;
        if (obj.HitTarget && Contains(obj, world))
            hit = obj;
        foreach (var child in obj.ChildList)
            HitTest(child, world, ref hit);
    }

    private static bool Contains(SceneObject obj, Vector2 world)
    {
        if (!Matrix3x2.Invert(obj.WorldMatrix, out var inverse))
            return false;
        var local = Vector2.Transform(world, inverse);
        return MathF.Abs(local.X) <= obj.Size.X / 2f && MathF.Abs(local.Y) <= obj.Size.Y / 2f;
    }

    /// <summary>Converts a screen pixel (origin top-left, y down) to world units.</summary>
    public Vector2 ScreenToWorld(float x, float y) =>
        new((x - ScreenWidth / 2f) / PixelsPerUnit, (ScreenHeight / 2f - y) / PixelsPerUnit);
}
