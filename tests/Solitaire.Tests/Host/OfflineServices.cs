using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>Link opener, network and data folder doubles: links are recorded, the network is down, the folder is a temp path.</summary>
public sealed class OfflineServices : ILinkOpener, INetworkReachability, IDataFolder
{
    public List<string> OpenedLinks { get; } = new();

    public bool IsReachable { get; set; }

    /// <summary>A fresh temporary path, or the folder a test gives before the game uses it.</summary>
    public string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "solitaire-tests-" + Guid.NewGuid().ToString("N"));

    public bool Open(string url)
    {
        OpenedLinks.Add(url);
        return true;
    }
}
