/*
 * Runs hand-made online settings through GameSettingsCheck.Checked with a log kept in memory, then
 * looks at both the settings that come back and the lines that were logged.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Core;
using Stickbow.Game.Online;

namespace Stickbow.Game.Tests.Online;

/// <summary>The "Online" settings are edited by hand: a value that cannot work takes its default with a warning naming it.</summary>
public sealed class OnlineSettingsTests
{
    /// <summary>
    /// Each row spoils one value and leaves the others at their defaults. 70000 is above 65535, the
    /// highest port number.
    /// </summary>
    public static TheoryData<OnlineSettings, string> Bad => new()
    {
        { new OnlineSettings { Port = 0 }, "Online.Port" },
        { new OnlineSettings { Port = 70000 }, "Online.Port" },
        { new OnlineSettings { InputDelayFrames = -1 }, "Online.InputDelayFrames" },
        { new OnlineSettings { InputDelayFrames = 31 }, "Online.InputDelayFrames" },
        { new OnlineSettings { Address = new string('a', 300) }, "Online.Address" },
        { new OnlineSettings { DiscoveryAddress = "everywhere" }, "Online.DiscoveryAddress" },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_value_that_cannot_work_takes_its_default_with_a_warning(OnlineSettings online, string key)
    {
        var lines = new MemoryLogSink();
        var checkedOnline = GameSettingsCheck.Checked(new GameSettings { Online = online }, new Log(lines)).Online;
        // With one value spoiled, putting that one right makes the whole object equal to a fresh
        // one.
        Assert.Equal(new OnlineSettings(), checkedOnline);
        Assert.True(lines.Contains(LogLevel.Warning, $"\"{key}\""));
    }

    [Fact]
    public void Sound_values_are_kept_as_they_are()
    {
        var online = new OnlineSettings { Port = 28000, Address = "192.168.1.20:28000", InputDelayFrames = 4, DiscoveryAddress = "192.168.1.255" };
        var lines = new MemoryLogSink();
        Assert.Equal(online, GameSettingsCheck.Checked(new GameSettings { Online = online }, new Log(lines)).Online);
        // No line of any level may be logged, so a warning about a good value fails here.
        Assert.Empty(lines.Lines);
    }
}
