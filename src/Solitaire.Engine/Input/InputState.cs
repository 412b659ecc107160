using System.Numerics;

namespace Solitaire.Engine;

/// <summary>
/// Pointer and keys: the backend posts raw events, the runtime dispatches them at the start of a frame
/// to the topmost hit target, bubbling up to the nearest handler, which keeps the pointer until it goes up.
/// </summary>
public sealed class InputState
{
    private enum Kind { Down, Move, Up, Key }

    private readonly Runtime runtime;
    private readonly Queue<(Kind Kind, Vector2 Point, Key Key, bool Control)> queue = new();
    private readonly HashSet<(Key Key, bool Control)> pressedThisFrame = new();
    private readonly PointerEvent pointerEvent = new();
    private SceneObject? pressed;

    internal InputState(Runtime runtime) => this.runtime = runtime;

    /// <summary>The pointer's position in world units: the first touch, else the mouse.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The pointer went down this frame, on whatever it hit.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>Any key went down this frame.</summary>
    public bool AnyKeyDown => pressedThisFrame.Count > 0;

    /// <summary>The key went down this frame, with Control (or Command) held or not as asked.</summary>
    public bool GetKeyDown(Key key, bool control = false) => pressedThisFrame.Contains((key, control));

    public void PostPointerDown(Vector2 world) => queue.Enqueue((Kind.Down, world, default, false));

    public void PostPointerMove(Vector2 world) => queue.Enqueue((Kind.Move, world, default, false));

    public void PostPointerUp(Vector2 world) => queue.Enqueue((Kind.Up, world, default, false));

    /// <summary>A key press, with whether Control (or Command) was held as it went down.</summary>
    /// <remarks>The modifier belongs to the press: read later, a quick Ctrl+Z may have let go of Control already.</remarks>
    public void PostKey(Key key, bool control = false) => queue.Enqueue((Kind.Key, default, key, control));

    internal bool HasPending => queue.Count > 0;

    internal void Dispatch()
    {
        pressedThisFrame.Clear();
        PointerWentDown = false;
        while (queue.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case Kind.Down:
                    PointerPosition = e.Point;
                    PointerWentDown = true;
                    Down(e.Point);
                    break;
                case Kind.Move:
                    PointerPosition = e.Point;
                    break;
                case Kind.Up:
                    PointerPosition = e.Point;
                    Up(e.Point);
                    break;
                case Kind.Key:
                    pressedThisFrame.Add((e.Key, e.Control));
                    break;
            }
        }
    }

    private void Down(Vector2 point)
    {
        if (IsPointerDown)
            Up(point);
        IsPointerDown = true;
        var hit = runtime.HitTest(point);
        pressed = hit == null ? null : FindHandler(hit);
        pointerEvent.PressPosition = point;
        pointerEvent.Position = point;
        pointerEvent.Target = hit;
        if (pressed == null)
            return;
        foreach (var c in pressed.ComponentList)
            if (c is IPointerDownHandler h && c.IsActiveAndEnabled)
                h.OnPointerDown(pointerEvent);
    }

    private void Up(Vector2 point)
    {
        IsPointerDown = false;
        var owner = pressed;
        pressed = null;
        if (owner == null || owner.IsDestroyed)
            return;
        pointerEvent.Position = point;
        foreach (var c in owner.ComponentList)
            if (c is IPointerUpHandler h && c.IsActiveAndEnabled)
                h.OnPointerUp(pointerEvent);
        var hit = runtime.HitTest(point);
        if (hit == null || !IsSelfOrAncestor(owner, hit))
            return;
        foreach (var c in owner.ComponentList)
            if (c is IPointerClickHandler h && c.IsActiveAndEnabled)
                h.OnPointerClick(pointerEvent);
    }

    private static bool IsSelfOrAncestor(SceneObject ancestor, SceneObject node)
    {
        for (var o = node; o != null; o = o.Parent)
            if (o == ancestor)
                return true;
        return false;
    }

    /// <summary>The nearest object up the parent chain with any pointer handler.</summary>
    private static SceneObject? FindHandler(SceneObject hit)
    {
        for (var o = hit; o != null; o = o.Parent)
            foreach (var c in o.ComponentList)
                if (c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler && c.IsActiveAndEnabled)
                    return o;
        return null;
    }
}
