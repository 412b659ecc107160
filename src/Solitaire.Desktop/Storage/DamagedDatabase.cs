using System.Globalization;

namespace Solitaire.Desktop;

/// <summary>Moves a damaged database file and its companions aside under one new name, never deleting any.</summary>
internal static class DamagedDatabase
{
    // The database goes last: a write-ahead log left beside a new database would be replayed into it.
    private static readonly string[] Suffixes = ["-wal", "-shm", ""];

    /// <summary>Returns the new name of the database file; its -wal and -shm keep their suffixes after it.</summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; Suffixes.Any(suffix => Path.Exists(target + suffix)); n++)
            target = $"{path}.damaged-{stamp}-{n}";

        foreach (var suffix in Suffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        }
        return target;
    }
}
