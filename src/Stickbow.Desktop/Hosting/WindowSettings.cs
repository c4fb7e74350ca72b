using Raylib_cs;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Hosting;

/// <summary>Applies the game's resolution requests to the window.</summary>
internal static class WindowSettings
{
    /// <summary>
    /// Full screen is borderless at the desktop's own mode: the game's picture is letterboxed into it,
    /// which shows the requested resolution without switching the monitor's video mode.
    /// </summary>
    public static void Apply(int width, int height, bool fullScreen, Log log)
    {
        var isFull = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullScreen)
        {
            if (!isFull) Raylib.ToggleBorderlessWindowed();
            log.Info($"full screen, game picture {width}x{height}");
            return;
        }
        if (isFull) Raylib.ToggleBorderlessWindowed();
        Raylib.SetWindowSize(width, height);
        log.Info($"window {width}x{height}");
    }
}
