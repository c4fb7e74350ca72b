using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;

namespace Stickbow.Game.Items.Effects;

/// <summary>
/// Starts an effect's emitters each time the effect is shown, in the first late update after, so
/// whoever shows it can place it first in the same frame. A one-shot effect then returns to its pool
/// once its last particle dies, or, if it was not pooled, hides: whoever made it keeps it to show again
/// (an arrow's blood, the boss's teleport puff), and a destroyed one would never show again.
/// This component sits on the effect's root ahead of the emitters, so it plays them before they move.
/// </summary>
public sealed class EffectPlayer : Behaviour, IPoolable
{
    public bool oneShot;

    private readonly List<ParticleEmitter> _emitters = new();
    private bool _pending;

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    protected override void Awake() => GameObject.GetComponentsInChildren(_emitters);

    protected override void OnEnable()
    {
        for (var i = 0; i < _emitters.Count; i++) _emitters[i].Stop(clear: true);
        _pending = true;
    }

    /// <summary>Plays the effect again from the start at its current place.</summary>
    public void Replay()
    {
        for (var i = 0; i < _emitters.Count; i++) _emitters[i].Clear();
        _pending = true;
    }

    protected override void LateUpdate()
    {
        if (_pending)
        {
            _pending = false;
            for (var i = 0; i < _emitters.Count; i++) _emitters[i].Play();
            return;
        }
        if (!oneShot) return;
        for (var i = 0; i < _emitters.Count; i++)
            if (_emitters[i].IsAlive) return;
        if (Runtime.Pool.Owns(GameObject)) Runtime.Pool.Despawn(GameObject);
        else GameObject.SetActive(false);
    }

    void IPoolable.OnSpawn() { }

    void IPoolable.OnDespawn()
    {
        for (var i = 0; i < _emitters.Count; i++) _emitters[i].Stop(clear: true);
    }
}
