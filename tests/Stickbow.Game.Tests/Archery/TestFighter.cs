/*
 * Turns hits and bombs into list entries in the order they arrive, so a test can read the damage
 * and body part afterwards; the emitters and the angle are dropped.
 */
using Stickbow.Engine.Rendering;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Archery;

/// <summary>A fighter that only records what arrows do to it.</summary>
internal sealed class TestFighter : StickMan
{
    public readonly List<(float Damage, string Part)> Hits = new();
    public readonly List<float> Bombs = new();

    public override void GetHit(float damage, string bodyPart, ParticleEmitter? effectBody, ParticleEmitter? effectHead, float angle)
        => Hits.Add((damage, bodyPart));

    public override void GetBomb(float damage) => Bombs.Add(damage);

    /// <summary>
    /// Yields nothing, so the routine is over at its first step and no death sequence plays out.
    /// </summary>
    protected override IEnumerator<object?> DeathRoutine() { yield break; }
}
