/*
 * Checks how a saved window placement is fitted to the monitors present, and how it is stored in a
 * settings file shared with other settings. The fitting tests need no disk. The storage tests each
 * create their own temporary folder, go through WindowPlacementStore, and then look at the raw
 * file text as well as the loaded value, since leaving the player's other settings intact matters
 * as much as the placement itself.
 */
using Stickbow.Desktop.Hosting;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Tests.Hosting;

public sealed class WindowPlacementTests : IDisposable
{
    private static readonly MonitorArea Left = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts at x 1920, where Left ends: positions are in one desktop space shared by both
    /// monitors, not relative to each.
    /// </summary>
    private static readonly MonitorArea Right = new(1920, 0, 1280, 1024);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-window-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// In the second row index 2 does not exist, so monitor 0 is used and x becomes 1920 - 1000 =
    /// 920. In the fifth, x is 1920 - 800 = 1120 and y is 1080 - 600 = 480. In the last, 100 x 50
    /// is raised to 640 x 360.
    /// </summary>
    [Theory]
    // monitor, x, y, w, h  ->  monitor, x, y, w, h
    [InlineData(1, 2000, 100, 1000, 700, 1, 2000, 100, 1000, 700)]    // fits: kept as it was
    [InlineData(2, 2000, 100, 1000, 700, 0, 920, 100, 1000, 700)]     // that monitor is gone: onto the first, pulled inside it
    [InlineData(1, 1950, 50, 3000, 2000, 1, 1920, 0, 1280, 1024)]     // larger than its monitor: shrunk to it
    [InlineData(0, -500, -300, 800, 600, 0, 0, 0, 800, 600)]          // off the top-left edge
    [InlineData(0, 1800, 1000, 800, 600, 0, 1120, 480, 800, 600)]     // off the bottom-right edge
    [InlineData(-1, 10, 10, 100, 50, 0, 10, 10, 640, 360)]            // a bad index and a size too small to use
    public void A_placement_is_fitted_to_the_monitors_there_are(int monitor, int x, int y, int w, int h, int em, int ex, int ey, int ew, int eh)
    {
        var placed = new WindowPlacement { Monitor = monitor, X = x, Y = y, Width = w, Height = h, FullScreen = true }.ClampTo([Left, Right]);
        Assert.Equal(new WindowPlacement { Monitor = em, X = ex, Y = ey, Width = ew, Height = eh, FullScreen = true }, placed);
    }

    [Fact]
    public void The_placement_round_trips_through_settings_json_and_leaves_the_rest_of_it_alone()
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "settings.json");
        // The comment makes this more than strict JSON, so Save has to accept it, and the old
        // Window entry has to be replaced rather than kept.
        File.WriteAllText(path, "{\n  // the player's note\n  \"AdvertProvider\": \"none\",\n  \"Window\": { \"Width\": 10 }\n}");
        var log = new Log(new MemoryLogSink());
        var placement = new WindowPlacement { FullScreen = true, Monitor = 1, X = 2000, Y = 40, Width = 1100, Height = 650 };

        WindowPlacementStore.Save(path, placement, log);

        Assert.Equal(placement, WindowPlacementStore.Load(path, log));
        Assert.Contains("\"AdvertProvider\": \"none\"", File.ReadAllText(path));
        // No temporary file may stay behind next to the settings once Save returns.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData(null)]                                  // no settings file yet
    [InlineData("{ \"AdvertProvider\": \"none\" }")]    // settings without a window
    [InlineData("{ \"Window\": { \"Width\": \"wide\" } }")]
    [InlineData("not json")]
    public void Without_a_readable_placement_the_window_opens_at_its_default_place(string? file)
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "settings.json");
        if (file != null) File.WriteAllText(path, file);
        var sink = new MemoryLogSink();
        Assert.Null(WindowPlacementStore.Load(path, new Log(sink)));
        if (file != null) Assert.Equal(file, File.ReadAllText(path));     // never rewritten by reading
    }

    [Fact]
    public void A_settings_file_that_does_not_read_is_not_overwritten_by_the_window()
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "settings.json");
        File.WriteAllText(path, "not json");
        // Save has to return without throwing here, and must leave text it cannot parse byte for
        // byte as it was.
        WindowPlacementStore.Save(path, new WindowPlacement(), new Log(new MemoryLogSink()));
        Assert.Equal("not json", File.ReadAllText(path));
    }

    public void Dispose()
    {
        try { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
