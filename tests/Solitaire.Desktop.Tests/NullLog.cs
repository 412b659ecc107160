using Solitaire.Engine;

namespace Solitaire.Desktop.Tests;

/// <summary>A log that keeps nothing, for stores a test opens itself.</summary>
public sealed class NullLog : ILog
{
    public void Info(string message) { }
    public void Error(string message) { }
}
