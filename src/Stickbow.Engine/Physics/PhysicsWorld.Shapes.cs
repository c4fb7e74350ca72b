using System.Numerics;
using Stickbow.Engine.Collections;

namespace Stickbow.Engine.Physics;

/// <summary>Colliders on their bodies: which body a collider belongs to, its fixtures built or moved there, and its bounds.</summary>
public sealed partial class PhysicsWorld
{
    // How far a collider's placement on its body may drift before its fixtures are built again.
    private const float RelativeTolerance = 1e-4f;

    internal Bounds ComputeBounds(Collider2D c)
    {
        var t = c.Transform;
        _scratch.Clear();
        c.BuildPieces(_scratch, t.LocalToWorld, Vector2.Abs(t.LossyScale));
        if (_scratch.Count == 0) return new Bounds(t.Position, t.Position);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        _scratch.Enclose(new Pose2D(Vector2.Zero, 0f), ref min, ref max);
        return new Bounds(min, max);
    }

    private void SyncCollider(Collider2D c)
    {
        var target = ResolveBody(c);
        var joined = false;
        if (target != c.Body)
        {
            DetachCollider(c, keepOwnBody: target == c.OwnStaticBody);
            if (target != null)
            {
                c.Body = target;
                target.Colliders.Add(c);
                joined = true;
            }
        }
        var pb = c.Body;
        if (pb == null) return;
        if (pb.Rigidbody == null && pb.TransformMoved()) TeleportQuietly(pb);
        var poseVersion = c.Transform.PoseVersion;
        // Nothing moved the collider on its body since the last sync: its shape stands as built.
        if (!joined && !c.GeometryDirty && c.SyncedBody == pb && c.SyncedPoseVersion == poseVersion && c.SyncedBodyVersion == pb.SyncVersion) return;
        var rel = c.Transform.LocalToWorld
            * Matrix3x2.CreateTranslation(-pb.SyncedPosition)
            * Matrix3x2.CreateRotation(-pb.SyncedRotation * AetherMath.Deg2Rad);
        if (c.GeometryDirty || !NearlyEqual(rel, c.BuiltRelative)) Rebuild(c, rel);
        else if (joined) Reattach(c);
        c.SyncedBody = pb;
        c.SyncedPoseVersion = poseVersion;
        c.SyncedBodyVersion = pb.SyncVersion;
    }

    /// <summary>Gives a collider whose shape sits on its new body as it sat on the old one its kept fixtures back.</summary>
    private static void Reattach(Collider2D c)
    {
        var pb = c.Body!;
        foreach (var f in c.Fixtures) pb.Body.Add(f);
        // What setting up a new fixture does to its body.
        pb.Body.Awake = true;
        pb.MassDirty = true;
    }

    private void DetachCollider(Collider2D c, bool keepOwnBody = false)
    {
        var pb = c.Body;
        if (pb != null)
        {
            // The fixtures stay with the collider, off any body, for when it joins one again.
            foreach (var f in c.Fixtures) pb.Body.Remove(f);
            pb.Colliders.RemoveLatest(c);
            if (pb.Rigidbody != null) pb.MassDirty = true;
            c.Body = null;
        }
        if (!keepOwnBody && c.OwnStaticBody is { } own)
        {
            Leave(own);
            c.OwnStaticBody = null;
            c.SpareStaticBody = own;
        }
    }

    private static void Rebuild(Collider2D c, in Matrix3x2 rel)
    {
        var pb = c.Body!;
        foreach (var f in c.Fixtures) f.Body?.Remove(f);
        if (c.GeometryDirty) c.Kept = null;
        else if (c.Kept is { } kept && NearlyEqual(rel, kept.Relative))
        {
            SwapKept(c, kept);
            Reattach(c);
            return;
        }
        else if (c.Fixtures.Count > 0)
        {
            // Kept for a placement the collider may come back to, and the kept one's lists reused for the new build.
            c.Kept ??= new KeptShape();
            SwapKept(c, c.Kept);
        }
        c.Fixtures.Clear();
        c.Pieces.Clear();
        c.BuildPieces(c.Pieces, rel, Vector2.Abs(c.Transform.LossyScale));
        var thickness = float.MaxValue;
        var reach = 0f;
        for (var i = 0; i < c.Pieces.Count; i++)
        {
            var piece = c.Pieces[i];
            piece.Owner = c;
            thickness = MathF.Min(thickness, piece.Thickness());
            reach = MathF.Max(reach, piece.Reach());
            var fixture = pb.Body.CreateFixture(AetherShapes.Create(piece));
            fixture.Tag = piece;
            fixture.IsSensor = c.IsTrigger;
            fixture.Friction = c.Friction;
            fixture.Restitution = c.Bounciness;
            c.Fixtures.Add(fixture);
        }
        c.Thickness = thickness == float.MaxValue ? 0f : thickness;
        c.Reach = reach;
        c.BuiltRelative = rel;
        c.GeometryDirty = false;
        pb.MassDirty = true;
    }

    private static void SwapKept(Collider2D c, KeptShape kept)
    {
        (c.Fixtures, kept.Fixtures) = (kept.Fixtures, c.Fixtures);
        (c.Pieces, kept.Pieces) = (kept.Pieces, c.Pieces);
        (c.BuiltRelative, kept.Relative) = (kept.Relative, c.BuiltRelative);
        (c.Thickness, kept.Thickness) = (kept.Thickness, c.Thickness);
        (c.Reach, kept.Reach) = (kept.Reach, c.Reach);
    }

    private static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < RelativeTolerance && MathF.Abs(a.M12 - b.M12) < RelativeTolerance
        && MathF.Abs(a.M21 - b.M21) < RelativeTolerance && MathF.Abs(a.M22 - b.M22) < RelativeTolerance
        && MathF.Abs(a.M31 - b.M31) < RelativeTolerance && MathF.Abs(a.M32 - b.M32) < RelativeTolerance;
}
