using System.Net.NetworkInformation;

namespace Velquor.Platform;

/// <summary>Asks the system about the network, unless the backend is on this machine and so always within reach.</summary>
public sealed class DesktopReachability(ServerSettings servers) : IReachability
{
    private readonly bool needsNoNetwork = servers.BackendUrl is { IsLoopback: true } or { Host: ServerSettings.LocalBackendHost };

    public bool IsReachable => needsNoNetwork || NetworkInterface.GetIsNetworkAvailable();
}
