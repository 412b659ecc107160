namespace Solitaire.Engine;

/// <summary>A loaded sound resource: its path and its length in seconds.</summary>
public sealed class SoundClip(string path, float length)
{
    public string Path { get; } = path;
    public float Length { get; } = length;

    public override string ToString() => Path;
}
