using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>The level's boss: a stronger archer with its own payouts, shield and teleport odds.</summary>
public sealed class BossController : StickMan
{
    public PostionEnemy[] postionEnemys = Array.Empty<PostionEnemy>();
    public int idPostion;
    public float damage;
    public GameObject? checkTeleport;

    public void OnStart(float damage, float hp)
    {
        this.damage = damage;
        this.hp = hp;
        curHp = hp;
        isMove = false;
    }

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

    public override void CaculateBonus(string bodyPart) { }

    public override void GetBomb(float damage) => base.GetBomb(damage);

    protected override IEnumerator<object?> DeathRoutine() { yield break; }
}
