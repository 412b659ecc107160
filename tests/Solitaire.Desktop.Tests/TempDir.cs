namespace Solitaire.Desktop.Tests;

/// <summary>A fresh folder removed after the test.</summary>
public sealed class TempDir : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("solitaire-window-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
