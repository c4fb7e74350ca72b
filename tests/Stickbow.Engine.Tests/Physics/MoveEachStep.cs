using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;

namespace Stickbow.Engine.Tests.Physics;

/// <summary>Moves its rigidbody by a fixed velocity each physics step, the way the game flies arrows.</summary>
public sealed class MoveEachStep : Behaviour
{
    public Vector2 Velocity;

    protected internal override void FixedUpdate()
    {
        var rb = GameObject.RequireComponent<Rigidbody2D>();
        rb.MovePosition(rb.Position + Velocity * Time.FixedDeltaTime);
    }
}
