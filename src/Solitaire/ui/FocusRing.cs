using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The keyboard's focus drawn as a ring of four bars around a rectangle of the world.</summary>
public sealed class FocusRing : Component
{
    /// <summary>How thick each bar is, in world units.</summary>
    public const float Thickness = 0.05f;

    /// <summary>The four bars: top, bottom, left, right.</summary>
    public PictureView[] bars = null!;

    private (Vector2 Centre, Vector2 Size) placed;

    /// <summary>The ring stands around the rectangle of the given centre and size, in world units.</summary>
    public void Surround(Vector2 centre, Vector2 size)
    {
        // Placed again every frame: a ring at rest must not mark the picture changed, or the frame loop never rests.
        if (IsShown && (centre, size) == placed)
            return;
        placed = (centre, size);
        // Astride the edge: a card at the window's edge keeps half of its ring in sight.
        var outer = size + new Vector2(Thickness);
        Owner.Position = new Vector3(centre, 0f);
        var dx = (outer.X - Thickness) / 2f;
        var dy = (outer.Y - Thickness) / 2f;
        Place(bars[0], 0f, dy, new Vector2(outer.X, Thickness));
        Place(bars[1], 0f, -dy, new Vector2(outer.X, Thickness));
        Place(bars[2], -dx, 0f, new Vector2(Thickness, outer.Y));
        Place(bars[3], dx, 0f, new Vector2(Thickness, outer.Y));
        Owner.SetActive(true);
    }

    /// <summary>The ring around an object's rectangle as drawn, its scales included.</summary>
    public void Surround(SceneObject target)
    {
        var (centre, size) = Bounds(target);
        Surround(centre, size);
    }

    /// <summary>An object's rectangle in the world: its centre and its size, its scales included.</summary>
    public static (Vector2 Centre, Vector2 Size) Bounds(SceneObject target)
    {
        var m = target.WorldMatrix;
        var width = Vector2.TransformNormal(new Vector2(target.Size.X, 0f), m).Length();
        var height = Vector2.TransformNormal(new Vector2(0f, target.Size.Y), m).Length();
        return (new Vector2(target.Position.X, target.Position.Y), new Vector2(width, height));
    }

    public void Hide() => Owner.SetActive(false);

    public bool IsShown => Owner.ActiveSelf;

    private static void Place(PictureView bar, float x, float y, Vector2 size)
    {
        bar.Owner.LocalPosition = new Vector3(x, y, 0f);
        bar.Owner.Size = size;
    }
}
