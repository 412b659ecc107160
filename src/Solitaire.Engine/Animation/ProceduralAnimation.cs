namespace Solitaire.Engine;

/// <summary>A named animation computed in code: it poses the player's object at t in 0..1 of its duration.</summary>
public sealed class ProceduralAnimation(string name, float duration, Action<SceneObject, float> pose)
{
    public string Name { get; } = name;
    public float Duration { get; } = duration;

    public void Pose(SceneObject target, float t) => pose(target, t);
}
