/*
 * Turns a trigger contact between the blade and a part tagged "Player" into a blow on the fighter
 * owning that part, as long as it still lives. The damage lands at once through GetHit, while the
 * push on the touched body waits in a coroutine for the end of the frame.
 */
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>The runner's blade: whatever living player body part it touches takes a heavy blow and is knocked loose.</summary>
public sealed class EnemyRunAttack : Behaviour, ITriggerEnter2D
{
    public float focere = 5000f;
    public float focereposition = 1f;
    public float verticalSpeed = 2f, horizontalSpeed = 2f;
    /// <summary>Hit points of one blow (a head blow counts double).</summary>
    public float blowDamage = 15f;
    public ParticleEmitter? effectHP;
    public ParticleEmitter? effectBloodBody, effectBloodHead;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var part = other.GetComponent<BodyPart>();
        var fighter = part?.stickMan;
        if (fighter == null || fighter.isDie) return;

        // Built on the first blow and then kept, so later blows only move the same emitters;
        // without a Manager the field stays null and the next blow tries again.
        effectBloodHead ??= Effect(Manager.instance?.effectBloodHead);
        effectBloodBody ??= Effect(Manager.instance?.effectBloodBody);
        if (effectBloodHead != null) effectBloodHead.Transform.Position = other.Bounds.Center;
        if (effectBloodBody != null && Transform.ChildCount > 0) effectBloodBody.Transform.Position = Transform.GetChild(0).Position;
        fighter.GetHit(blowDamage, other.GameObject.Name, effectBloodBody, effectBloodHead, Transform.Rotation);

        var body = other.AttachedRigidbody;
        if (body != null) StartCoroutine(Knock(body));
    }

    private IEnumerator<object?> Knock(Rigidbody2D body)
    {
        // The blow is dealt before this wait, so the body may be gone by the time the push is due.
        yield return Wait.EndOfFrame;
        if (body.GameObject.IsDestroyed) yield break;
        PartKnock.Tumble(body, focere, focereposition, Random);
    }

    private ParticleEmitter? Effect(Template? template)
    {
        // An emitter on the effect's root wins over one on its children.
        if (template == null) return null;
        var go = template.Instantiate(Runtime);
        return go.GetComponent<ParticleEmitter>() ?? go.GetComponentInChildren<ParticleEmitter>();
    }
}
