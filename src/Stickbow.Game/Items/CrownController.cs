using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Game.Items;

/// <summary>Keeps a crown upright just above a head, following the head's tilt, after everything else has moved.</summary>
public sealed class CrownController : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var theta = target.Rotation * MathF.PI / 180f;
        var p = target.Position;
        Transform.Position = new Vector2(p.X - MathF.Sin(theta) * 0.48f, p.Y + MathF.Cos(theta) * 0.48f + 1.5f);
        Transform.Rotation = 0f;
    }
}
