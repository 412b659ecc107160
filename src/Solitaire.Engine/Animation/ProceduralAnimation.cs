namespace Solitaire.Engine;

/// <summary>
/// A named animation computed in code: it poses the player's object at t in 0..1 of its duration. Played in a
/// loop, it looks smooth posed <paramref name="posesPerSecond"/> times a second: a slow loop asks fewer frames.
/// </summary>
public sealed class ProceduralAnimation(string name, float duration, Action<SceneObject, float> pose,
    int posesPerSecond = Runtime.MaxLoopFrameRate)
{
    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public int PosesPerSecond { get; } = posesPerSecond;

    public void Pose(SceneObject target, float t) => pose(target, t);
}
