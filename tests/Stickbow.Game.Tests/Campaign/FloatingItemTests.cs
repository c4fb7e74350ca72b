/*
 * Checks the two items that float across the field in a campaign level, the heal item and the
 * arrow rain item, and the rain that the second one releases. CheckHp starts the sequence: a
 * wounded but living player from level 2 on gets the heal item, and the arrow rain item follows 13
 * to 15 seconds later. Most tests wound the player, call CheckHp, advance the clock and read which
 * items are active. The last two drive the wrap-around flight and PressMuaTen directly.
 */
using System.Numerics;
using Stickbow.Game.Core;
using Stickbow.Game.Items;

namespace Stickbow.Game.Tests.Campaign;

public sealed class FloatingItemTests
{
    [Theory]
    [InlineData(1, 0.5f, false)]   // level 1: never
    [InlineData(2, 0f, false)]     // the first hit killed the player
    [InlineData(2, 1f, false)]     // not hurt
    [InlineData(2, 0.5f, true)]
    public void The_heal_item_is_offered_after_a_first_wound_from_level_two(int level, float hpLeft, bool shown)
    {
        // During the first-play tutorial enemies hold their fire, so only the wound given here counts.
        using var c = CampaignGame.Start(level: level, tutorialDone: false);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        var items = Manageritem.instance!;
        var player = c.Manager.player1!;
        // hpLeft is a share of full health: 0 is dead, 1 is unhurt, and only something in between
        // should bring the items.
        player.curHp = hpLeft * player.hp;

        items.CheckHp(player);
        // Sixteen seconds is past the latest moment for the arrow rain item, 15 seconds, so one
        // wait settles both checks.
        c.Game.RunSeconds(16f);

        Assert.Equal(shown, items.Hp!.ActiveSelf);
        Assert.Equal(shown, items.killall!.ActiveSelf);
    }

    [Fact]
    public void The_arrow_rain_item_follows_13_to_15_seconds_after_the_heal_item()
    {
        using var c = CampaignGame.Start(level: 5, tutorialDone: false);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        var items = Manageritem.instance!;
        c.Manager.player1!.curHp = 4;

        items.CheckHp(c.Manager.player1);
        c.Game.RunSeconds(12.9f);
        // Read at 12.9 seconds, just before the window opens. The final check comes at 15.1, just
        // after it closes.
        var early = items.killall!.ActiveSelf;
        c.Game.RunSeconds(2.2f);

        Assert.True(items.Hp!.ActiveSelf);
        Assert.False(early);
        Assert.True(items.killall.ActiveSelf);
    }

    [Fact]
    public void A_new_level_hides_both_items_and_cancels_a_pending_arrow_rain_item()
    {
        using var c = CampaignGame.Start(level: 5, tutorialDone: false);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        var items = Manageritem.instance!;
        c.Manager.player1!.curHp = 4;
        items.CheckHp(c.Manager.player1);
        // Two seconds in, the arrow rain item is still pending, so the restart below has something
        // to cancel.
        c.Game.RunSeconds(2f);

        c.Manager.OnEndLoseGameCampain();
        c.StartLevel();
        // With the two seconds before, 17 have passed since CheckHp, so a timer that outlived the
        // old level would have fired by now.
        c.Game.RunSeconds(15f);

        Assert.False(items.Hp!.ActiveSelf);
        Assert.False(items.killall!.ActiveSelf);
        Assert.False(c.Controller.isShowFlyHp);
    }

    [Fact]
    public void A_two_player_match_brings_no_items_whatever_the_level()
    {
        // Level 5 would bring items in a campaign level, so their absence here comes from the
        // mode.
        using var c = CampaignGame.Start(level: 5);
        c.Manager.OnStartGameMode2Player();
        c.Controller.stateGame = StateGame.RunningGame;
        var items = Manageritem.instance!;
        var player = c.Manager.player1!;
        player.curHp = player.hp / 2;

        items.CheckHp(player);
        c.Game.RunSeconds(16f);

        Assert.False(items.Hp!.ActiveSelf);
        Assert.False(items.killall!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Items_of_a_closed_level_end_with_it_and_never_fly_into_the_next_match(bool won)
    {
        using var c = CampaignGame.Start(level: 5, tutorialDone: false);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        var items = Manageritem.instance!;
        c.Manager.player1!.curHp = 4;
        items.CheckHp(c.Manager.player1);
        c.Game.RunSeconds(2f);
        Assert.True(items.Hp!.ActiveSelf);

        if (won) c.Manager.OnEndWinGameCampain();
        else c.Manager.OnEndLoseGameCampain();
        // Read before any frame runs, so closing the level must itself hide the item.
        var shownAfterClose = items.Hp.ActiveSelf;
        c.Game.RunSeconds(5f);
        c.Manager.OnStartGameMode2Player();
        c.Controller.stateGame = StateGame.RunningGame;
        // Adds up to 19 seconds since CheckHp (2 + 5 + 12), past the latest time for the arrow
        // rain item.
        c.Game.RunSeconds(12f);

        Assert.False(shownAfterClose);
        Assert.False(items.Hp.ActiveSelf);
        Assert.False(items.killall!.ActiveSelf);
    }

    [Fact]
    public void An_item_drifting_past_the_left_edge_comes_round_again_and_again()
    {
        using var c = CampaignGame.Start(level: 2);
        var item = Manageritem.instance!.Hp!;
        var fly = item.GetComponent<FlyFollowSins>()!;
        item.SetActive(true);
        fly.OnEnableHp();
        // Set after OnEnableHp, so that this position is the one the flight starts from: 0.2 to
        // the right of the wrap edge, which makes the first wrap come almost at once.
        fly.pos = new Vector2(fly.wrapBelowX + 0.2f, fly.pos.Y);

        var xs = new List<float>();
        // Wraps at once, then every full crossing: three within two and a half crossings.
        var seconds = fly.wrapShift / fly.MoveSpeed * 2.5f;
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            c.Game.RunFrames(1);
            xs.Add(item.Transform.Position.X);
        }

        // The item drifts left, so x normally falls from frame to frame. A rise of more than half
        // the wrap distance can only be a wrap.
        var wraps = xs.Zip(xs.Skip(1), (a, b) => b - a).Count(d => d > fly.wrapShift / 2);
        Assert.Equal(3, wraps);
        // The small margin on the right allows for an item placed slightly beyond one full shift
        // from the edge.
        Assert.All(xs, x => Assert.InRange(x, fly.wrapBelowX, fly.wrapBelowX + fly.wrapShift + 0.1f));
    }

    [Fact]
    public void The_arrow_rain_launches_seventy_arrows_one_a_frame_onto_the_enemy_side()
    {
        using var c = CampaignGame.Start(level: 3, tutorialDone: false);
        c.StartLevel(new RiggedDice(1) { Fixed = { [(0, 100)] = 99 } });
        c.Game.RunFrames(2);
        var prefs = c.Game.Prefs;
        int Shots() => prefs.GetInt(GamePlayVariable.arrowShootedCount);
        var before = Shots();

        Manageritem.instance!.PressMuaTen();
        // The first entry holds what the press itself launched before any frame ran, so it is held
        // to the same limit of one arrow.
        var perFrame = new List<int> { Shots() - before };
        // Eighty frames are more than the seventy launches need, so the total also shows that the
        // rain stops.
        for (var i = 0; i < 80; i++)
        {
            var n = Shots();
            c.Game.RunFrames(1);
            perFrame.Add(Shots() - n);
        }

        Assert.Equal(Manageritem.RainArrows, Shots() - before);
        Assert.All(perFrame, n => Assert.InRange(n, 0, 1));
        // Launched slanting down toward the enemies, the rain lands on their side of the field.
        var landed = RainArrows(c).Where(a => !a.isFly).Select(a => a.Transform.Position.X).ToList();
        Assert.NotEmpty(landed);
        // The mean is tested because single arrows may scatter.
        Assert.True(landed.Average() > 10, $"mean landing x {landed.Average()}");
    }

    private static List<Stickbow.Game.Archery.Arrow> RainArrows(CampaignGame c)
    {
        var all = new List<Stickbow.Game.Archery.Arrow>();
        foreach (var root in c.Game.Runtime.Scenes.ActiveScene!.Roots) root.GetComponentsInChildren(all);
        // Keeps the player's active arrows right of the centre, which is the enemies' side here.
        // The caller then drops those still in flight.
        return all.Where(a => a.ownArrow == OwnArrow.Player && a.GameObject.ActiveInHierarchy && a.Transform.Position.X > 0).ToList();
    }
}
