namespace Solitaire.Desktop.Tests;

/// <summary>One private X display for a test class.</summary>
public sealed class XDisplayFixture : IDisposable
{
    public XDisplay Display { get; } = new();

    public void Dispose() => Display.Dispose();
}
