namespace Solitaire.Desktop.Tests;

/// <summary>POSIX signal numbers on Linux.</summary>
public static class Signals
{
    public const int SIGINT = 2;
    public const int SIGKILL = 9;
    public const int SIGTERM = 15;
}
