/*
 * Tests how the "ChristmasEvent" setting and the date switch the event on. The first two tests
 * call ChristmasSeason directly, for the date rule and for the reading of odd values. The last one
 * starts a whole game from a settings file and checks that the manager and the menu button appear
 * or stay away together.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.Progression;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Christmas;

/// <summary>The "ChristmasEvent" setting and the calendar decide whether the event is in the game at all.</summary>
public sealed class ChristmasSeasonTests
{
    /// <summary>
    /// "auto" runs from 1 December to 6 January, both included, across the new year; "on" and "off"
    /// ignore the date. The time is 23:59, so a last day must count to its end.
    /// </summary>
    [Theory]
    [InlineData("auto", 2026, 11, 30, false)]
    [InlineData("auto", 2026, 12, 1, true)]
    [InlineData("auto", 2026, 12, 31, true)]
    [InlineData("auto", 2027, 1, 6, true)]
    [InlineData("auto", 2027, 1, 7, false)]
    [InlineData("auto", 2027, 7, 1, false)]
    [InlineData("on", 2027, 7, 1, true)]
    [InlineData("off", 2026, 12, 24, false)]
    public void The_season_follows_the_setting_and_the_date(string setting, int year, int month, int day, bool on) =>
        Assert.Equal(on, ChristmasSeason.IsOn(setting, new DateTime(year, month, day, 23, 59, 0)));

    [Theory]
    [InlineData("auto", "auto", false)]
    [InlineData(" ON ", "on", false)]
    [InlineData("Off", "off", false)]
    [InlineData("yes", "auto", true)]
    [InlineData("", "auto", true)]
    [InlineData(null, "auto", true)]
    public void Other_values_read_as_auto_with_a_warning(string? value, string read, bool warned)
    {
        // Case and outer spaces are forgiven without a warning; an empty, missing or unknown value
        // is not.
        var lines = new MemoryLogSink();
        Assert.Equal(read, ChristmasSeason.Checked(value, new Log(lines)));
        Assert.Equal(warned, lines.Contains(LogLevel.Warning, "\"ChristmasEvent\""));
    }

    [Theory]
    [InlineData("{\"ChristmasEvent\": \"off\"}", 12, false)]
    [InlineData("{\"ChristmasEvent\": \"on\"}", 7, true)]
    [InlineData("{}", 7, false)]
    [InlineData("{}", 12, true)]
    public void Off_season_the_christmas_button_and_the_event_are_absent(string settings, int month, bool present)
    {
        var dir = Path.Combine(Path.GetTempPath(), "stickbow-season-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path, settings);
        try
        {
            // With no setting in the file the month decides: the 20th of July is out of season,
            // the 20th of December in it.
            using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir, SettingsPath = path, Now = new DateTime(2026, month, 20, 10, 0, 0) });
            game.RunFrames(2);
            Assert.Equal(present, NoelManager.instance != null);
            Assert.Equal(present, UIManager.instance!.noelBtnMainPanel!.GameObject.ActiveSelf);
        }
        finally
        {
            // The game is disposed before this runs, as its using lies inside the try. A folder
            // that is still held must not fail the test.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
