using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// What enemy archers and bosses share: the spawner's damage and hit points, the rows they stand in,
/// the state of their firing cycle, and a hit that is followed at once by the kill payout.
/// </summary>
public abstract class ComputerArcher : StickMan
{
    public PostionEnemy[] postionEnemys = Array.Empty<PostionEnemy>();
    public int idPostion;
    public float damage = 3f;
    public float accelAngle = 90f;
    public float accelForce = 6f;
    public float curTime;
    public bool isFire;
    public bool isCountFire;
    public bool isFiring;
    public float timeFire;
    public float rdAngleFire, rdForceFire;
    public float angleFire, forceFire;
    public float waitTime;

    public virtual void OnStart(float damage, float hp)
    {
        this.damage = damage;
        this.hp = hp;
        curHp = hp;
    }

    /// <summary>A frozen archer does nothing at all in its frame.</summary>
    protected override void Update()
    {
        if (isFreeze) return;
        BaseUpdate();
    }

    public override void GetHit(float damage, string bodyPart, ParticleEmitter? effectBody, ParticleEmitter? effectHead, float angle)
    {
        base.GetHit(damage, bodyPart, effectBody, effectHead, angle);
        CaculateBonus(bodyPart);
    }
}
