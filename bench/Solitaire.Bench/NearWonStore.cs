using Solitaire.Desktop;
using Solitaire.Desktop.Platform;
using Solitaire.Tests.Host;

namespace Solitaire.Bench;

/// <summary>
/// Writes a data folder whose saved match is one move from its win (the king of hearts alone on the
/// first column, every other card on its foundation), so a script reaches the win popup with Continue
/// and one tap.
/// </summary>
public static class NearWonStore
{
    public static void Write(string folder)
    {
        var memory = MemoryStore.AfterTutorial();
        var host = TableSetup.OneMoveFromWin(memory);
        GamePlay.Instance.SaveMap();
        host.Step();

        Directory.CreateDirectory(folder);
        using var store = new SqliteStore(Path.Combine(folder, "solitaire.db"), new ConsoleLog());
        foreach (var (key, value) in memory.Values)
        {
            switch (value)
            {
                case int number:
                    store.SetInt(key, number);
                    break;
                case float number:
                    store.SetFloat(key, number);
                    break;
                case string text:
                    store.SetString(key, text);
                    break;
            }
        }
        store.Flush();
    }
}
