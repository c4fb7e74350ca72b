/*
 * Follows coins from launch to credit: they bounce under physics, hang still, fly to the counter,
 * add their gold and go back to the pool. FieldGame.SpawnCoin takes a copy from the pool, sets its
 * velocity and starts it. The tests then run game time and compare the running total, the saved
 * profile and the label.
 */
using System.Numerics;
using Stickbow.Game.Core;
using Stickbow.Game.Items;
using Stickbow.Game.Items.Effects;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Items;

public sealed class CoinEffectTests
{
    [Fact]
    public void A_coin_bounces_hangs_then_flies_to_the_counter_credits_once_and_returns_to_the_pool()
    {
        using var f = new FieldGame();
        var coin = f.SpawnCoin(new Vector2(10f, 0f), new Vector2(-3f, 6f));
        var start = f.Runtime.Time.Time;

        // Samples at 1.9 s and 2.1 s bracket the moment when physics lets go of the coin.
        f.Game.RunSeconds(1.9f);
        Assert.True(coin.body!.Simulated);
        Assert.False(coin.isRun);
        f.Game.RunSeconds(0.2f);
        Assert.False(coin.body.Simulated);
        var hanging = coin.Transform.Position;
        f.Game.RunSeconds(0.1f);
        Assert.Equal(hanging, coin.Transform.Position);

        f.Game.RunUntil(() => !coin.GameObject.ActiveSelf, maxSeconds: 6f);
        var flight = f.Runtime.Time.Time - start;
        Assert.InRange(flight, 2.25f, 5f);
        Assert.Equal(1, GameController.instance!.gold);
        Assert.Equal(1, f.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal(1, f.Game.Prefs.GetInt(GamePlayVariable.maxGold));
        Assert.Equal(1, f.Runtime.Pool.FreeCount(EffectTemplates.Coin()));
        // The scale must be back to one before the pool hands this copy out again.
        Assert.Equal(Vector2.One, coin.Transform.LocalScale);

        // Two more seconds give a repeated credit time to show itself.
        f.Game.RunSeconds(2f);
        Assert.Equal(1, GameController.instance.gold);
        Assert.Equal("1", UIManager.instance!.goldTxtMainPanel!.Value);
    }

    [Fact]
    public void A_burst_of_coins_adds_up_on_the_label_and_the_profile()
    {
        using var f = new FieldGame();
        // Six coins worth 1 to 6 add up to 21. They start from x = -5 to 5 with sideways speeds
        // from -6 to 6, so they arrive at the counter from different paths.
        var coins = Enumerable.Range(0, 6)
            .Select(i => f.SpawnCoin(new Vector2(-5f + 2f * i, 2f), new Vector2(-6f + 2.4f * i, 7f), gold: i + 1))
            .ToList();

        f.Game.RunUntil(() => coins.All(c => !c.GameObject.ActiveSelf), maxSeconds: 8f);
        f.Game.RunSeconds(0.5f);

        Assert.Equal(21, f.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal("21", UIManager.instance!.goldTxtMainPanel!.Value);

        // The pool hands the same copies out again, reset.
        var again = f.SpawnCoin(Vector2.Zero, Vector2.Zero);
        // The new coin must be one of the earlier six, simulated again and not yet running,
        // although it ended its last flight with physics off.
        Assert.Contains(again, coins);
        Assert.True(again.body!.Simulated);
        Assert.False(again.isRun);
    }
}
