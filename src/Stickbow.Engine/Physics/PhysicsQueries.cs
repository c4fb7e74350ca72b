/*
 * Answers circle overlaps and ray casts by letting Aether find candidate fixtures and mapping
 * these back to colliders through the ShapePiece in their tag. The delegates are made once and
 * pass their findings through fields, so a query allocates no closure, but one query must finish
 * before another starts on the same instance.
 */
using System.Numerics;
using AABB = nkast.Aether.Physics2D.Collision.AABB;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using QueryReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;
using RayCastReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Stickbow.Engine.Physics;

/// <summary>Shape and ray queries over the colliders in the world; triggers are included.</summary>
internal sealed class PhysicsQueries
{
    private readonly World _world;
    private readonly List<Fixture> _candidates = new();
    private readonly ShapePiece _circle = new() { IsCircle = true };
    private readonly QueryReportFixtureDelegate _collect;
    private readonly RayCastReportFixtureDelegate _rayReport;
    private int _rayMask;
    private Fixture? _rayFixture;
    private AVector2 _rayPoint;
    private AVector2 _rayNormal;
    private float _rayFraction;

    public PhysicsQueries(World world)
    {
        _world = world;
        _collect = f => { _candidates.Add(f); return true; };
        _rayReport = OnRayHit;
    }

    /// <summary>
    /// Without a list the search stops at the first match and returns 0 or 1. With one, matches are
    /// appended and the list is not cleared; colliders already in it are neither added nor counted.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider2D>? results, out Collider2D? first)
    {
        first = null;
        var count = 0;
        // The box is only a coarse filter. For radius 2 around (5, 5) it spans (3, 3) to (7, 7),
        // so a point at (6.9, 6.9) passes although it is about 2.7 away; ShapeOverlap decides.
        var box = new AABB((center - new Vector2(radius)).ToAether(), (center + new Vector2(radius)).ToAether());
        _candidates.Clear();
        _world.QueryAABB(_collect, ref box);
        _circle.Center = center;
        _circle.Radius = radius;
        var identity = new Pose2D(Vector2.Zero, 0f);
        foreach (var f in _candidates)
        {
            if (f.Tag is not ShapePiece { Owner: { Body: { } body } c } piece) continue;
            if (!LayerCollisionMatrix.InMask(c.Layer, layerMask)) continue;
            // A collider may own several pieces, each with its own fixture, and must count once.
            if (c == first || (results != null && results.Contains(c))) continue;
            // The circle's centre is already in world space, hence the identity pose; the piece is
            // placed by its body's pose at the end of the step.
            if (!ShapeOverlap.Test(_circle, identity, piece, body.End)) continue;
            first ??= c;
            count++;
            if (results == null) break;
            results.Add(c);
        }
        _candidates.Clear();
        return count;
    }

    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit2D hit)
    {
        hit = default;
        // A direction this short cannot be normalized reliably, and the negated comparison also
        // rejects a NaN distance.
        if (direction.LengthSquared() < 1e-12f || !(distance > 0)) return false;
        var end = origin + Vector2.Normalize(direction) * distance;
        _rayMask = layerMask;
        _rayFixture = null;
        _rayFraction = 1f;
        _world.RayCast(_rayReport, origin.ToAether(), end.ToAether());
        var fixture = _rayFixture;
        _rayFixture = null;
        if (fixture?.Tag is not ShapePiece { Owner: { } c }) return false;
        // The fraction is relative to the whole ray: 0.25 of a distance of 10 is a hit at 2.5.
        hit = new RaycastHit2D(c, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * distance, _rayFraction);
        return true;
    }

    private float OnRayHit(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        // Returning -1 makes Aether skip this fixture and go on with the ray unshortened.
        if (f.Tag is not ShapePiece { Owner: { } c } || !LayerCollisionMatrix.InMask(c.Layer, _rayMask)) return -1f;
        _rayFixture = f;
        _rayPoint = point;
        _rayNormal = normal;
        _rayFraction = fraction;
        return fraction; // clip the ray: later reports can only be closer
    }
}
