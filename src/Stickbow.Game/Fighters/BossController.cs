using Stickbow.Engine.Core;

namespace Stickbow.Game.Fighters;

/// <summary>The level's boss: a stronger archer with its own payouts, shield and teleport odds.</summary>
public sealed class BossController : ComputerArcher
{
    public GameObject? checkTeleport;

    public override void OnStart(float damage, float hp)
    {
        base.OnStart(damage, hp);
        isMove = false;
    }

    public override void CaculateBonus(string bodyPart) { }

    protected override IEnumerator<object?> DeathRoutine() { yield break; }
}
