namespace Solitaire.Engine;

/// <summary>Fades a whole subtree and can make it ignore the pointer.</summary>
public sealed class GroupAlpha : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set { alpha = Math.Clamp(value, 0f, 1f); MarkChanged(); }
    }

    /// <summary>When false, nothing in the subtree takes pointer hits.</summary>
    public bool BlocksHits { get; set; } = true;
}
