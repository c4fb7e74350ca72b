/*
 * Checks what burns, head hits, blasts and ice do to a fighter's health, and what a kill pays in
 * coins, experience and headshots. Each case gets a fresh game in _field, so rewards are counted
 * from a new start. Effects that work over time are followed by running game time; rewards and
 * thawing are read straight after the hit, with no frame in between.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items;

namespace Stickbow.Game.Tests.Fighters;

public sealed class StatusTests : IDisposable
{
    private readonly FieldGame _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Walks the children of the manager's pool and counts the active ones whose CoinEffect adds
    /// exactly 1. A coin already returned is inactive and drops out, and a coin worth more would
    /// not be counted, so call this soon after the kill.
    /// </summary>
    private int CountSpawnedCoins()
    {
        var pool = _field.Manager.poolTF!;
        var n = 0;
        for (var i = 0; i < pool.ChildCount; i++)
            if (pool.GetChild(i).GameObject.ActiveSelf && pool.GetChild(i).GameObject.GetComponent<CoinEffect>() is { coinAdded: 1 }) n++;
        return n;
    }

    /// <summary>
    /// Dying on step 46 and not on 45 needs a BurnStep of at least 0.5 / 46 = 0.01087 and below 0.5
    /// / 45 = 0.01111. Health is not clamped at zero: the expected value is the plain sum of 46
    /// steps.
    /// </summary>
    [Fact]
    public void A_burn_on_half_a_hit_point_kills_on_the_46th_step_and_pays_a_torso_kill()
    {
        var target = _field.Target;
        target.curHp = 0.5f;
        // Read before the burn, so that the later comparison shows a body kill leaves the headshot
        // count alone.
        var headshots = _field.Game.Prefs.GetInt(GamePlayVariable.headshotCount);
        target.GetFireArrow(3f);

        _field.Game.RunUntil(() => target.isDie, maxSeconds: 3f);

        Assert.Equal(0.5f - 46 * StickMan.BurnStep, target.curHp, 4);
        Assert.Equal(1, CountSpawnedCoins());                   // a body kill: one coin
        Assert.Equal(1, _field.State.exp);
        Assert.Equal(headshots, _field.Game.Prefs.GetInt(GamePlayVariable.headshotCount));
        Assert.Equal(RigidbodyState.Released, BodyParts.StateOf(target));
        Assert.Null(target.healthBarObject);
    }

    [Fact]
    public void A_burn_takes_at_most_1_1_from_a_normal_fighter_and_the_arrow_damage_from_a_boss()
    {
        var target = _field.Target;
        var boss = _field.SpawnBoss();
        target.GetFireArrow(3f);
        boss.GetFireArrow(3f);
        _field.Game.RunSeconds(1f);
        Assert.True(FireShown(target), "the fighter burns");
        _field.Game.RunSeconds(4f);
        Assert.False(FireShown(target), "the fire goes out");                          // a hundred steps, each waiting at least 0.02 s
        Assert.Equal(target.hp - 1.1f, target.curHp, 3);
        // The boss loses the whole 3 passed to GetFireArrow, where the normal fighter given the
        // same arrow stops at 1.1.
        Assert.Equal(boss.hp - 3f, boss.curHp, 3);
        Assert.False(target.isDie || boss.isDie);
    }

    /// <summary>
    /// Climbs from the fire's component to the EffectPlayer that owns it. ActiveInHierarchy also
    /// reports the fire as out when a parent is hidden.
    /// </summary>
    private static bool FireShown(StickMan f) =>
        f.effectSmallFire!.GetComponentInParent<Stickbow.Game.Items.Effects.EffectPlayer>()!.GameObject.ActiveInHierarchy;

    [Fact]
    public void A_head_kill_pays_two_coins_two_experience_and_a_headshot()
    {
        var target = _field.Target;
        target.GetHit(5f, "Head", null, null, 0f);
        Assert.Equal(2, CountSpawnedCoins());
        Assert.Equal(2, _field.State.exp);
        Assert.Equal(1, _field.Game.Prefs.GetInt(GamePlayVariable.headshotCount));
    }

    [Fact]
    public void A_second_blast_over_a_fallen_archer_pays_nothing_more()
    {
        var target = _field.Target;
        // If the second blast paid as well, the coin and experience counts would be 2.
        target.GetBomb(20f);
        target.GetBomb(20f);
        Assert.Equal(1, CountSpawnedCoins());
        Assert.Equal(1, _field.State.exp);
    }

    [Fact]
    public void Ice_freezes_for_its_time_and_a_frozen_fighter_is_thawed_when_it_dies()
    {
        var target = _field.Target;
        target.GetIceArrow(1f);
        Assert.True(target.isFreeze && target.effectFreeze!.ActiveSelf);
        _field.Game.RunSeconds(0.9f);
        Assert.True(target.isFreeze);
        _field.Game.RunSeconds(0.2f);
        Assert.False(target.isFreeze || target.effectFreeze.ActiveSelf);

        target.GetIceArrow(5f);
        // No time runs between the 5 s freeze and this hit, so the thaw has to come from the death
        // and not from the timer running out.
        target.GetHit(20f, "Torso", null, null, 0f);
        Assert.False(target.isFreeze || target.effectFreeze.ActiveSelf);
    }
}
