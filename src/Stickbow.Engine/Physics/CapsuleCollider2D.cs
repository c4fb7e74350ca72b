using System.Numerics;

namespace Stickbow.Engine.Physics;

/// <summary>A box with round ends: <see cref="Size"/> is the full extent, the ends are on the <see cref="Direction"/> axis.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction;

    public Vector2 Size { get => _size; set { if (_size != value) { _size = value; MarkDirty(); } } }
    public CapsuleDirection2D Direction { get => _direction; set { if (_direction != value) { _direction = value; MarkDirty(); } } }

    internal override void BuildPieces(PieceList into, in Matrix3x2 toTarget, Vector2 absScale)
    {
        // Radius and straight part are worked out in scaled units, then mapped back to local units
        // along each axis, so a stretched capsule keeps round (not oval) ends.
        var vertical = _direction == CapsuleDirection2D.Vertical;
        var w = MathF.Abs(_size.X) * absScale.X;
        var h = MathF.Abs(_size.Y) * absScale.Y;
        var radius = (vertical ? w : h) * 0.5f;
        var half = MathF.Max(0f, (vertical ? h : w) * 0.5f - radius);
        var axisScale = vertical ? absScale.Y : absScale.X;
        var halfLocal = axisScale > 0 ? half / axisScale : 0f;
        var crossScale = vertical ? absScale.X : absScale.Y;
        var radiusLocal = crossScale > 0 ? radius / crossScale : 0f;
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var cross = vertical ? Vector2.UnitX : Vector2.UnitY;
        var o = Offset;
        into.AddCircle(Vector2.Transform(o + axis * halfLocal, toTarget), radius);
        if (half <= 0f) return;
        into.AddCircle(Vector2.Transform(o - axis * halfLocal, toTarget), radius);
        Span<Vector2> box = stackalloc Vector2[4];
        box[0] = Vector2.Transform(o - axis * halfLocal - cross * radiusLocal, toTarget);
        box[1] = Vector2.Transform(o + axis * halfLocal - cross * radiusLocal, toTarget);
        box[2] = Vector2.Transform(o + axis * halfLocal + cross * radiusLocal, toTarget);
        box[3] = Vector2.Transform(o - axis * halfLocal + cross * radiusLocal, toTarget);
        into.AddConvex(box);
    }
}
