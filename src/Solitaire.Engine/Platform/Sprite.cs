namespace Solitaire.Engine;

/// <summary>A loaded picture resource: its path and its natural size in world units.</summary>
public sealed class Sprite(string path, float width, float height)
{
    public string Path { get; } = path;
    public float Width { get; } = width;
    public float Height { get; } = height;

    public override string ToString() => Path;
}
