using Stickbow.Game.Core;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Revive;

namespace Stickbow.Game.Tests.Campaign;

/// <summary>
/// How a level ends when the player falls around the moment the win is decided: a fall before the
/// field is clear is a fall like any other, and only a standing player wins.
/// </summary>
public sealed class LevelEndTests
{
    private static CampaignGame StillLevel(int level)
    {
        var c = CampaignGame.Start(level: level);
        // A still opening without barrier, with the full opening wave.
        c.StartLevel(new RiggedDice(level) { Fixed = { [(0, 100)] = 99, [(0, 3)] = 1 } });
        c.Game.RunSeconds(6.5f);
        return c;
    }

    private static void Fall(CampaignGame c)
    {
        var player = c.Manager.player1!;
        player.GetHit(player.curHp + 1, "Torso", null, null, 0);
    }

    [Fact]
    public void A_fall_after_the_boss_fell_while_archers_stand_offers_the_revive_then_loses()
    {
        using var c = StillLevel(5);
        c.ToughPlayer();
        c.Manager.CallBoss(0, c.Enemies.First().Transform.Position, false);
        c.Game.RunSeconds(2.5f);
        c.Kill(c.Boss!);
        Assert.True(c.Manager.isEndGame);
        Assert.NotEmpty(c.Enemies);

        c.Manager.player1!.hp = c.Manager.player1.curHp = 10;
        Fall(c);
        c.Game.RunSeconds(3.2f);
        var offered = ReviveController.instance!.revivePanel!.ActiveSelf;
        c.Game.RunSeconds(ReviveController.instance.timeCountDown + 0.5f);

        Assert.True(offered);
        Assert.False(c.Manager.IsLevelOpen);
        Assert.Equal(StateGame.EndGame, c.Controller.stateGame);
        Assert.True(UIManager.instance!.endLoseModeCampainPanel!.ActiveSelf);
        Assert.Equal(5, c.Game.Prefs.GetInt(GamePlayVariable.level));
    }

    [Fact]
    public void A_second_fall_after_the_runner_was_killed_opens_the_lose_panel()
    {
        using var c = StillLevel(6);
        c.Manager.isEndGame = true;          // the runner's death decides the level
        c.Manager.isRevive = true;           // and the revive has been used already

        Fall(c);
        c.Game.RunSeconds(3.2f);

        Assert.False(c.Manager.IsLevelOpen);
        Assert.True(UIManager.instance!.endLoseModeCampainPanel!.ActiveSelf);
        Assert.Equal(6, c.Game.Prefs.GetInt(GamePlayVariable.level));
    }

    [Fact]
    public void A_dead_player_never_wins_even_with_the_last_enemy_standing_alone()
    {
        using var c = StillLevel(4);
        foreach (var e in c.Enemies.Skip(1).ToList()) c.Game.Runtime.Destroy(e.GameObject);
        c.Game.RunFrames(2);
        Assert.Single(c.Enemies);
        c.Manager.isEndGame = true;

        Fall(c);
        c.Game.RunSeconds(3.5f);

        Assert.True(c.Manager.IsLevelOpen);
        Assert.Equal(4, c.Controller.level);
        Assert.Equal(0, c.Game.Prefs.GetInt(GamePlayVariable.countPassLevel));
        Assert.True(ReviveController.instance!.revivePanel!.ActiveSelf);
    }

    [Fact]
    public void A_player_falling_with_the_last_enemy_is_no_win_either()
    {
        using var c = StillLevel(4);
        foreach (var e in c.Enemies.ToList()) c.Game.Runtime.Destroy(e.GameObject);
        Fall(c);
        c.Manager.isEndGame = true;
        c.Game.RunSeconds(1f);

        Assert.True(c.Manager.IsLevelOpen);
        Assert.Equal(0, c.Game.Prefs.GetInt(GamePlayVariable.countPassLevel));
    }

    [Theory]
    [InlineData(1.6f)]   // the boss was called: kills went past the requirement
    [InlineData(0.6f)]   // a fill still running when the level was lost
    public void A_restarted_level_starts_with_an_empty_progress_bar_that_stays_empty(float filled)
    {
        using var c = StillLevel(3);
        var bar = UIManager.instance!.progressBarModeCampainPanel!;
        c.Controller.exp = (int)MathF.Ceiling(filled * c.Manager.expEnough);
        UIManager.instance.SetProgressBarLevel(c.Manager.expEnough);
        c.Game.RunSeconds(filled > 1 ? 1f : 0.03f);

        c.Manager.OnEndLoseGameCampain();
        c.StartLevel();
        var atStart = bar.FillAmount;
        c.Game.RunSeconds(1f);

        Assert.Equal(0f, atStart);
        Assert.Equal(0f, bar.FillAmount);
    }
}
