using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Items.Effects;

/// <summary>Makes the shield bubble breathe: a slow swell and a shimmer of its glass, from its size when shown.</summary>
public sealed class ShieldPulse : Behaviour
{
    public float period = 1.2f;
    public float swell = 0.04f;

    private Vector2 _baseScale;
    private float _phase;
    private ShapeRenderer? _renderer;

    protected override void Awake()
    {
        _baseScale = Transform.LocalScale;
        _renderer = GetComponent<ShapeRenderer>();
    }

    protected override void OnEnable()
    {
        _phase = 0f;
        Transform.LocalScale = _baseScale * 0.6f;
    }

    protected override void Update()
    {
        _phase += Time.DeltaTime;
        // Pops in over a fifth of a second, then breathes.
        var pop = MathF.Min(1f, _phase / 0.2f);
        var breathe = 1f + swell * MathF.Sin(_phase * MathF.Tau / period);
        Transform.LocalScale = _baseScale * ((0.6f + 0.4f * pop) * breathe);
        if (_renderer != null) _renderer.Color = Color.White.WithAlpha(0.85f + 0.15f * MathF.Sin(_phase * MathF.Tau / (period * 0.5f)));
    }
}
