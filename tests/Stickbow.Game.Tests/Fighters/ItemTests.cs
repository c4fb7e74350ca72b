/*
 * Checks what the heal, shield, arrow rain and floating heal items do and what they cost. Stock
 * and gold live on the game state and are also saved in the preferences, together with the use
 * counts, so tests set amounts through Stock, use the item on a fighter and compare both places.
 * Person turns the practice target into a fighter with a person's rules, which differ from an
 * archer's in the amount healed. Arrow rain goes through an object tagged ManagerItem, so its
 * tests first take that tag from the scene's own manager.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Fighters;

public sealed class ItemTests : IDisposable
{
    private readonly FieldGame _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>The base rules for a fighter a person plays; the player's own controller adds input on top.</summary>
    private StickMan Person()
    {
        var f = _field.Target;
        f.isPlayer = true;
        return f;
    }

    /// <summary>
    /// Heal and shield stock fall back to 0 when not named, so a call also clears what an earlier
    /// one set. Arrow rain stock is not touched and is set by the tests that need it.
    /// </summary>
    private void Stock(int gold, int heal = 0, int shield = 0)
    {
        var s = _field.State;
        s.gold = gold;
        s.heal = heal;
        s.shield = shield;
        // Gold is written to the preferences too, so that a refused purchase can be seen to leave
        // the saved amount unchanged.
        _field.Game.Prefs.SetObscuredInt(GamePlayVariable.gold, gold);
    }

    /// <summary>
    /// Both sides of the price: 100 gold goes to 0, health from 3 to full and one use is counted;
    /// with 99 nothing moves.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void Heal_without_stock_costs_100_gold_and_heals_fully_or_does_nothing(int gold, bool heals)
    {
        var f = Person();
        f.curHp = 3f;
        Stock(gold);

        f.GetHealItem(false);

        Assert.Equal(heals ? f.hp : 3f, f.curHp);
        Assert.Equal(heals ? gold - 100 : gold, _field.State.gold);
        Assert.Equal(heals ? gold - 100 : gold, _field.Game.Prefs.GetObscuredInt(GamePlayVariable.gold));
        Assert.Equal(heals ? 1 : 0, _field.Game.Prefs.GetInt(GamePlayVariable.countUseHeal));
    }

    [Fact]
    public void Heal_takes_from_the_stock_first_and_an_archer_gains_only_five()
    {
        // There is gold enough to buy a heal, so gold still at 500 afterwards proves that the
        // stock paid.
        Stock(500, heal: 2);
        var f = _field.Target;
        f.curHp = 2f;
        f.GetHealItem(false);
        Assert.Equal(7f, f.curHp);
        Assert.Equal((1, 500), (_field.State.heal, _field.State.gold));
        Assert.Equal(1, _field.Game.Prefs.GetInt(GamePlayVariable.heal));
        // An archer's heal leaves the use count alone; a person's raises it.
        Assert.Equal(0, _field.Game.Prefs.GetInt(GamePlayVariable.countUseHeal));

        // 7 + 5 would be 12, above full health.
        f.GetHealItem(false);
        Assert.Equal(f.hp, f.curHp);                      // capped at full
        Assert.True(f.effectHeal!.GameObject.ActiveInHierarchy, "the heal sparkle shows");
        _field.Game.RunSeconds(3f);
        Assert.False(f.effectHeal.GameObject.ActiveInHierarchy);   // and goes back to its pool
    }

    [Fact]
    public void Two_shield_presses_a_second_apart_end_the_shield_five_seconds_after_the_second()
    {
        var f = Person();
        Stock(0, shield: 2);
        // The first press alone would end at 5 s, the second, made at 1 s, at 6 s. The checks at
        // 5.9 s and 6.1 s show that the first timer does not cut the second short.
        f.GetShieldItem(5f, false);
        _field.Game.RunSeconds(1f);
        f.GetShieldItem(5f, false);

        _field.Game.RunSeconds(4.9f);
        Assert.True(f.isShield && f.effectShield!.ActiveSelf);
        _field.Game.RunSeconds(0.2f);
        Assert.False(f.isShield || f.effectShield.ActiveSelf);
        Assert.Equal(0, _field.Game.Prefs.GetInt(GamePlayVariable.shield));
        Assert.Equal(2, _field.Game.Prefs.GetInt(GamePlayVariable.countUseShield));
    }

    [Fact]
    public void Items_do_nothing_for_the_dead_or_without_stock_and_gold_and_free_ones_cost_nothing()
    {
        var f = Person();
        // One gold short of the price and no stock, so the paid shield is refused.
        Stock(99);
        f.GetShieldItem(5f, false);
        Assert.False(f.isShield);

        // The second argument makes the item free: the shield rises although the fighter could not
        // pay.
        f.GetShieldItem(1.5f, true);
        Assert.True(f.isShield);
        Assert.Equal(99, _field.State.gold);

        f.curHp = 1f;
        // No frame has run, so the shield is still up, yet GetHit called directly takes the health
        // all the same.
        f.GetHit(5f, "Torso", null, null, 0f);
        // Refilled after the death, so that only being dead can explain why the heals are refused.
        Stock(1000, heal: 3);
        f.GetHealItem(false);
        f.GetItemFlyHP();
        Assert.Equal((3, 1000), (_field.State.heal, _field.State.gold));
        Assert.True(f.curHp <= 0);
    }

    [Fact]
    public void Arrow_rain_keeps_its_stock_while_no_item_manager_can_start_it()
    {
        // With no object left under the tag, nothing can start the rain, and neither stock nor
        // gold may be charged for it.
        SceneItemManagerAway();
        Stock(1000);
        _field.State.numberMuaTen = 2;
        var f = Person();
        f.GetMuaTenItem(false);
        Assert.Equal((2, 1000), (_field.State.numberMuaTen, _field.State.gold));
    }

    [Theory]
    [InlineData(2, 1000, 1, 1000)]   // stock first
    [InlineData(0, 1000, 0, 900)]    // then gold
    [InlineData(0, 99, 0, 99)]       // a rewarded advert is offered instead; none is ready here, so no rain
    public void Arrow_rain_spends_stock_or_gold_through_the_item_manager(int stock, int gold, int stockAfter, int goldAfter)
    {
        SceneItemManagerAway();
        var rain = _field.Game.Runtime.Scenes.ActiveScene!.Create("Items");
        // The scene's manager has lost the tag by now, so the lookup finds this counter.
        rain.Tag = "ManagerItem";
        var manager = rain.AddComponent<RecordingArrowRain>();
        Stock(gold);
        _field.State.numberMuaTen = stock;

        Person().GetMuaTenItem(false);

        Assert.Equal((stockAfter, goldAfter), (_field.State.numberMuaTen, _field.State.gold));
        // One rain if either stock or 100 gold could pay, otherwise none.
        Assert.Equal(stock > 0 || gold >= 100 ? 1 : 0, manager.Rains);
        if (stock > 0) Assert.Equal(stockAfter, _field.Game.Prefs.GetInt(GamePlayVariable.numberMuaTen));
        // The advert is asked for only when both stock and gold fall short, and its log line is
        // the trace of that.
        Assert.Equal(stock == 0 && gold < 100, _field.Game.LogLines.Contains(Stickbow.Engine.Diagnostics.LogLevel.Info, "Call video ads"));
    }

    [Fact]
    public void The_floating_heal_restores_a_person_fully_and_counts_a_heal()
    {
        var f = Person();
        f.curHp = 1f;
        f.GetItemFlyHP();
        Assert.Equal(f.hp, f.curHp);
        Assert.Equal(1, _field.Game.Prefs.GetInt(GamePlayVariable.countUseHeal));
    }

    // The scene's own item manager answers to the tag first; these cases need it out of the way.
    private void SceneItemManagerAway()
    {
        // The lookup can come back null, and then there is nothing to retag.
        var scene = _field.Game.Runtime.FindWithTag("ManagerItem");
        if (scene != null) scene.Tag = "Untagged";
    }
}
