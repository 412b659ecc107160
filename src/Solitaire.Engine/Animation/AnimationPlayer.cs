namespace Solitaire.Engine;

/// <summary>Plays named animations on track 0, once or looping, and tells when one completes.</summary>
public sealed class AnimationPlayer : Component
{
    private readonly Dictionary<string, ProceduralAnimation> animations = new();
    private ProceduralAnimation? current;
    private float time;

    /// <summary>Called with the animation's name each time it reaches its end, every loop included.</summary>
    public event Action<string>? Complete;

    public string? AnimationName => current?.Name;

    public bool Loop { get; private set; }

    public void Add(ProceduralAnimation animation) => animations[animation.Name] = animation;

    /// <summary>Starts the named animation from its beginning; an unknown name stops the player.</summary>
    public void SetAnimation(int track, string name, bool loop)
    {
        if (track != 0)
            throw new ArgumentOutOfRangeException(nameof(track), "Only track 0 exists.");
        current = animations.GetValueOrDefault(name);
        Loop = loop;
        time = 0f;
        current?.Pose(Owner, 0f);
        MarkChanged();
    }

    protected internal override void Update()
    {
        if (current == null)
            return;
        time += Runtime.DeltaTime;
        var done = time >= current.Duration;
        var playing = current;
        Runtime.PosingLoop = Loop;
        if (Loop)
            Runtime.PosedLoop(playing.PosesPerSecond);
        playing.Pose(Owner, done ? 1f : time / playing.Duration);
        MarkChanged();
        Runtime.PosingLoop = false;
        if (!done)
            return;
        if (Loop)
            time -= playing.Duration;
        else
            current = null;
        Complete?.Invoke(playing.Name);
    }
}
