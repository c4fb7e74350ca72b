using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.Archery;

/// <summary>The flight: one step of the motion rule per physics step, the nose along the path, and the way out of the field.</summary>
public sealed partial class Arrow
{
    protected override void FixedUpdate()
    {
        var dt = Time.FixedDeltaTime;
        if (IsOutOfField())
        {
            isFly = false;
            Recycle();
            return;
        }
        if (isFly)
        {
            if (Transform.Parent != null) Transform.SetParent(null);
            var here = rigid != null ? rigid.Position : Transform.Position;
            var next = here + Velocity * dt;
            if (rigid != null) rigid.MovePosition(next);
            else Transform.Position = next;
            verticalSpeed -= gravity * dt;
            flightTime += dt;
        }
        if (isReset)
        {
            curTime += dt;
            if (curTime > timeReset)
            {
                isFly = false;
                Recycle();
            }
        }
    }

    protected override void LateUpdate()
    {
        if (!isFly) return;
        var frame = Time.DeltaTime;
        var vx = horizontalSpeed * frame;
        var vy = verticalSpeed * frame;
        if (vx == 0 && vy == 0) return;
        // A mirrored arrow's nose is its local −x, so it turns half a circle further to face its path.
        var a = MathF.Atan2(vy, vx) * BowAim.Rad2Deg;
        if (Transform.Handedness < 0) a += 180f;
        Transform.Rotation = a;
    }

    /// <summary>Flying arrows and stuck ones alike leave once they are well outside the camera's view.</summary>
    private bool IsOutOfField()
    {
        var gc = GameController.instance;
        var cam = Runtime.MainCamera;
        if (gc == null || cam == null) return false;
        var d = Transform.Position - cam.Transform.Position;
        return MathF.Abs(d.X) > gc.width + 3 || MathF.Abs(d.Y) > gc.height * 4;
    }
}
