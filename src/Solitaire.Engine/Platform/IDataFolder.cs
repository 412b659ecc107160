namespace Solitaire.Engine;

/// <summary>The application's persistent data directory; files below it are the platform's business.</summary>
public interface IDataFolder
{
    string PersistentDataPath { get; }
}
