using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Fighters;

/// <summary>The fighter a person controls: a drag aims and draws, lifting the finger shoots.</summary>
public sealed class PlayerController : StickMan
{
    public Vector2 startTouchMode2Player;
    public int indexTouch;
    public GameObject? tay0;
    public GameObject? tay1;
    public bool isTourchBegan;

    public override void GetHit(float damage, string bodyPart, ParticleEmitter? effectBody, ParticleEmitter? effectHead, float angle) { }
    public override void CaculateBonus(string bodyPart) { }
    public override void GetBomb(float damage) { }
    public void ReleaseOutfit() { }
    protected override IEnumerator<object?> DeathRoutine() { yield break; }
}
