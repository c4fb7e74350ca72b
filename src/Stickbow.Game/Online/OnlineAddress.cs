using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Stickbow.Game.Online;

/// <summary>
/// An address as a player types it: "192.168.1.20", "192.168.1.20:27961", "[fe80::1]:27961", or a
/// computer's name. Names are looked up once, when the player joins.
/// </summary>
public static class OnlineAddress
{
    public const int MaxLength = 255;

    /// <summary>Splits what was typed into a host and a port (the default one when none is given); false for anything that is not an address.</summary>
    public static bool TrySplit(string? text, int defaultPort, out string host, out int port)
    {
        host = "";
        port = defaultPort;
        var s = text?.Trim() ?? "";
        if (s.Length == 0 || s.Length > MaxLength) return false;
        string? portText = null;
        if (s.StartsWith('['))
        {
            var close = s.IndexOf(']');
            if (close < 0) return false;
            host = s[1..close];
            var rest = s[(close + 1)..];
            if (rest.Length > 0)
            {
                if (!rest.StartsWith(':')) return false;
                portText = rest[1..];
            }
        }
        else if (s.Count(c => c == ':') == 1)
        {
            var colon = s.IndexOf(':');
            host = s[..colon];
            portText = s[(colon + 1)..];
        }
        else host = s;
        if (portText != null && (!int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)) return false;
        return host.Length > 0 && (IPAddress.TryParse(host, out _) || Uri.CheckHostName(host) == UriHostNameType.Dns);
    }

    /// <summary>The end point to join: an address as it is, a name looked up (its first IPv4 address first). Null when it does not resolve.</summary>
    public static IPEndPoint? Resolve(string host, int port)
    {
        if (IPAddress.TryParse(host, out var ip)) return new IPEndPoint(ip, port);
        try
        {
            var found = Dns.GetHostAddresses(host);
            var pick = found.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork) ?? found.FirstOrDefault();
            return pick == null ? null : new IPEndPoint(pick, port);
        }
        catch (SocketException) { return null; }
        catch (ArgumentException) { return null; }
    }

    /// <summary>How an end point is written for the player and in the address field.</summary>
    public static string Format(IPEndPoint endPoint)
    {
        var ip = endPoint.Address.IsIPv4MappedToIPv6 ? endPoint.Address.MapToIPv4() : endPoint.Address;
        var port = endPoint.Port.ToString(CultureInfo.InvariantCulture);
        return ip.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{ip}]:{port}" : $"{ip}:{port}";
    }
}
