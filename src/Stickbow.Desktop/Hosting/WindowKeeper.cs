using Raylib_cs;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Hosting;

/// <summary>
/// The window's full-screen switch and its remembered placement: read from the settings at start,
/// fitted to the monitors there are, followed while the game runs and written back at the end.
/// Full screen is borderless on the window's current monitor; the windowed place is kept meanwhile
/// so leaving full screen, now or at the next start, comes back to it.
/// </summary>
internal sealed class WindowKeeper
{
    private readonly string _settingsPath;
    private readonly Log _log;
    private readonly WindowPlacement? _stored;
    private WindowPlacement _windowed = new();

    public WindowKeeper(string settingsPath, Log log)
    {
        _settingsPath = settingsPath;
        _log = log;
        _stored = WindowPlacementStore.Load(settingsPath, log);
    }

    /// <summary>True when an earlier run left a placement: the player's choice then wins over the game's own requests.</summary>
    public bool Remembered => _stored != null;

    public (int Width, int Height) OpeningSize(int width, int height)
        => _stored is { } p ? (Math.Max(WindowPlacement.MinWidth, p.Width), Math.Max(WindowPlacement.MinHeight, p.Height)) : (width, height);

    public void Restore()
    {
        if (_stored is not { } stored)
        {
            Track();
            return;
        }
        var p = stored.ClampTo(Monitors());
        Raylib.SetWindowSize(p.Width, p.Height);
        Raylib.SetWindowPosition(p.X, p.Y);
        _windowed = p with { FullScreen = false };
        if (p.FullScreen && !IsFullScreen) Raylib.ToggleBorderlessWindowed();
        _log.Info($"window restored: {p.Width}x{p.Height} at {p.X},{p.Y} on monitor {p.Monitor}{(p.FullScreen ? ", full screen" : "")}");
    }

    public void ToggleFullScreen()
    {
        Track();
        Raylib.ToggleBorderlessWindowed();
        if (!IsFullScreen)
        {
            // Back to the place it had, which the switch to full screen does not always keep.
            Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
            Raylib.SetWindowPosition(_windowed.X, _windowed.Y);
        }
        _log.Info(IsFullScreen ? $"full screen on monitor {Raylib.GetCurrentMonitor()}" : $"windowed {_windowed.Width}x{_windowed.Height}");
    }

    /// <summary>Follows the windowed place as the player moves and resizes the window.</summary>
    public void Track()
    {
        if (IsFullScreen || Raylib.IsWindowMinimized()) return;
        var pos = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement
        {
            Monitor = Raylib.GetCurrentMonitor(),
            X = (int)pos.X,
            Y = (int)pos.Y,
            Width = Raylib.GetScreenWidth(),
            Height = Raylib.GetScreenHeight(),
        };
    }

    public void Save()
    {
        if (!Raylib.IsWindowReady()) return;
        Track();
        WindowPlacementStore.Save(_settingsPath, _windowed with { FullScreen = IsFullScreen }, _log);
    }

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            list.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }
}
