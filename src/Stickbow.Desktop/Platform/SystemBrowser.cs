using System.Diagnostics;
using Stickbow.Engine.Platform;

namespace Stickbow.Desktop.Platform;

/// <summary>
/// Opens an address in the user's browser. The game hands over only http and https addresses and logs
/// an opener that fails; the address goes to the opener as one argument, never through a shell, so it
/// cannot become a command.
/// </summary>
public sealed class SystemBrowser : IUrlOpener
{
    public void Open(Uri address)
    {
        using var process = Process.Start(StartInfo(address.AbsoluteUri));
    }

    private static ProcessStartInfo StartInfo(string address)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
