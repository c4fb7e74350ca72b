/*
 * Checks that a first start cut short after a given number of writes is finished by the next one.
 * KillPoint wraps the real preferences of one folder and copies the database to a second folder in
 * the midst of the first-run writes. A headless game then starts on that copy, and its stored
 * values and controller must look like those of an undisturbed first start.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Engine.Timing;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;

namespace Stickbow.Game.Tests.Profile;

public sealed class FirstRunKillTests : IDisposable
{
    private readonly ProfileFolder _killed = new();
    private readonly ProfileFolder _after = new();

    public void Dispose()
    {
        _killed.Dispose();
        _after.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(20)]
    public void A_first_start_killed_half_way_is_completed_on_the_next_start(int writesBeforeTheKill)
    {
        var clock = new ManualClock(new DateTime(2026, 12, 1, 10, 0, 0));
        using (var prefs = new SqlitePreferences(_killed.Path, new GameSettings().ProfileSigningKey, new Log(new MemoryLogSink()), clock))
        {
            var kill = new KillPoint(prefs, prefs.DatabasePath, writesBeforeTheKill, _after.Path);
            // The writing itself runs on to its end in the first folder; only the copy in the
            // second one stops half way.
            FirstRunProfile.WriteIfFirstRun(kill, clock, "de");
            // Without this check, a first run with fewer writes than asked for would leave no
            // copy, and the game below would pass on an ordinary fresh start.
            Assert.True(kill.Taken);
        }

        // The same system language as before, so language 2 is expected whichever of the two
        // starts wrote it.
        using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _after.Path, SystemLanguage = "de" });
        var p = game.Prefs;
        Assert.Equal([0], p.GetIntArray(GamePlayVariable.bowUnlocked));
        Assert.Equal(1, p.GetInt(GamePlayVariable.isFirstPlay));
        Assert.Equal((1, 1, 1), (p.GetInt(GamePlayVariable.sound), p.GetInt(GamePlayVariable.audio), p.GetInt(GamePlayVariable.level)));
        Assert.Equal((3, 3, 3), (p.GetInt(GamePlayVariable.heal), p.GetInt(GamePlayVariable.shield), p.GetInt("numberMuaTen")));
        Assert.Equal((2, 20, 5), (p.GetInt(GamePlayVariable.language), p.GetInt(GamePlayVariable.maxLevel), p.GetInt(GamePlayVariable.timeOfGift)));
        Assert.Equal(-1, p.GetInt(GamePlayVariable.curOutfit));
        Assert.Equal(-1, GameController.instance!.currentOutfit);
        Assert.Equal(3, GameController.instance.heal);
    }
}
