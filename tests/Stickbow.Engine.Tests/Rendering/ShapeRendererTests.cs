/*
 * Draws an arc and a circle on a moved, mirrored or turned object and checks where they land in
 * pixels. Screen y points down, so angles that open counter-clockwise in the world change sign on
 * the way.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Tests.UI;

namespace Stickbow.Engine.Tests.Rendering;

public sealed class ShapeRendererTests
{
    [Theory]
    [InlineData(1f, 0f, -90f)]     // a quarter arc above +x shows on screen from straight up to the right
    [InlineData(-1f, 0f, 180f)]  // mirrored, it opens to the left
    [InlineData(1f, 90f, -180f)] // turned a quarter counter-clockwise
    public void ArcsAndCirclesLandWhereTheCameraSeesThem(float scaleX, float rotation, float start)
    {
        var ui = new UiFixture();
        ui.Scene.Create("camera").AddComponent(new Camera());
        var go = ui.Scene.Create("bow");
        go.Transform.LocalPosition = new Vector2(2, 1);
        go.Transform.LocalScale = new Vector2(scaleX, 1);
        go.Transform.LocalRotation = rotation;
        var r = go.AddComponent(new ShapeRenderer { Sprite = new VectorSprite().Arc(Vector2.Zero, 1, 0, 90, 0.2f, Color.White).Circle(Vector2.Zero, 0.5f, Color.Red) });
        ui.Frame();

        // 720 / 32 = 22.5 pixels per unit, so the object at (2, 1) lands at (685, 337.5).
        var ppu = 720f / 32f;
        var ring = ui.CommandsOf(r, DrawKind.Ring).Single();
        var circle = ui.CommandsOf(r, DrawKind.Circle).Single();
        Assert.Equal(0f, Wrap(ring.StartAngle - start), 2);
        Assert.Equal(90f, ring.EndAngle - ring.StartAngle, 2);
        Assert.Equal(new Vector2(640 + 2 * ppu, 360 - ppu), circle.A);
        Assert.Equal(0.5f * ppu, circle.Radius, 3);
    }

    /// <summary>
    /// Brings an angle difference into -180 up to but not including 180, so equal directions
    /// compare as zero: 360 becomes 900 % 360 - 180 = 0.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
