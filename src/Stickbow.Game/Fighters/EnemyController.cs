using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>A computer archer on the far side of the field.</summary>
public sealed class EnemyController : StickMan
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

    public void OnStart(float damage, float hp) { }
    public override void GetHit(float damage, string bodyPart, ParticleEmitter? effectBody, ParticleEmitter? effectHead, float angle) { }
    public override void CaculateBonus(string bodyPart) { }
    public override void GetBomb(float damage) { }
    protected override IEnumerator<object?> DeathRoutine() { yield break; }
}
