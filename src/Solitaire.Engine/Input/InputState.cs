using System.Numerics;

namespace Solitaire.Engine;

/// <summary>
/// Pointer and keys: the backend posts raw events, the runtime dispatches them at the start of a frame
/// to the topmost hit target, bubbling up to the nearest handler, which keeps the pointer until it goes up.
/// </summary>
public sealed class InputState
{
    private enum Kind { Down, Move, Up, RightDown, Key }

    private readonly Runtime runtime;
    private readonly Queue<(Kind Kind, Vector2 Point, Key Key, bool Control)> queue = new();
    private readonly HashSet<(Key Key, bool Control)> pressedThisFrame = new();
    private readonly PointerEvent pointerEvent = new();
    private SceneObject? pressed;

    internal InputState(Runtime runtime) => this.runtime = runtime;

    /// <summary>The pointer's position in world units: the first touch, else the mouse.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>A button of the pointer went down this frame, on whatever it hit.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>A button of the pointer or any key went down this frame.</summary>
    public bool AnyPressThisFrame { get; private set; }

    /// <summary>The key went down this frame, with Control (or Command) held or not as asked.</summary>
    public bool GetKeyDown(Key key, bool control = false) => pressedThisFrame.Contains((key, control));

    public void PostPointerDown(Vector2 world) => queue.Enqueue((Kind.Down, world, default, false));

    public void PostPointerMove(Vector2 world) => queue.Enqueue((Kind.Move, world, default, false));

    public void PostPointerUp(Vector2 world) => queue.Enqueue((Kind.Up, world, default, false));

    /// <summary>The right button went down at the point; it is a click of its own and takes no part in a drag.</summary>
    public void PostRightDown(Vector2 world) => queue.Enqueue((Kind.RightDown, world, default, false));

    /// <summary>A key press, with whether Control (or Command) was held as it went down.</summary>
    /// <remarks>The modifier belongs to the press: read later, a quick Ctrl+Z may have let go of Control already.</remarks>
    public void PostKey(Key key, bool control = false) => queue.Enqueue((Kind.Key, default, key, control));

    internal bool HasPending => queue.Count > 0;

    internal void Dispatch()
    {
        pressedThisFrame.Clear();
        PointerWentDown = false;
        AnyPressThisFrame = false;
        while (queue.TryDequeue(out var e))
        {
            AnyPressThisFrame |= e.Kind is Kind.Down or Kind.RightDown or Kind.Key;
            PointerWentDown |= e.Kind is Kind.Down or Kind.RightDown;
            switch (e.Kind)
            {
                case Kind.Down:
                    PointerPosition = e.Point;
                    Down(e.Point);
                    break;
                case Kind.Move:
                    PointerPosition = e.Point;
                    break;
                case Kind.Up:
                    PointerPosition = e.Point;
                    Up(e.Point);
                    break;
                case Kind.RightDown:
                    PointerPosition = e.Point;
                    RightDown(e.Point);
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

    // A right press while the left button holds cards would pull them from under the drag.
    private void RightDown(Vector2 point)
    {
        if (IsPointerDown)
            return;
        var hit = runtime.HitTest(point);
        pointerEvent.PressPosition = point;
        pointerEvent.Position = point;
        pointerEvent.Target = hit;
        for (var o = hit; o != null; o = o.Parent)
            foreach (var c in o.ComponentList)
                if (c is IPointerRightClickHandler h && c.IsActiveAndEnabled)
                {
                    h.OnPointerRightClick(pointerEvent);
                    return;
                }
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
