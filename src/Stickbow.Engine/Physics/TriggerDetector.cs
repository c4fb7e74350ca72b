using QueryReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;
using AABB = nkast.Aether.Physics2D.Collision.AABB;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using World = nkast.Aether.Physics2D.Dynamics.World;
using System.Numerics;

namespace Stickbow.Engine.Physics;

/// <summary>
/// Finds trigger contacts itself instead of relying on Aether's sensors, which only see pairs with a
/// dynamic, awake body. Rules:
/// <list type="bullet">
/// <item>Every trigger in the world is tested each step against the colliders near it, whatever the body
/// kinds; two colliders without a rigidbody never trigger, nor do two colliders of one body.</item>
/// <item>A body's motion during the step is sampled from its start to its end pose, densely enough that a
/// piece never moves more than half the summed thickness of the two colliders between samples; a trigger
/// therefore cannot skip over a thin limb. A teleport is not swept.</item>
/// <item>Enter is reported the first step a pair touches, exit the first step it does not, including when
/// one of them has left the world.</item>
/// <item>Before the sampling, a pair whose swept boxes are apart is passed over: each box holds a collider at
/// its start and end poses, widened by how far its turn can carry any point off the straight path between
/// them, so every sampled pose lies inside it and nothing that would touch is missed.</item>
/// </list>
/// </summary>
internal sealed class TriggerDetector
{
    private const int MaxSamples = 64;
    private const float MinThickness = 0.02f;
    // Far above the rounding of a pose at the field's size: the box test must never reject a touching pair.
    private const float BoxSlack = 1e-3f;

    private readonly World _world;
    private readonly LayerCollisionMatrix _layers;
    private readonly List<ContactEvent> _events;
    private readonly List<Fixture> _candidates = new();
    private readonly HashSet<long> _tested = new();
    private readonly QueryReportFixtureDelegate _collect;
    private static readonly Comparison<Fixture> s_byOwner = static (a, b) => OwnerId(a).CompareTo(OwnerId(b));
    private static int OwnerId(Fixture f) => f.Tag is ShapePiece { Owner: { } c } ? c.Rank : int.MinValue;
    private Dictionary<long, (Collider2D A, Collider2D B)> _previous = new();
    private Dictionary<long, (Collider2D A, Collider2D B)> _current = new();

    public TriggerDetector(World world, LayerCollisionMatrix layers, List<ContactEvent> events)
    {
        _world = world;
        _layers = layers;
        _events = events;
        _collect = Collect;
    }

    public void Detect(List<Collider2D> colliders)
    {
        _current.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger && c.Body != null && c.Pieces.Count > 0) Scan(c);
        }
        foreach (var pair in _previous)
            if (!_current.ContainsKey(pair.Key))
                _events.Add(new ContactEvent(ContactKind.TriggerExit, pair.Value.A, pair.Value.B, default, default, default));
        (_previous, _current) = (_current, _previous);
    }

    private void Scan(Collider2D trigger)
    {
        var body = trigger.Body!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        trigger.Pieces.Enclose(body.Start, ref min, ref max);
        trigger.Pieces.Enclose(body.End, ref min, ref max);
        var box = new AABB(min.ToAether(), max.ToAether());
        var widen = new Vector2(Turn(body) * trigger.Reach + BoxSlack);
        var sweptMin = min - widen;
        var sweptMax = max + widen;
        _candidates.Clear();
        _tested.Clear();
        _world.QueryAABB(_collect, ref box);
        // The tree hands fixtures back in an order its own history decides (freed proxies are reused);
        // by rank, an arrow touching two limbs in one step meets them in the same order in every game
        // that brought them into play in the same order, which replays and lockstep rely on.
        if (_candidates.Count > 1) _candidates.Sort(s_byOwner);

        for (var i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i].Tag is not ShapePiece { Owner: { } other }) continue;
            if (other == trigger || other.Body == null || other.Body == body) continue;
            // A pair of triggers is handled once, by the one that came into play first.
            if (other.IsTrigger && other.Rank < trigger.Rank) continue;
            if (body.Rigidbody == null && other.Body.Rigidbody == null) continue;
            if (!_layers.Collides(trigger.Layer, other.Layer)) continue;
            var key = ContactEvent.PairKey(trigger, other);
            if (!_tested.Add(key) || _current.ContainsKey(key)) continue;
            if (!SweptBoxMeets(other, sweptMin, sweptMax) || !Touching(trigger, other)) continue;
            _current.Add(key, (trigger, other));
            if (!_previous.ContainsKey(key))
                _events.Add(new ContactEvent(ContactKind.TriggerEnter, trigger, other, default, default, default));
        }
    }

    // How far the body turns during the step, the way the samples interpolate it.
    private static float Turn(PhysicsBody b) => MathF.Abs(AetherMath.WrapAngle(b.End.Angle - b.Start.Angle));

    private static bool SweptBoxMeets(Collider2D c, Vector2 min, Vector2 max)
    {
        var body = c.Body!;
        var cMin = new Vector2(float.MaxValue);
        var cMax = new Vector2(float.MinValue);
        c.Pieces.Enclose(body.Start, ref cMin, ref cMax);
        c.Pieces.Enclose(body.End, ref cMin, ref cMax);
        var widen = new Vector2(Turn(body) * c.Reach + BoxSlack);
        cMin -= widen;
        cMax += widen;
        return cMin.X <= max.X && cMax.X >= min.X && cMin.Y <= max.Y && cMax.Y >= min.Y;
    }

    private static bool Touching(Collider2D a, Collider2D b)
    {
        var ba = a.Body!;
        var bb = b.Body!;
        var travel = ((ba.End.Position - ba.Start.Position) - (bb.End.Position - bb.Start.Position)).Length()
            + MathF.Abs(AetherMath.WrapAngle(ba.End.Angle - ba.Start.Angle)) * a.Reach
            + MathF.Abs(AetherMath.WrapAngle(bb.End.Angle - bb.Start.Angle)) * b.Reach;
        var spacing = 0.5f * (MathF.Max(a.Thickness, MinThickness) + MathF.Max(b.Thickness, MinThickness));
        var samples = travel <= 1e-6f ? 1 : Math.Clamp((int)MathF.Ceiling(travel / spacing), 1, MaxSamples);

        if (Overlap(a, ba.End, b, bb.End)) return true;
        for (var i = samples - 1; i >= 1; i--)
        {
            var t = (float)i / samples;
            if (Overlap(a, Pose2D.Lerp(ba.Start, ba.End, t), b, Pose2D.Lerp(bb.Start, bb.End, t))) return true;
        }
        return false;
    }

    private static bool Overlap(Collider2D a, in Pose2D pa, Collider2D b, in Pose2D pb)
    {
        for (var i = 0; i < a.Pieces.Count; i++)
            for (var k = 0; k < b.Pieces.Count; k++)
                if (ShapeOverlap.Test(a.Pieces[i], pa, b.Pieces[k], pb)) return true;
        return false;
    }

    private bool Collect(Fixture f)
    {
        _candidates.Add(f);
        return true;
    }
}
