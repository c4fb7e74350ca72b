/*
 * Supplies a box as one convex four-corner piece; changing the size only marks the geometry dirty,
 * and the corners are computed when BuildPieces runs.
 */
using System.Numerics;

namespace Stickbow.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size { get => _size; set { if (_size != value) { _size = value; MarkDirty(); } } }

    internal override void BuildPieces(PieceList into, in Matrix3x2 toTarget, Vector2 absScale)
    {
        var h = _size * 0.5f;
        var o = Offset;
        Span<Vector2> corners = stackalloc Vector2[4];
        // Counter-clockwise from bottom-left for a positive size; a mirroring toTarget reverses
        // that. The matrix already carries the scale, so absScale is not applied.
        corners[0] = Vector2.Transform(o + new Vector2(-h.X, -h.Y), toTarget);
        corners[1] = Vector2.Transform(o + new Vector2(h.X, -h.Y), toTarget);
        corners[2] = Vector2.Transform(o + new Vector2(h.X, h.Y), toTarget);
        corners[3] = Vector2.Transform(o + new Vector2(-h.X, h.Y), toTarget);
        into.AddConvex(corners);
    }
}
