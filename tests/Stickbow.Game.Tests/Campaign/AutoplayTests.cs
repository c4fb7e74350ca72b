/*
 * Plays levels to their end, with or without the AutoplayPilot, and checks that the outcome
 * reaches both the controller and the stored preferences. The pilot is attached to the active
 * scene before play begins. With startsLevels off the test opens the level itself; otherwise the
 * pilot starts from the main panel and carries on through the result panels. Single-level runs
 * stop when IsLevelOpen turns false.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Tests.Campaign;

public sealed class AutoplayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_pilot_wins_level_1_and_the_counters_and_level_are_written(int seed)
    {
        using var c = CampaignGame.Start(level: 1, seed: seed);
        var pilot = AutoplayPilot.Attach(c.Game.Runtime.Scenes.ActiveScene!);
        pilot.startsLevels = false;
        c.StartLevel();

        c.Game.RunUntil(() => !c.Manager.IsLevelOpen, maxSeconds: 180);

        Assert.Equal(2, c.Controller.level);
        Assert.Equal(2, c.Game.Prefs.GetInt(GamePlayVariable.level));
        Assert.Equal(1, c.Game.Prefs.GetInt(GamePlayVariable.countPassLevel));
        Assert.Equal(1, c.Game.Prefs.GetInt(GamePlayVariable.countPlayModeCampain));
        Assert.True(c.Game.Prefs.GetInt(GamePlayVariable.curScore) > 0);
        Assert.True(pilot.Shots > 0);
        c.Game.RunFrames(2);
        var bars = new List<Stickbow.Game.Fighters.HeathBar>();
        c.Manager.worldCanvas!.GameObject.GetComponentsInChildren(bars);
        // Bars may still exist under the world canvas after the level; what matters is that none
        // is active.
        Assert.DoesNotContain(bars, b => b.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_pilot_plays_level_60_to_a_result()
    {
        using var c = CampaignGame.Start(level: 60, seed: 4);
        var pilot = AutoplayPilot.Attach(c.Game.Runtime.Scenes.ActiveScene!);
        pilot.startsLevels = false;
        c.StartLevel();

        c.Game.RunUntil(() => !c.Manager.IsLevelOpen, maxSeconds: 300);

        // Either result is accepted: a win moves to 61 and a loss stays at 60. The test is about
        // the stored level agreeing with the controller and no fighter being left behind.
        var won = c.Controller.level == 61;
        Assert.True(won || c.Controller.level == 60);
        Assert.Equal(c.Controller.level, c.Game.Prefs.GetInt(GamePlayVariable.level));
        Assert.Empty(c.Fighters);
    }

    [Fact]
    public void Nobody_at_the_bow_loses_level_60_the_score_restarts_and_the_level_stays()
    {
        using var c = CampaignGame.Start(level: 60, seed: 2);
        c.Controller.score = 340;
        // The score is stored as well as set on the controller, so the 0 read at the end must have
        // been written by the loss and cannot be a missing value.
        c.Game.Prefs.SetInt(GamePlayVariable.curScore, 340);
        c.StartLevel();

        c.Game.RunUntil(() => !c.Manager.IsLevelOpen, maxSeconds: 240);

        // The loser may already have been removed or may still be there as a dead fighter, so both
        // count.
        Assert.True(c.Manager.player1 == null || c.Manager.player1.isDie);
        Assert.Equal(0, c.Game.Prefs.GetInt(GamePlayVariable.curScore));
        Assert.Equal(60, c.Game.Prefs.GetInt(GamePlayVariable.level));
        Assert.Equal(0, c.Game.Prefs.GetInt(GamePlayVariable.countPassLevel));
    }

    [Fact]
    public void From_the_main_panel_the_pilot_plays_on_through_the_result_panels()
    {
        using var c = CampaignGame.Start(level: 1, seed: 9);
        var pilot = AutoplayPilot.Attach(c.Game.Runtime.Scenes.ActiveScene!);
        pilot.nextLevelSeconds = 0.5f;

        // Level 3 is reached only through wins on levels 1 and 2, so the pass counter must be
        // exactly 2, even if a level took several tries.
        c.Game.RunUntil(() => c.Controller.level >= 3, maxSeconds: 400);

        Assert.Equal(3, c.Game.Prefs.GetInt(GamePlayVariable.level));
        Assert.Equal(2, c.Game.Prefs.GetInt(GamePlayVariable.countPassLevel));
    }

    [Fact]
    public void The_pilot_leaves_a_two_player_match_alone()
    {
        using var c = CampaignGame.Start(level: 1, seed: 9);
        var pilot = AutoplayPilot.Attach(c.Game.Runtime.Scenes.ActiveScene!);
        pilot.nextLevelSeconds = 0.5f;
        var ui = Stickbow.Game.UI.UIManager.instance!;
        ui.PressedMode2PlayerBtnMainPanel();

        // Ten times nextLevelSeconds, which gives the pilot ample time to start a campaign level
        // if it were going to.
        c.Game.RunSeconds(5);

        Assert.False(c.Manager.IsLevelOpen);
        Assert.False(ui.modeCampainPanel!.ActiveSelf);
        Assert.True(ui.mode2PlayerPanel!.ActiveSelf);
        Assert.Equal(1, c.Controller.level);
    }
}
