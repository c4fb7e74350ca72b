using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;

namespace Stickbow.Game.Items.Effects;

/// <summary>
/// A particle effect made of layers (flash, smoke, debris…), each one emitter on its own child so
/// they draw in order. A one-shot effect plays when it appears and goes back to its pool (or away)
/// once its last particle dies; a lasting effect keeps emitting until its owner hides it.
/// </summary>
public sealed class ParticleEffectTemplate : Template
{
    private readonly Action<ParticleEmitter>[] _layers;

    public ParticleEffectTemplate(string name, bool oneShot, params Action<ParticleEmitter>[] layers) : base(name)
    {
        OneShot = oneShot;
        _layers = layers;
    }

    public bool OneShot { get; }
    public int LayerCount => _layers.Length;

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        root.AddComponent<EffectPlayer>().oneShot = OneShot;
        for (var i = 0; i < _layers.Length; i++)
        {
            var emitter = root.CreateChild(Name + i).AddComponent<ParticleEmitter>();
            emitter.SortingLayer = SortingLayers.Effects;
            emitter.SortingOrder = i;
            _layers[i](emitter);
        }
        return root;
    }
}
