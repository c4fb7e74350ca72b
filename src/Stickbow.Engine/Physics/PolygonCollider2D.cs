using System.Numerics;

namespace Stickbow.Engine.Physics;

/// <summary>A simple polygon (convex or not, either winding) in local units; concave ones are split into triangles.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    /// <summary>A copy of the outline; assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set { _points = (Vector2[])value.Clone(); MarkDirty(); }
    }

    internal override void BuildPieces(PieceList into, in Matrix3x2 toTarget, Vector2 absScale)
    {
        Span<Vector2> mapped = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++) mapped[i] = Vector2.Transform(_points[i] + Offset, toTarget);
        into.AddPolygon(mapped);
    }
}
