using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Fighters;

/// <summary>The level's boss: a stronger archer with its own payouts, shield and teleport odds.</summary>
public sealed class BossController : StickMan
{
    public float damage;
    public GameObject? checkTeleport;

    public void OnStart(float damage, float hp) { }
    public override void GetHit(float damage, string bodyPart, ParticleEmitter? effectBody, ParticleEmitter? effectHead, float angle) { }
    public override void CaculateBonus(string bodyPart) { }
    public override void GetBomb(float damage) { }
    protected override IEnumerator<object?> DeathRoutine() { yield break; }
}
