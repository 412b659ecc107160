using Microsoft.Data.Sqlite;

namespace Solitaire.Desktop.Tests;

/// <summary>A fresh folder removed after the test.</summary>
public sealed class TempDir : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("solitaire-window-").FullName;

    /// <summary>The game's store in this folder.</summary>
    public string StorePath => System.IO.Path.Combine(Path, "solitaire.db");

    /// <summary>
    /// Writes the store of a player who has just finished the first-run tutorial, with its 5 hints and
    /// 10 undos, so the game opens on the bare home screen.
    /// </summary>
    public TempDir AfterTutorial()
    {
        using (var store = new SqliteStore(StorePath, new NullLog()))
        {
            store.SetInt("LS_First", 1);
            store.SetInt("LS_Hint", 5);
            store.SetInt("LS_Undo", 10);
            store.Flush();
        }
        SqliteConnection.ClearAllPools();
        return this;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
