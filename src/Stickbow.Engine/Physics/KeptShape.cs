using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Stickbow.Engine.Physics;

/// <summary>A collider's fixtures and pieces as built for one placement on its body, off any body.</summary>
internal sealed class KeptShape
{
    public List<Fixture> Fixtures = new();
    public PieceList Pieces = new();
    public Matrix3x2 Relative;
    public float Thickness;
    public float Reach;
}
