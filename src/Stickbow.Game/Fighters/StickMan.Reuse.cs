using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Templates;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Fighters come from the pool (their template recycles them as built): the pool puts the objects, bodies and
/// drawings back, and each fighter behaviour puts its own fields back to what a new one has before its Start.
/// </summary>
public abstract partial class StickMan
{
    private BuiltValues _asBuilt;

    /// <summary>What the template wired that play changes.</summary>
    private readonly record struct BuiltValues(float Hp, float Speed, bool IsPlayer, bool IsBoss, DirectionFire DirFire,
        Vector2 Min, Vector2 Max, Transform? StringUpper, Transform? StringLower, Transform? BowUpper, Transform? BowLower);

    void IPoolable.OnSpawn() { }

    void IPoolable.OnDespawn() => ResetForReuse();

    /// <summary>Every field play changes, back to its value in a new fighter that has not started.</summary>
    protected virtual void ResetForReuse()
    {
        var b = _asBuilt;
        ID = 0;
        isPlayer = b.IsPlayer;
        isBoss = b.IsBoss;
        isClick = false;
        dirFire = b.DirFire;
        minXAndMinY = b.Min;
        maxXAndMaxY = b.Max;
        armToLineBowUpperParent = b.StringUpper;
        armToLineBowLowerParent = b.StringLower;
        armToBowUpperParent = b.BowUpper;
        armToBowLowerParent = b.BowLower;
        isMove = false;
        speed = b.Speed;
        isDie = isShield = isFreeze = isJump = false;
        hp = curHp = b.Hp;
        bow = null;
        helmet = null;
        dirMove = default;
        canFire = false;
        // Effects made on first use, and the heal sparkle from the pool, are taken off with the rest of what play hung on the fighter.
        effectSmallFire = effectDeadFire = effectHeal = null;
        healthBar = null;
        healthBarObject = null;
        headShottxt = null;
    }
}
