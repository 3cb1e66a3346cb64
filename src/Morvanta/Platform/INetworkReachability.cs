namespace Morvanta.Platform;

/// <summary>How the device can reach the internet right now.</summary>
public enum NetworkReachability
{
    NotReachable,

    /// <summary>Through the carrier's mobile data network.</summary>
    ViaCarrierDataNetwork,

    /// <summary>Through a local-area network (Wi-Fi or a cable).</summary>
    ViaLocalAreaNetwork,
}

/// <summary>The operating system's view of the network.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }
}
