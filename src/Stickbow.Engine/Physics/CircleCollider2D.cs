using System.Numerics;

namespace Stickbow.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set { if (_radius != value) { _radius = value; MarkDirty(); } } }

    /// <summary>A circle stays round under non-uniform scale: it takes the larger axis.</summary>
    internal override void BuildPieces(PieceList into, in Matrix3x2 toTarget, Vector2 absScale) =>
        into.AddCircle(Vector2.Transform(Offset, toTarget), _radius * MathF.Max(absScale.X, absScale.Y));
}
