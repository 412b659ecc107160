using System.Numerics;

namespace Solitaire.Engine;

/// <summary>What a pointer handler is told: where the pointer is and where it went down, in world units.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the hit (the handler may sit on one of its ancestors).</summary>
    public SceneObject? Target { get; internal set; }
}
