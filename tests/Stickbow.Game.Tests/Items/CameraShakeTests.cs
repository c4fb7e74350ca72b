/*
 * Checks the camera knock that ShakeCamera gives: its direction, its length in frames and the
 * drift back to the centre. Each test starts its own game, calls Shake with a strength, a duration
 * and an angle in degrees, then steps single frames and compares camera positions.
 */
using System.Numerics;
using Stickbow.Game.Items;

namespace Stickbow.Game.Tests.Items;

public sealed class CameraShakeTests
{
    [Fact]
    public void Two_head_hits_in_a_row_give_two_one_frame_knocks_and_the_camera_settles_at_the_centre()
    {
        using var f = new FieldGame();
        var shake = ShakeCamera.instance!;
        Assert.Same(f.Runtime.MainCamera!.GameObject, shake.cam);

        // Hits land in physics contacts, between one frame's updates and the next.
        shake.Shake(0.2f, 0.1f, 30f);
        f.Game.RunFrames(1);
        // The push runs opposite to the angle: strength 0.2 at 30 degrees moves the camera to
        // about (-0.173, -0.1).
        var knock = -0.2f * new Vector2(MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6));
        AssertNear(knock, f.Camera);

        f.Game.RunFrames(1);
        var drifting = f.Camera;
        Assert.True(drifting.Length() < knock.Length(), "the knock lasts one frame, then the camera drifts back");

        shake.Shake(0.2f, 0.1f, 30f);
        f.Game.RunFrames(1);
        Assert.True(f.Camera.Length() > drifting.Length(), "the second hit knocks again");
        var second = f.Camera;
        f.Game.RunFrames(1);
        Assert.True(f.Camera.Length() < second.Length());

        f.Game.RunSeconds(1.5f);
        AssertNear(Vector2.Zero, f.Camera, 1e-3f);
    }

    /// <summary>
    /// Durations round up to whole frames, with at least one: 0.1 gives 1 and 2.5 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(2f, 2)]
    [InlineData(2.5f, 3)]
    public void A_shake_lasts_one_frame_per_unit_of_duration(float duration, int frames)
    {
        using var f = new FieldGame();
        ShakeCamera.instance!.Shake(0.5f, duration, 180f);

        var pushes = 0;
        var last = f.Camera.X;
        // Six frames outlast the longest case of three, so a push too many would be counted.
        for (var i = 0; i < 6; i++)
        {
            f.Game.RunFrames(1);
            // Angle 180 pushes toward +x; the drift back only ever pulls toward 0.
            if (f.Camera.X > last + 1e-4f) pushes++;
            last = f.Camera.X;
        }

        Assert.Equal(frames, pushes);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
