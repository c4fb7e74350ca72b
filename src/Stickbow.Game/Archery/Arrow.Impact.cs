using System.Numerics;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Archery;

/// <summary>The bomb's blast and the pushes a hit gives the bodies it struck.</summary>
public sealed partial class Arrow
{
    private const float BombRadius = 4f;

    public void AffectBombArrow()
    {
        if (EffectsOn) PlayOwnClip(SoundAndAudioManager.instance?.arrowExplosion);
        var here = Transform.Position;
        var found = Runtime.Physics.OverlapCircle(here, BombRadius, layerPlayerAndArrow);
        var template = Manager.instance?.effectExplosionArrow;
        if (template != null)
        {
            // Each blast gets its own effect; the previous one on this arrow has long finished.
            if (effectExplosion != null) Runtime.Destroy(effectExplosion.GameObject);
            effectExplosion = CreateEffect(template);
            effectExplosion?.Play();
        }
        if (found == null || found.GameObject.CompareTag("Shield")) return;
        var f = found.GameObject.GetComponent<BodyPart>()?.stickMan;
        if (f == null) return;
        if (!f.isDie) f.GetBomb(damage);
        if (found.AttachedRigidbody is { } body)
        {
            var distance = Vector2.Distance(found.Transform.Position, here);
            TransferEnemyImpact(body, Velocity * (distance + 1) / 5f);
        }
    }

    // The pushes of a hit land at the end of the frame, once the hit's own changes are in. Every hit
    // pushes, so they are timed calls with a kept delegate and the push as their state.
    public void TransferEnemyImpact(Rigidbody2D body, Vector2 velocity) => PushAtEndOfFrame(new ArrowImpact(body, velocity, ArrowImpact.Kind.Enemy));

    public void TransferOutfitImpact(Rigidbody2D body, Vector2 velocity) => PushAtEndOfFrame(new ArrowImpact(body, velocity, ArrowImpact.Kind.Outfit));

    public void TransferOutfitImpactNew(Rigidbody2D body) => PushAtEndOfFrame(new ArrowImpact(body, Vector2.Zero, ArrowImpact.Kind.RunnerPart));

    private Action<ArrowImpact>? _applyImpact;

    private void PushAtEndOfFrame(ArrowImpact impact) => CallAfter(Wait.EndOfFrame, _applyImpact ??= ApplyImpact, impact);

    private void ApplyImpact(ArrowImpact impact)
    {
        var body = impact.Body;
        switch (impact.What)
        {
            case ArrowImpact.Kind.Enemy:
            {
                var go = body.GameObject;
                var k = go.Name == "Torso" ? 2.5f : go.CompareTag("Helmet") || go.CompareTag("Arrow") ? 0.25f : 3f;
                body.AddForce(impact.Velocity * k, ForceMode2D.Impulse);
                return;
            }
            case ArrowImpact.Kind.Outfit:
                body.Constraints = RigidbodyConstraints2D.None;
                body.AddForce(impact.Velocity * 0.75f, ForceMode2D.Impulse);
                return;
            default:
                PartKnock.Tumble(body, focere, focereposition, Random);
                return;
        }
    }
}
