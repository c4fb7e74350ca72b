using System.Numerics;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// A simple emitter: particles leave the object's world position in a cone around <see cref="Angle"/> (relative to the
/// object's rotation), fall with <see cref="Gravity"/>, and fade from the start to the end size and colour over their
/// lifetime. <see cref="Play"/> emits <see cref="BurstCount"/> at once and then <see cref="Rate"/> per second for
/// <see cref="Duration"/> seconds (0 = until <see cref="Stop"/>). Particles live in world space, in a fixed array sized
/// by <see cref="MaxParticles"/>: when it is full the oldest slots are reused. Random values come from the runtime's
/// presentation source: sparks never take a number the match would have drawn.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] _particles = new Particle[64];
    private Vector2[] _scratch = new Vector2[32];
    private int _alive;
    private int _reuse;
    private float _playTime;
    private float _emitDebt;

    public int MaxParticles
    {
        get => _particles.Length;
        set { _particles = new Particle[Math.Max(1, value)]; _alive = 0; _reuse = 0; }
    }

    public int BurstCount { get; set; } = 20;
    public float Rate { get; set; }
    public float Duration { get; set; }
    public float MinLifetime { get; set; } = 0.5f;
    public float MaxLifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 2f;
    public float MaxSpeed { get; set; } = 5f;
    /// <summary>Degrees, counter-clockwise from the object's right.</summary>
    public float Angle { get; set; } = 90f;
    /// <summary>Width of the emission cone in degrees; 360 sprays all round.</summary>
    public float Spread { get; set; } = 360f;
    public Vector2 Gravity { get; set; }
    /// <summary>Size of the box (in the object's axes, world units) particles start in; zero starts them all at the centre.</summary>
    public Vector2 EmitBox { get; set; }
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public ParticleShape Shape { get; set; } = ParticleShape.Circle;
    /// <summary>Art of sprite particles, drawn in a unit box centred on the particle.</summary>
    public VectorSprite? Sprite { get; set; }
    /// <summary>Start angle of sprite particles, degrees: a random angle in ±<see cref="StartRotationRange"/> of <see cref="StartRotation"/>.</summary>
    public float StartRotation { get; set; }
    public float StartRotationRange { get; set; }
    /// <summary>Spin of sprite particles, degrees per second, drawn from this closed range.</summary>
    public float MinSpin { get; set; }
    public float MaxSpin { get; set; }
    /// <summary>Stroke width of line particles, world units.</summary>
    public float LineWidth { get; set; } = 0.06f;
    public bool PlayOnEnable { get; set; }
    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }
    public int AliveCount => _alive;
    /// <summary>True while emitting or while any particle is still alive.</summary>
    public bool IsAlive => IsPlaying || _alive > 0;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    public void Play()
    {
        // A burst-only emitter is done emitting as soon as it has burst.
        IsPlaying = Rate > 0f;
        _playTime = 0f;
        _emitDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() { _alive = 0; _reuse = 0; }

    public void Emit(int count)
    {
        if (count <= 0) return;
        var origin = Transform.Position;
        var baseAngle = Transform.Rotation + Angle;
        var rng = Runtime.PresentationRandom;
        for (var i = 0; i < count; i++)
        {
            var a = (baseAngle + rng.Range(-Spread / 2f, Spread / 2f)) * MathF.PI / 180f;
            var speed = rng.Range(MinSpeed, MaxSpeed);
            ref var p = ref Allocate();
            p.Position = origin;
            if (EmitBox != Vector2.Zero)
            {
                var local = new Vector2(rng.Range(-0.5f, 0.5f) * EmitBox.X, rng.Range(-0.5f, 0.5f) * EmitBox.Y);
                p.Position += Vector2.Transform(local, Matrix3x2.CreateRotation(Transform.Rotation * MathF.PI / 180f));
            }
            p.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed;
            p.Age = 0f;
            p.Lifetime = MathF.Max(1e-3f, rng.Range(MinLifetime, MaxLifetime));
            if (Shape != ParticleShape.Sprite) continue;
            p.Rotation = StartRotation + rng.Range(-StartRotationRange, StartRotationRange);
            p.Spin = rng.Range(MinSpin, MaxSpin);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void LateUpdate() => Simulate(UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime);

    /// <summary>Moves the particles on by <paramref name="dt"/> seconds and emits what the rate asks for.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        for (var i = 0; i < _alive;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_alive];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
        if (!IsPlaying) return;
        var emitFor = dt;
        if (Duration > 0f)
        {
            emitFor = MathF.Min(dt, MathF.Max(0f, Duration - _playTime));
            _playTime += dt;
        }
        if (Rate > 0f)
        {
            _emitDebt += Rate * emitFor;
            // The tolerance keeps summed rounding from losing a particle: 20/s for 1 s emits 20.
            var n = (int)(_emitDebt + 1e-3f);
            _emitDebt -= n;
            Emit(n);
        }
        if (Duration > 0f && _playTime >= Duration) IsPlaying = false;
    }

    public override void Draw(DrawContext context)
    {
        var ppu = context.PixelsPerUnit;
        var list = context.List;
        var toPixel = Shape == ParticleShape.Sprite ? context.WorldToPixelMatrix() : default;
        for (var i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            var f = p.Age / p.Lifetime;
            var size = StartSize + (EndSize - StartSize) * f;
            var color = Color.Lerp(StartColor, EndColor, f);
            if (size <= 0f || color.A <= 0f) continue;
            if (Shape == ParticleShape.Circle)
            {
                list.Circle(context.WorldToPixel(p.Position), size * 0.5f * ppu, color);
                continue;
            }
            if (Shape == ParticleShape.Sprite)
            {
                if (Sprite != null) DrawSprite(list, toPixel, p, size, color);
                continue;
            }
            var speed = p.Velocity.Length();
            var dir = speed > 1e-5f ? p.Velocity / speed : Vector2.UnitX;
            var half = dir * (size * 0.5f);
            list.Line(context.WorldToPixel(p.Position - half), context.WorldToPixel(p.Position + half), LineWidth * ppu, color);
        }
    }

    private void DrawSprite(DrawList list, in Matrix3x2 worldToPixel, in Particle p, float size, Color color)
    {
        var local = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position);
        VectorSpriteDrawer.Draw(Sprite!, local * worldToPixel, color, list, ref _scratch);
    }

    private ref Particle Allocate()
    {
        if (_alive < _particles.Length) return ref _particles[_alive++];
        _reuse = (_reuse + 1) % _particles.Length;
        return ref _particles[_reuse];
    }
}
