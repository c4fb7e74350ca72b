using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Stickbow.Game.Online;

/// <summary>This computer's addresses as a host shows them to the player who will join: its IPv4 addresses on the networks that are up.</summary>
public static class LocalAddresses
{
    public static IReadOnlyList<string> List(int max = 3)
    {
        var found = new List<string>();
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                foreach (var a in nic.GetIPProperties().UnicastAddresses)
                    if (a.Address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(a.Address) && found.Count < max)
                        found.Add(a.Address.ToString());
            }
        }
        catch (NetworkInformationException) { }
        // Alone on this computer, the other window can still join here.
        if (found.Count == 0) found.Add(IPAddress.Loopback.ToString());
        return found;
    }
}
