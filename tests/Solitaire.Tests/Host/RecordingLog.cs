using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>Keeps every log line so a test can read what was said.</summary>
public sealed class RecordingLog : ILog
{
    public List<string> Infos { get; } = new();
    public List<string> Errors { get; } = new();

    public void Info(string message) => Infos.Add(message);

    public void Error(string message) => Errors.Add(message);
}
