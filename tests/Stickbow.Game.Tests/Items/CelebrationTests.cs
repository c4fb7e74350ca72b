/*
 * Follows the win celebration and the two-player crown through the real interface. The first test
 * wins a campaign match, watches sparks and a star, leaves by the Next button and wins again to
 * see the reset. The second changes the scores directly and runs frames so that the crown can
 * react. Both work on a ShellRig, which has to be disposed after use.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Items;

/// <summary>The fireworks, rising stars and crown of the field, where the game shows them.</summary>
public sealed class CelebrationTests
{
    /// <summary>
    /// Adds up the live particles of the active emitters under the root; hidden emitters are left
    /// out, so a closed celebration counts as zero.
    /// </summary>
    private static int Sparks(GameObject root)
    {
        var emitters = new List<ParticleEmitter>();
        root.GetComponentsInChildren(emitters, includeInactive: false);
        return emitters.Sum(e => e.AliveCount);
    }

    [Fact]
    public void Fireworks_burst_and_stars_rise_beside_the_win_panel_while_it_is_open()
    {
        using var rig = new ShellRig();
        rig.Tap("ModeCampain", rig.Ui.mainPanel);
        var celebration = rig.Ui.winCelebration!;
        Assert.False(celebration.ActiveSelf);
        var hero = celebration.GetComponent<EffectHeroController>()!;
        var star = hero.effect1!;
        // Vector2 is a value type, so this keeps the starting place while the star itself moves
        // on.
        var start = star.Position;

        rig.Ui.OnWinGameModeCampain(false);
        rig.Game.RunSeconds(0.3f);
        Assert.True(celebration.ActiveInHierarchy);
        Assert.True(Sparks(celebration) > 0);
        var launchers = new List<FireWorkController>();
        celebration.GetComponentsInChildren(launchers);
        Assert.Equal(2, launchers.Count);
        // Both sides of the panel, over the field where the panel leaves it visible.
        Assert.Contains(launchers, l => l.Transform.Position.X < -15);
        Assert.Contains(launchers, l => l.Transform.Position.X > 15);

        rig.Game.RunSeconds(3f);
        Assert.True(star.Position.Y > start.Y + 2f, "the star rises");
        Assert.True(launchers.All(l => l.curTime < l.maxTimeSpawn));
        rig.Game.RunSeconds(20f);
        // By now the star has come to rest on its target point, and the comparison is exact,
        // without a tolerance.
        Assert.Equal(hero.PointMove1!.Position, star.Position);

        rig.Tap("Next", rig.Ui.endWinModeCampainPanel);
        Assert.False(celebration.ActiveSelf);
        // The next win starts the stars from below again.
        rig.Ui.OnWinGameModeCampain(false);
        // No frame runs after the second win, so the star must be put back while the panel opens.
        Assert.Equal(start, star.Position);
    }

    [Fact]
    public void The_player_ahead_in_a_two_player_match_wears_the_crown()
    {
        using var rig = new ShellRig();
        var gc = rig.Gc;
        var manager = Manager.instance!;
        // The match is started before the state is set to running, and the crown is looked up only
        // after frames have run.
        manager.OnStartGameMode2Player();
        gc.stateGame = StateGame.RunningGame;
        rig.Game.RunFrames(2);
        var crown = GameObjectOf<CrownController>(rig);
        Assert.False(crown.ActiveSelf);

        gc.score1 = 2;
        rig.Game.RunFrames(2);
        AssertOnHead(crown, manager.player1!);
        gc.score2 = 3;
        // Scores go 2-0, 2-3 and 3-3: the crown goes to player 1, moves to player 2, then hides on
        // the tie.
        rig.Game.RunFrames(2);
        AssertOnHead(crown, manager.player2!);
        gc.score1 = 3;
        rig.Game.RunFrames(2);
        Assert.False(crown.ActiveSelf);

        // At 4-3 player 1 would wear the crown, so its absence here is due to the match having
        // ended.
        gc.score1 = 4;
        manager.OnEndGamePvP();
        rig.Game.RunFrames(2);
        Assert.False(crown.ActiveSelf);
    }

    /// <summary>
    /// The crown sits at 1.5 plus 0.48 along the head's tilt. An upright head gives a height of
    /// 1.98 and one tilted 90 degrees gives 0.48 sideways and 1.5 up, so these ranges hold for
    /// tilts up to a right angle.
    /// </summary>
    private static void AssertOnHead(GameObject crown, PlayerController player)
    {
        Assert.True(crown.ActiveSelf);
        var neck = player.bodyPart[(int)BodyPart_StickMan.Head].Transform.Position;
        Assert.InRange(crown.Transform.Position.X - neck.X, -0.6f, 0.6f);
        Assert.InRange(crown.Transform.Position.Y - neck.Y, 1.5f, 2.5f);
    }

    /// <summary>
    /// Searches inactive objects too, because the crown is hidden when it is first looked up.
    /// Finding nothing throws instead of returning null.
    /// </summary>
    private static GameObject GameObjectOf<T>(ShellRig rig) where T : Component
    {
        foreach (var root in rig.Game.Runtime.Scenes.ActiveScene!.Roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found.GameObject;
        throw new InvalidOperationException("no " + typeof(T).Name);
    }
}
