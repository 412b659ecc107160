namespace Solitaire.Engine;

/// <summary>Everything outside the runtime that the game reaches: one implementation on the desktop, doubles in tests.</summary>
public sealed class Platform
{
    public required IKeyValueStore Store { get; init; }
    public required IResourceLoader Resources { get; init; }
    public required ISoundPlayer Sound { get; init; }
    public required ILog Log { get; init; }
    public required IClock Clock { get; init; }
    public required IRandomSource Random { get; init; }
    public required IRandomSource CosmeticRandom { get; init; }
    public required ILinkOpener Links { get; init; }
    public required INetworkReachability Network { get; init; }
    public required IDataFolder DataFolder { get; init; }
}
