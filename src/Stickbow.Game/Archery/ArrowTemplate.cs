using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.Archery;

/// <summary>
/// The arrow of one bow look: a kinematic trigger body moved with MovePosition (so the swept trigger test
/// sees fast arrows), a trail, and two sprites, the head first so it can be drawn behind what it hits.
/// </summary>
public sealed class ArrowTemplate : Template
{
    public ArrowTemplate(BowLook look, string name = "Arrow") : base(name) => Look = look;

    public BowLook Look { get; }
    /// <summary>Downward pull in world units per second squared: enough that a shot across the field has to be lobbed.</summary>
    public float Gravity { get; set; } = 25f;
    public float TimeReset { get; set; } = 3f;
    public int LayerPlayerAndArrow { get; set; } = PhysicsLayers.BombMask;

    protected override GameObject Build(Scene scene)
    {
        var go = scene.Create(Name);
        go.Tag = "Arrow";
        go.Layer = PhysicsLayers.Arrow;

        ArrowSprites.Attach(go, Look, SortingLayers.Arrows, 0);

        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Simulated = false;
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // Only the front half bites, so an arrow sticks by its head rather than its fletching.
        box.Size = new Vector2(ArrowSprites.Length / 2, 0.14f);
        box.Offset = new Vector2(ArrowSprites.Length * 0.75f, 0);

        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.12f;
        trail.StartWidth = 0.09f;
        trail.EndWidth = 0f;
        trail.StartColor = (Look.GlowColor ?? Color.White).WithAlpha(0.55f);
        trail.EndColor = (Look.GlowColor ?? Color.White).WithAlpha(0f);
        trail.SortingLayer = SortingLayers.Arrows;
        trail.SortingOrder = -1;
        trail.Emitting = false;

        go.AddComponent<AudioSource>();
        var arrow = go.AddComponent<Arrow>();
        arrow.rigid = body;
        arrow.trailRenderer = trail;
        arrow.gravity = Gravity;
        arrow.timeReset = TimeReset;
        arrow.layerPlayerAndArrow = LayerPlayerAndArrow;
        return go;
    }
}
