namespace Solitaire.Engine;

/// <summary>A component the backend draws over its owner's rectangle.</summary>
public abstract class View : Component
{
    private Color color = Color.White;

    /// <summary>Tint; its alpha multiplies with every <see cref="GroupAlpha"/> above.</summary>
    public Color Color
    {
        get => color;
        set { color = value; MarkChanged(); }
    }

    public float Alpha
    {
        get => color.A;
        set => Color = color.WithAlpha(value);
    }

    /// <summary>The alpha the view is drawn with: its own times that of every group above it.</summary>
    public float DrawnAlpha
    {
        get
        {
            var alpha = color.A;
            for (var o = Owner; o != null; o = o.Parent)
                if (o.Group is { } group)
                    alpha *= group.Alpha;
            return alpha;
        }
    }
}
