using Solitaire.Engine;

namespace Solitaire.Desktop.Platform;

/// <summary>Writes log lines to standard error with a UTC time stamp.</summary>
public sealed class ConsoleLog : ILog
{
    public void Info(string message) => Write("info", message);

    public void Error(string message) => Write("error", message);

    private static void Write(string level, string message) =>
        Console.Error.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {level}: {message}");
}
