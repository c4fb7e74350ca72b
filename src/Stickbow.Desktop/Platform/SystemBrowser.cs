using System.Diagnostics;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Platform;

namespace Stickbow.Desktop.Platform;

/// <summary>
/// Opens an address in the user's browser. The game only hands over http and https addresses; the
/// address goes to the opener as one argument, never through a shell, so it cannot become a command.
/// </summary>
public sealed class SystemBrowser : IUrlOpener
{
    private readonly Log log;

    public SystemBrowser(Log log) => this.log = log;

    public void Open(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            log.Warning($"browser: refused to open {address.Scheme} address");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(address.AbsoluteUri));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"browser: could not open {address.AbsoluteUri} ({e.Message})");
        }
    }

    private static ProcessStartInfo StartInfo(string address)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
