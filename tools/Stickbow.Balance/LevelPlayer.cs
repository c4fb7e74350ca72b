using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Hosting;

namespace Stickbow.Balance;

/// <summary>
/// Plays one campaign level on a fresh profile with the autoplay pilot, as a player who has done the
/// tutorial and carries the starting outfit and the given bow. Runs on the calling thread: the game's singletons
/// are per thread, so each worker plays its own game.
/// </summary>
public static class LevelPlayer
{
    /// <summary>Coins fly to the counter after the last kill; this much game time lets them land.</summary>
    private const float CoinSeconds = 3f;

    /// <summary>
    /// The game's seed for a play: neighbouring levels differ in a few tenths of a hit point, so with one
    /// seed for all they would replay nearly the same match and the seeds, not the levels, would decide.
    /// </summary>
    public static int GameSeed(int level, int seed) => level * 1000 + seed;

    public static LevelResult Play(int level, int seed, int bow, float capSeconds, string workDirectory)
    {
        var dir = Path.Combine(workDirectory, $"level{level}-seed{seed}-{Guid.NewGuid():N}");
        try
        {
            using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir, Seed = GameSeed(level, seed), RecordSound = false });
            return Play(game, level, seed, bow, capSeconds);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static LevelResult Play(HeadlessGame game, int level, int seed, int bow, float capSeconds)
    {
        var gc = GameController.instance!;
        var manager = Manager.instance!;
        // The level comes through the profile, as a player who got this far would have it.
        gc.level = level;
        game.Prefs.SetInt(GamePlayVariable.level, level);
        gc.isPlayTutorial = 1;
        game.Prefs.SetInt(GamePlayVariable.isPlayTutorial, 1);
        // The player fighter takes the equipped bow when the level spawns it.
        gc.currentBow = bow;
        game.Prefs.SetInt(GamePlayVariable.curBow, bow);

        var pilot = AutoplayPilot.Attach(game.Runtime.Scenes.ActiveScene!);
        pilot.startsLevels = false;
        var goldBefore = gc.gold;
        manager.OnStartGameModeCampain();
        gc.stateGame = StateGame.RunningGame;

        var capFrames = (int)(capSeconds / HeadlessGame.FrameSeconds);
        var frames = 0;
        var damage = 0f;
        var watched = manager.player1;
        var lastHp = watched?.curHp ?? 0f;
        while (manager.IsLevelOpen && frames < capFrames)
        {
            game.RunFrames(1);
            frames++;
            // Every loss of hit points counts, whatever caused it (arrow, blast, burn); heals do not offset it.
            var player = manager.player1;
            if (player != null && player == watched && player.curHp < lastHp) damage += lastHp - player.curHp;
            watched = player;
            lastHp = player?.curHp ?? 0f;
        }
        var outcome = manager.IsLevelOpen ? Outcome.TimedOut : gc.level > level ? Outcome.Won : Outcome.Lost;
        var tally = manager.tally;
        var (hits, heads, bossCalled) = (tally.Hits, tally.HeadHits, manager.isSpawnBoss);
        if (outcome != Outcome.TimedOut) game.RunSeconds(CoinSeconds);
        return new LevelResult(level, seed, outcome, frames * HeadlessGame.FrameSeconds, pilot.Shots, hits, heads, damage, gc.gold - goldBefore, bossCalled);
    }
}
