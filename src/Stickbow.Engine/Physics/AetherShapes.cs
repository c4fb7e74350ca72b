using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Stickbow.Engine.Physics;

/// <summary>Makes the Aether shape of a piece; density is 1 because the rigidbody sets the mass.</summary>
internal static class AetherShapes
{
    public static Shape Create(ShapePiece piece)
    {
        if (piece.IsCircle) return new CircleShape(piece.Radius, 1f) { Position = piece.Center.ToAether() };
        var v = new Vertices(piece.Count);
        for (var i = 0; i < piece.Count; i++) v.Add(piece.Vertices[i].ToAether());
        return new PolygonShape(v, 1f);
    }
}
