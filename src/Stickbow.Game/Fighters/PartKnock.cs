using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Randomness;

namespace Stickbow.Game.Fighters;

/// <summary>The random blow that knocks a body part loose: the runner's blade on a player, an arrow on a runner.</summary>
public static class PartKnock
{
    /// <summary>Frees the part and pushes it by up to <paramref name="force"/> each way, at a point within <paramref name="spread"/> of it.</summary>
    public static void Tumble(Rigidbody2D body, float force, float spread, RandomSource random)
    {
        body.Constraints = RigidbodyConstraints2D.None;
        var push = new Vector2(random.Range(-force, force), random.Range(-force, force));
        // The push lands near the part itself, so it tumbles the part rather than spinning it about the
        // middle of the field.
        var at = body.Position + new Vector2(random.Range(-spread, spread), random.Range(-spread, spread));
        body.AddForceAtPosition(push, at);
    }
}
