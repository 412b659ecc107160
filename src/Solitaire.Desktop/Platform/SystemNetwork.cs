using System.Net.NetworkInformation;
using Solitaire.Engine;

namespace Solitaire.Desktop.Platform;

/// <summary>Reachability as the operating system reports it.</summary>
public sealed class SystemNetwork : INetworkReachability
{
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
