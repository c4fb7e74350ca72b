using System.Net.Sockets;

namespace Stickbow.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library crashes the process (a
/// segmentation fault, before the game can say anything) when no display server answers, so the
/// game asks first: DISPLAY is tried as an X server (its local socket, or TCP for host:N), and
/// WAYLAND_DISPLAY as a Wayland socket under XDG_RUNTIME_DIR. Other systems always have a desktop.
/// </summary>
internal static class DisplayCheck
{
    public const string Advice = "to play without a screen, run it inside a virtual one: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Stickbow.Desktop";

    /// <summary>Null when a display answers; otherwise one line saying what is missing and what to do.</summary>
    public static string? Problem(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        var x = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return $"no display: neither DISPLAY nor WAYLAND_DISPLAY is set; {Advice}";
        if (!string.IsNullOrEmpty(x) && XServerAnswers(x)) return null;
        if (!string.IsNullOrEmpty(wayland) && WaylandAnswers(wayland, environment("XDG_RUNTIME_DIR"))) return null;
        var named = string.Join(" and ", new[] { string.IsNullOrEmpty(x) ? null : $"DISPLAY={x}", string.IsNullOrEmpty(wayland) ? null : $"WAYLAND_DISPLAY={wayland}" }.OfType<string>());
        return $"no display: nothing answers at {named}; {Advice}";
    }

    private static bool XServerAnswers(string display)
    {
        // [host]:number[.screen]
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, out var number) || number < 0) return false;
        if (host.Length == 0 || host == "unix")
        {
            var socket = $"/tmp/.X11-unix/X{number}";
            // Linux X servers also listen on the abstract name, which needs no file in /tmp.
            return UnixSocketAnswers(socket) || UnixSocketAnswers("\0" + socket);
        }
        return TcpAnswers(host, 6000 + number);
    }

    private static bool WaylandAnswers(string display, string? runtimeDirectory)
    {
        var path = Path.IsPathRooted(display) ? display : runtimeDirectory is { Length: > 0 } ? Path.Combine(runtimeDirectory, display) : null;
        return path != null && UnixSocketAnswers(path);
    }

    private static bool UnixSocketAnswers(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }

    private static bool TcpAnswers(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(2)) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }
}
