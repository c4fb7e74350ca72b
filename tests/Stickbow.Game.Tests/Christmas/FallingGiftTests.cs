/*
 * Plays campaign matches to check the gifts that drift down during play. Played prepares the
 * stored settings before the game starts, Gifts lists those in play at the moment, and Launch
 * sends an arrow up at one. The tests follow a gift from its drop to its end, hit it with both
 * sides' arrows, and cover the cases where none may come. The odds are checked directly against
 * NoelOdds, and a three-minute match shows that gifts never overlap.
 */
using System.Numerics;
using Stickbow.Engine.Templates;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Items;
using Stickbow.Game.Progression;
using Stickbow.Game.Tests.Progression;

namespace Stickbow.Game.Tests.Christmas;

/// <summary>Gifts falling into campaign matches in December: when they come, where, and what a hit pays.</summary>
public sealed class FallingGiftTests
{
    /// <summary>
    /// Looked up at each use and failing with a clear message when the event is not in the game.
    /// </summary>
    private static NoelManager Noel => NoelManager.instance ?? throw new InvalidOperationException("no NoelManager");

    /// <summary>
    /// By default the tutorial counts as played, since no gift falls before it.
    /// </summary>
    private static RewardRig Played(int control = 0, int tutorial = 1) => new(p =>
    {
        p.SetInt(GamePlayVariable.isPlayTutorial, tutorial);
        p.SetInt(GamePlayVariable.control, control);
    });

    private static List<GiftNoel> Gifts(RewardRig rig)
    {
        // The search under the pool's parent can also find gifts that were handed back, so only
        // those the pool reports as spawned are kept.
        var found = new List<GiftNoel>();
        Manager.instance!.poolTF!.GameObject.GetComponentsInChildren(found);
        return found.Where(g => rig.Game.Runtime.Pool.IsSpawned(g.GameObject)).ToList();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_gift_ever_drops_a_second_into_a_match_on_the_row_mirrored_with_the_control_side(int control)
    {
        using var rig = Played(control);
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countGiftNoelIngame));
        rig.Ui.PressedModeCampainBtnMainPanel();
        // 0.9 s and then 0.2 s more bracket the one-second mark at which the first gift drops.
        rig.Game.RunSeconds(0.9f);
        Assert.Empty(Gifts(rig));
        rig.Game.RunSeconds(0.2f);
        var gift = Assert.Single(Gifts(rig));
        Assert.True(Noel.isFalling);
        Assert.Equal(1, rig.Game.Prefs.GetInt(GamePlayVariable.countGiftNoelIngame));
        // Control side 1 mirrors the field, so the sign is turned back and the same bounds serve
        // both sides.
        var x = gift.Transform.Position.X * (control == 1 ? -1 : 1);
        Assert.InRange(x, Noel.minX.X, Noel.maxX.X);
        // minX.Y is the height it starts from and maxX.Y the ground. The gift has been falling for
        // about a tenth of a second, hence the half unit of room below the start.
        Assert.InRange(gift.Transform.Position.Y, Noel.minX.Y - 0.5f, Noel.minX.Y);

        // It drifts down for ten seconds, lies four seconds on the ground, and is gone.
        rig.Game.RunSeconds(NoelOdds.FallSeconds);
        Assert.Equal(Noel.maxX.Y, gift.Transform.Position.Y, 0.01f);
        Assert.False(Noel.isFalling);
        // The gift has lain for about 0.1 s already, so this stops near 3.8 of its 4 seconds; the
        // half second after it passes the end.
        rig.Game.RunSeconds(NoelOdds.GroundSeconds - 0.3f);
        Assert.Contains(gift, Gifts(rig));
        rig.Game.RunSeconds(0.5f);
        Assert.DoesNotContain(gift, Gifts(rig));
    }

    [Fact]
    public void A_players_arrow_bursts_the_gift_into_three_or_four_gold_and_an_enemy_arrow_passes_through()
    {
        using var rig = Played();
        rig.Ui.PressedModeCampainBtnMainPanel();
        rig.Game.RunUntil(() => Gifts(rig).Count == 1, 3);
        var gift = Gifts(rig)[0];
        rig.Game.RunSeconds(2f);

        // The arrow starts 3 units below and rises at 30 a second, so it crosses the gift after
        // about 0.1 s, well within the 0.3 s run.
        var enemyArrow = Launch(rig, gift.Transform.Position - new Vector2(0, 3), OwnArrow.Enemy);
        rig.Game.RunSeconds(0.3f);
        Assert.Contains(gift, Gifts(rig));
        Assert.True(Noel.isFalling);
        Assert.True(enemyArrow.isFly);

        var gold = rig.Gold;
        Launch(rig, gift.Transform.Position - new Vector2(0, 3), OwnArrow.Player);
        rig.Game.RunSeconds(0.3f);
        Assert.DoesNotContain(gift, Gifts(rig));
        Assert.False(Noel.isFalling);
        // The gold is counted only after five seconds, to give the coins time to be credited.
        rig.Game.RunSeconds(5f);
        Assert.InRange(rig.Gold - gold, NoelOdds.MinCoins, NoelOdds.MaxCoinsExclusive - 1);
    }

    /// <summary>
    /// Shoots straight up from the given point. Owner and speeds are set between OnPreStart and
    /// OnStart, so the flight begins with them in place.
    /// </summary>
    private static Arrow Launch(RewardRig rig, Vector2 at, OwnArrow owner)
    {
        var template = new ArrowTemplate(GameController.instance!.bows[0].Look);
        var arrow = rig.Game.Runtime.Pool.Spawn(template, null, at).GetComponent<Arrow>()!;
        arrow.OnPreStart(owner == OwnArrow.Player ? 0 : 77);
        arrow.ownArrow = owner;
        arrow.horizontalSpeed = 0f;
        arrow.verticalSpeed = 30f;
        arrow.OnStart(1f, 0, 0, 0);
        return arrow;
    }

    [Theory]
    [InlineData("before the tutorial")]
    [InlineData("two players")]
    [InlineData("menus")]
    public void No_gift_falls_before_the_tutorial_in_two_player_matches_or_outside_a_running_match(string when)
    {
        // Only the first case leaves the tutorial unplayed; "menus" starts no match at all and
        // just waits.
        using var rig = Played(tutorial: when == "before the tutorial" ? 0 : 1);
        if (when == "two players") rig.Tap("Mode2Player", rig.Ui.mainPanel);
        else if (when != "menus") rig.Ui.PressedModeCampainBtnMainPanel();
        rig.Game.RunSeconds(4f);
        Assert.Empty(Gifts(rig));
        // The stored count would also betray a gift that had come and gone before the check.
        Assert.Equal(0, rig.Game.Prefs.GetInt(GamePlayVariable.countGiftNoelIngame));
    }

    /// <summary>
    /// The first gift ever is certain. After that the chance rises faster with time: 30 s add
    /// 0.008, but 300 s add 0.1159 rather than ten times as much, and 0.3 is the ceiling.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 0f, 0.1f)]
    [InlineData(false, 30f, 0.108f)]
    [InlineData(false, 300f, 0.2159f)]
    [InlineData(false, 428f, 0.2997f)]
    [InlineData(false, 3600f, 0.3f)]
    public void The_drop_chance_grows_from_a_tenth_to_its_cap_of_three_tenths(bool firstEver, float seconds, float chance) =>
        Assert.Equal(chance, NoelOdds.DropChance(firstEver, seconds), 3);

    [Fact]
    public void Later_gifts_come_after_waits_of_five_to_eight_seconds_and_one_at_a_time()
    {
        using var rig = Played();
        // A stored count of 1 means the first gift is behind the player, so the wait and the drop
        // chance apply from the start.
        rig.Game.Prefs.SetInt(GamePlayVariable.countGiftNoelIngame, 1);
        rig.Ui.PressedModeCampainBtnMainPanel();
        rig.Game.RunFrames(2);
        Assert.True(Noel.isCountGiftFall);
        Assert.InRange(Noel.waitTime, NoelOdds.MinWaitSeconds, NoelOdds.MaxWaitSeconds);
        var most = 0;
        for (var i = 0; i < 180 * 60; i++)
        {
            rig.Game.RunFrames(1);
            most = Math.Max(most, Gifts(rig).Count);
        }
        // Counted after every frame for three minutes; exactly 1 means that a gift did fall and
        // that no two were ever in play together.
        Assert.Equal(1, most);
    }
}
