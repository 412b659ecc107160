using Solitaire.Engine;

namespace Solitaire.Desktop;

/// <summary>The folder that holds the player's data: the one asked for on the command line, else the user's data folder.</summary>
public sealed class DataFolder : IDataFolder
{
    /// <summary>Creates the folder if missing; throws <see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>
    /// or <see cref="ArgumentException"/> when the requested path is unusable.</summary>
    /// <param name="requested">The value of <c>--data-dir</c>, or null when it was not given.</param>
    public DataFolder(string? requested)
    {
        // LocalApplicationData is $XDG_DATA_HOME, else ~/.local/share; a fresh account may not have it yet,
        // and a check for it would give an empty path, that is the working folder.
        PersistentDataPath = Path.GetFullPath(requested ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "solitaire"));
        Directory.CreateDirectory(PersistentDataPath);
    }

    public string PersistentDataPath { get; }
}
