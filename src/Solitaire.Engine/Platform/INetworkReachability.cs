namespace Solitaire.Engine;

/// <summary>Whether the device can reach the internet at all.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
