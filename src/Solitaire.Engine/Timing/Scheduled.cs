namespace Solitaire.Engine;

/// <summary>Something the scheduler resumes later: a routine or a delayed call. It dies with its owner.</summary>
public abstract class Scheduled
{
    /// <summary>Time comparisons allow for the rounding of summed frame times and of float durations.</summary>
    internal const double Tolerance = 1e-5;

    protected Scheduled(SceneObject owner, long frame)
    {
        Owner = owner;
        CreatedFrame = frame;
    }

    public SceneObject Owner { get; }

    internal long CreatedFrame { get; set; }

    public bool IsDone { get; protected set; }

    /// <summary>Ends it without running anything more.</summary>
    public void Stop() => IsDone = true;

    /// <summary>The game time it next wants to run at: minus infinity for the next frame.</summary>
    internal abstract double Due { get; }

    /// <summary>Resumes if due in the given frame; sets <see cref="IsDone"/> when finished.</summary>
    internal abstract void Tick(long frame, double time);
}
