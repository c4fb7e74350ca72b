using System.Diagnostics;
using Stickbow.Engine.Platform;

namespace Stickbow.Desktop.Platform;

/// <summary>
/// Shows a folder in the system's file manager (xdg-open, explorer, open). The folder goes to the
/// opener as one argument and never through a shell, so a folder name cannot become a command. A
/// machine without the opener throws, and the game logs it.
/// </summary>
public sealed class SystemFolderOpener : IFolderOpener
{
    public void Open(string folder)
    {
        using var process = Process.Start(StartInfo(folder));
    }

    public static ProcessStartInfo StartInfo(string folder)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(folder);
        return info;
    }
}
