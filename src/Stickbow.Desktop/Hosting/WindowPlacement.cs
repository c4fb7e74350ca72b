namespace Stickbow.Desktop.Hosting;

/// <summary>Where the window was: windowed size and position (in desktop pixels), its monitor and whether it was full screen.</summary>
internal sealed record WindowPlacement
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    public bool FullScreen { get; init; }
    public int Monitor { get; init; }
    public int X { get; init; }
    public int Y { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>
    /// The same placement made to fit the monitors there are now: a monitor that is gone gives way to
    /// the first, a window larger than its monitor shrinks to it, and one that would sit off the
    /// monitor's edges moves back onto it.
    /// </summary>
    public WindowPlacement ClampTo(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return this;
        var index = Monitor >= 0 && Monitor < monitors.Count ? Monitor : 0;
        var m = monitors[index];
        var width = Math.Clamp(Width, Math.Min(MinWidth, m.Width), m.Width);
        var height = Math.Clamp(Height, Math.Min(MinHeight, m.Height), m.Height);
        var x = Math.Clamp(X, m.X, m.X + m.Width - width);
        var y = Math.Clamp(Y, m.Y, m.Y + m.Height - height);
        return this with { Monitor = index, X = x, Y = y, Width = width, Height = height };
    }
}

/// <summary>A monitor's place and size on the desktop, in pixels.</summary>
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height);
