using System.Numerics;

namespace Stickbow.Engine.Physics;

/// <summary>
/// One convex part of a collider (a polygon of at most <see cref="MaxVertices"/> counter-clockwise
/// vertices, or a circle) in the local frame of the body it is attached to. Pieces are reused
/// between rebuilds so that re-sizing a collider does not churn memory.
/// </summary>
internal sealed class ShapePiece
{
    public const int MaxVertices = 8;

    public readonly Vector2[] Vertices = new Vector2[MaxVertices];
    public int Count;
    public bool IsCircle;
    public Vector2 Center;
    public float Radius;
    public Collider2D? Owner;

    /// <summary>Smallest width of the piece in any direction: how far it can move per sample without tunnelling.</summary>
    public float Thickness()
    {
        if (IsCircle) return 2f * Radius;
        var best = float.MaxValue;
        for (var i = 0; i < Count; i++)
        {
            var e = Vertices[(i + 1) % Count] - Vertices[i];
            var len = e.Length();
            if (len < 1e-9f) continue;
            var n = new Vector2(e.Y, -e.X) / len;
            float min = float.MaxValue, max = float.MinValue;
            for (var k = 0; k < Count; k++)
            {
                var d = Vector2.Dot(n, Vertices[k]);
                min = MathF.Min(min, d);
                max = MathF.Max(max, d);
            }
            best = MathF.Min(best, max - min);
        }
        return best == float.MaxValue ? 0f : best;
    }

    /// <summary>Farthest point of the piece from the body origin, for the sweep of a rotating body.</summary>
    public float Reach()
    {
        if (IsCircle) return Center.Length() + Radius;
        var r = 0f;
        for (var i = 0; i < Count; i++) r = MathF.Max(r, Vertices[i].Length());
        return r;
    }

    public void Aabb(in Pose2D pose, out Vector2 min, out Vector2 max)
    {
        if (IsCircle)
        {
            var c = pose.Apply(Center);
            min = c - new Vector2(Radius);
            max = c + new Vector2(Radius);
            return;
        }
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var i = 0; i < Count; i++)
        {
            var p = pose.Apply(Vertices[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }
}
