/*
 * Steps a small seeded runtime and checks what trails, particle emitters, lines and world text
 * keep in memory and put in the draw list. xUnit creates the class anew for each test case, so the
 * constructor gives each one its own runtime and camera. Tests place objects in the persistent
 * scene, advance time with `Step`, then look at the component and at its own commands through
 * `CommandsOf`. Expected sizes are given in world units and turned into pixels with `Ppu` or the
 * rendering context.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Tests.Support;

namespace Stickbow.Engine.Tests.Rendering;

public sealed class EffectRendererTests
{
    private readonly GameRuntime _runtime;

    public EffectRendererTests()
    {
        _runtime = new GameRuntime(new RuntimeOptions { Seed = 7 });
        _runtime.Scenes.Persistent.Create("camera").AddComponent<Camera>();
    }

    /// <summary>
    /// Needs the camera added in the constructor; without a main camera this would throw.
    /// </summary>
    private float Ppu => _runtime.MainCamera!.PixelsPerUnit;

    private GameObject Create(string name = "obj") => _runtime.Scenes.Persistent.Create(name);

    /// <summary>
    /// Picks out the commands whose source is this renderer and keeps them in draw order, which the
    /// tests rely on when they index the first or last one.
    /// </summary>
    private List<DrawCommand> CommandsOf(Renderer r)
    {
        var found = new List<DrawCommand>();
        foreach (var c in _runtime.DrawList.Commands) if (c.Source == r) found.Add(c);
        return found;
    }

    [Theory]
    [InlineData(64, 0.45f, 5)]   // the time window limits it
    [InlineData(4, 10f, 4)]      // the ring is full: the oldest points are overwritten
    public void Trail_keeps_only_its_window(int capacity, float window, int expectedPoints)
    {
        var go = Create("arrow");
        // The object moves one unit per step and the minimum distance is zero, so each step leaves
        // a point. With a 0.45 s window, the points aged 0, 0.1, 0.2, 0.3 and 0.4 s survive, which
        // makes 5.
        var trail = go.AddComponent(new TrailRenderer(capacity) { Time = window, MinVertexDistance = 0f });
        for (var i = 1; i <= 20; i++)
        {
            go.Transform.Position = new Vector2(i, 0);
            _runtime.Step(0.1f);
        }

        Assert.Equal(expectedPoints, trail.PointCount);
        // Index 0 is the oldest point. Five points after 20 steps run from x = 16 to 20, and four
        // run from 17 to 20.
        Assert.Equal(20 - expectedPoints + 1, trail.GetPoint(0).X);
        Assert.Equal(20f, trail.GetPoint(expectedPoints - 1).X);
        var segments = CommandsOf(trail);
        // Each segment joins two neighbouring points, so there is one fewer than there are points.
        Assert.Equal(expectedPoints - 1, segments.Count);
        Assert.All(segments, s => Assert.Equal(DrawKind.Triangles, s.Kind));
    }

    [Fact]
    public void Trail_fades_toward_its_tail_and_empties_once_it_stops_emitting()
    {
        var go = Create("arrow");
        var trail = go.AddComponent(new TrailRenderer { Time = 1f, MinVertexDistance = 0f });
        for (var i = 1; i <= 5; i++) { go.Transform.Position = new Vector2(i, 0); _runtime.Step(0.1f); }

        var segments = CommandsOf(trail);
        // Segments are listed from tail to head, so the first must be the more transparent one.
        Assert.True(segments[0].Color.A < segments[^1].Color.A);
        var tail = _runtime.DrawList.VerticesOf(segments[0]);
        var head = _runtime.DrawList.VerticesOf(segments[^1]);
        Assert.True(Spread(tail) < Spread(head));

        trail.Emitting = false;
        // Twelve steps make 1.2 s, past the 1 s window, so the last point has aged out too.
        for (var i = 0; i < 12; i++) _runtime.Step(0.1f);
        Assert.Equal(0, trail.PointCount);
        Assert.Empty(CommandsOf(trail));

        // Measures the height of a quad. The trail runs along x, so its height stands for its
        // width.
        static float Spread(ReadOnlySpan<Vector2> quad) { var min = float.MaxValue; var max = float.MinValue; foreach (var v in quad) { min = MathF.Min(min, v.Y); max = MathF.Max(max, v.Y); } return max - min; }
    }

    [Fact]
    public void Particles_fly_fall_and_die_after_their_lifetime()
    {
        var go = Create("sparks");
        // Equal minimum and maximum values take the randomness out of speed and lifetime, so the
        // position can be worked out by hand.
        var emitter = go.AddComponent(new ParticleEmitter
        {
            BurstCount = 10, MinLifetime = 1f, MaxLifetime = 1f, MinSpeed = 2f, MaxSpeed = 2f,
            Angle = 0f, Spread = 0f, Gravity = new Vector2(0f, -10f),
        });
        emitter.Play();

        // After 0.9 s, x is 2 * 0.9 = 1.8. The fall is about 0.5 * 10 * 0.81 = 4.05, and the loose
        // bound of 3 leaves room for the error of stepping in tenths.
        for (var i = 0; i < 9; i++) _runtime.Step(0.1f);
        Assert.Equal(10, emitter.AliveCount);
        Assert.All(emitter.Particles.ToArray(), p => { Assert.Equal(1.8f, p.Position.X, 3); Assert.True(p.Position.Y < -3f); });
        Assert.Equal(10, CommandsOf(emitter).Count);

        // One step more brings the age to about 1 s, where float rounding could decide either way;
        // the second step takes it clearly past the lifetime.
        _runtime.Step(0.1f);
        _runtime.Step(0.1f);
        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsAlive);
        Assert.Empty(CommandsOf(emitter));
    }

    [Fact]
    public void Continuous_emission_follows_the_rate_for_its_duration_and_the_seed()
    {
        Vector2[] Run()
        {
            var runtime = new GameRuntime(new RuntimeOptions { Seed = 3 });
            // A rate of 20 for 1 s gives 20 births. The 5 s lifetime outlasts the 3 s run, so none
            // has died and the alive count equals the number born.
            var emitter = runtime.Scenes.Persistent.Create("fw").AddComponent(new ParticleEmitter { BurstCount = 0, Rate = 20f, Duration = 1f, MinLifetime = 5f, MaxLifetime = 5f });
            emitter.Play();
            for (var i = 0; i < 30; i++) runtime.Step(0.1f);
            Assert.False(emitter.IsPlaying);
            Assert.Equal(20, emitter.AliveCount);
            return emitter.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        // Each call builds its own runtime with the same seed, so the positions must match
        // exactly, not just closely.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Sprite_particles_draw_their_art_at_their_size_and_spin()
    {
        var go = Create("crosses");
        go.Transform.Position = new Vector2(2, 1);
        var art = new VectorSprite().Box(Vector2.Zero, new Vector2(1f, 0.2f), Color.White);
        // The 1 x 0.2 art at size 2 becomes a 2 x 0.4 bar. Zero speed keeps it on the object, so
        // only the spin changes its outline.
        var emitter = go.AddComponent(new ParticleEmitter
        {
            Shape = ParticleShape.Sprite, Sprite = art, BurstCount = 1,
            MinSpeed = 0f, MaxSpeed = 0f, MinLifetime = 10f, MaxLifetime = 10f,
            StartSize = 2f, EndSize = 2f, MinSpin = 90f, MaxSpin = 90f,
            StartColor = Color.FromHex("#00ff00"), EndColor = Color.FromHex("#00ff00"),
        });
        emitter.Play();
        for (var i = 0; i < 10; i++) _runtime.Step(0.1f);

        // One second at 90 degrees a second stands the 2 x 0.4 bar on end.
        var bar = Assert.Single(CommandsOf(emitter));
        Assert.Equal(DrawKind.Triangles, bar.Kind);
        Assert.Equal(Color.FromHex("#00ff00"), bar.Color);
        var ctx = _runtime.Rendering.Context;
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var v in _runtime.DrawList.VerticesOf(bar)) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
        // The turned bar has swapped its sides: 0.4 units across and 2 units high, measured from
        // the extremes of its vertices.
        Assert.Equal(0.4f * Ppu, max.X - min.X, 1);
        Assert.Equal(2f * Ppu, max.Y - min.Y, 1);
        Assert.Equal(ctx.WorldToPixel(new Vector2(2, 1)).X, (min.X + max.X) / 2, 1);
    }

    [Fact]
    public void An_emit_box_spreads_births_over_the_box_turned_with_the_object()
    {
        var go = Create("fire");
        go.Transform.Position = new Vector2(5, 0);
        go.Transform.Rotation = 90f;
        var emitter = go.AddComponent(new ParticleEmitter
        {
            BurstCount = 200, MaxParticles = 200, EmitBox = new Vector2(4f, 1f),
            MinSpeed = 0f, MaxSpeed = 0f, MinLifetime = 5f, MaxLifetime = 5f,
        });
        emitter.Play();

        // No step runs after `Play`, so the burst must be born inside that call.
        var ps = emitter.Particles.ToArray();
        // Turned a quarter, the 4-wide box stands 4 tall and 1 wide.
        Assert.All(ps, p => { Assert.InRange(p.Position.X, 4.5f, 5.5f); Assert.InRange(p.Position.Y, -2f, 2f); });
        // The range check above would also pass if the particles were bunched at the centre. A
        // spread of more than 3 of the 4 units shows that they fill the box.
        Assert.True(ps.Max(p => p.Position.Y) - ps.Min(p => p.Position.Y) > 3f);
    }

    [Fact]
    public void Line_in_local_space_follows_its_object_and_caps_its_ends()
    {
        var go = Create("rope");
        go.Transform.Position = new Vector2(2, 1);
        var line = go.AddComponent(new LineRenderer { UseWorldSpace = false, Width = 0.5f, RoundCaps = true });
        line.SetPositions(new[] { Vector2.Zero, new Vector2(1, 0), new Vector2(1, 1) });
        _runtime.Step(0.1f);

        var cmds = CommandsOf(line);
        Assert.Equal(new[] { DrawKind.Polyline, DrawKind.Circle, DrawKind.Circle }, cmds.Select(c => c.Kind));
        var ctx = _runtime.Rendering.Context;
        // The last local point (1, 1) plus the object's position (2, 1) gives (3, 2) in the world.
        Assert.Equal(ctx.WorldToPixel(new Vector2(3, 2)), _runtime.DrawList.VerticesOf(cmds[0])[2]);
        Assert.Equal(0.5f * Ppu, cmds[0].Thickness, 3);
        // A round cap has half the line's width as its radius: 0.5 / 2 = 0.25 units.
        Assert.Equal(0.25f * Ppu, cmds[1].Radius, 3);
    }

    [Fact]
    public void World_text_is_sized_in_world_units_and_centred_on_its_object()
    {
        var go = Create("label");
        go.Transform.LocalScale = new Vector2(2f, 2f);
        var text = go.AddComponent(new TextRenderer { Text = "+25", FontSize = 1.5f, Alignment = TextAlign.Right });
        _runtime.Step(0.1f);

        var c = Assert.Single(CommandsOf(text));
        // The object's scale multiplies the font size: 1.5 * 2 = 3 world units.
        Assert.Equal(3f * Ppu, c.FontSize, 3);
        Assert.Equal(TextAlign.Right, c.Align);
        // Pixel y grows downward, so text centred on the object starts half a font size above it.
        Assert.Equal(_runtime.Rendering.Context.WorldToPixel(Vector2.Zero).Y - c.FontSize / 2, c.A.Y, 3);
    }

    [Fact]
    public void Running_effects_allocate_nothing_per_frame()
    {
        var emitters = new List<ParticleEmitter>();
        for (var i = 0; i < 20; i++)
        {
            var go = Create("fx" + i);
            go.Transform.Position = new Vector2(i, 0);
            // Alternating shapes takes both the circle and the line drawing paths through the
            // measurement.
            var e = go.AddComponent(new ParticleEmitter { MaxParticles = 100, Rate = 60f, Gravity = new Vector2(0, -9.8f), Shape = i % 2 == 0 ? ParticleShape.Circle : ParticleShape.Line });
            e.Play();
            emitters.Add(e);
            go.AddComponent(new TrailRenderer { Time = 0.5f });
        }
        var mover = Create("mover");
        mover.AddComponent(new TrailRenderer { Time = 0.5f, MinVertexDistance = 0f });
        mover.AddComponent(new TextRenderer { Text = "Headshot" });
        mover.AddComponent(new ShapeRenderer { Sprite = new VectorSprite().Circle(Vector2.Zero, 1f, Color.Red).Box(Vector2.One, Vector2.One, Color.White) });
        var rope = mover.AddComponent(new LineRenderer { RoundCaps = true });
        rope.SetPositions(new[] { Vector2.Zero, Vector2.One, new Vector2(2, 0) });
        // Two seconds of warm-up let buffers grow and code run for the first time before anything
        // is measured.
        for (var i = 0; i < 120; i++) { mover.Transform.Position = new Vector2(i * 0.1f, 0); _runtime.Step(1f / 60f); }

        var allocated = Allocations.Of(() =>
        {
            // Repeats the warm-up path exactly, because `Allocations.Of` may run this work more
            // than once.
            for (var i = 0; i < 120; i++) { mover.Transform.Position = new Vector2(i * 0.1f, 0); _runtime.Step(1f / 60f); }
        });

        Assert.Equal(0, allocated);
        // Guards against a zero figure that comes only from emitters having nothing alive.
        Assert.All(emitters, e => Assert.True(e.AliveCount > 10));
    }
}
