using System.Net.NetworkInformation;
using Morvanta.Engine.Logging;
using Morvanta.Platform;

namespace Morvanta.Desktop.Services;

/// <summary>
/// Asks the operating system whether a network interface other than loopback is up; a desktop reaches the internet
/// through a local network (Wi-Fi or a cable), so that is what it reports.
/// </summary>
internal sealed class DesktopNetworkReachability : INetworkReachability
{
    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(IsUsable)
                    ? NetworkReachability.ViaLocalAreaNetwork
                    : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException e)
            {
                Log.Error($"Cannot read the network interfaces ({e.Message}); counting as offline");
                return NetworkReachability.NotReachable;
            }
        }
    }

    private static bool IsUsable(NetworkInterface nic) =>
        nic.OperationalStatus == OperationalStatus.Up
        && nic.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel or NetworkInterfaceType.Unknown);
}
