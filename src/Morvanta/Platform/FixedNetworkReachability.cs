namespace Morvanta.Platform;

/// <summary>Network reachability that the caller decides (tests, headless runs); online through a local network unless set.</summary>
public sealed class FixedNetworkReachability : INetworkReachability
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;
}
