using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Templates;

namespace Stickbow.Game.Archery;

/// <summary>
/// Bows come from the pool with their fighters (the template recycles them as built): the pool puts the bow's
/// objects, body and string back and takes off its arrows; the bow puts its own fields back to a new bow's.
/// </summary>
public sealed partial class BowScript : IPoolable
{
    private float _builtDamage;

    protected override void Awake() => _builtDamage = damage;

    /// <summary>The arrows on the string: the nocked one and the two extra of a double or triple bow.</summary>
    private GameObject? Nocked(int i) => i switch { 0 => currentArrow, 1 => currentArrow1, _ => currentArrow2 };

    void IPoolable.OnSpawn() { }

    void IPoolable.OnDespawn()
    {
        ClearHintFire();
        damage = _builtDamage;
        stickMan = null;
        currentArrow = currentArrow1 = currentArrow2 = null;
        drawingBow = isInitial = isRelease = false;
        startPos = diffToLineBow = Vector2.Zero;
        radiusBowRotate = 0;
        countKeoCung = 0;
        angleAutoFire = forceAutoFire = 0;
    }
}
