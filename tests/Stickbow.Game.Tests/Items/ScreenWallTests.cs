/*
 * Checks the walls that CreateEdge lays along the view and which bodies they stop. One test
 * compares wall bounds with half the visible size, another flings coins at the walls, and the last
 * sends a body that is not a coin through them.
 */
using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Game.Core;
using Stickbow.Game.Items;

namespace Stickbow.Game.Tests.Items;

public sealed class ScreenWallTests
{
    /// <summary>
    /// The two displays have different shapes, 16:9 and 2:1, so walls placed for one fixed view
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1280)]
    public void Walls_line_the_left_right_and_bottom_edges_of_the_view_from_outside(int displayW, int displayH)
    {
        using var f = new FieldGame((displayW, displayH));
        var edge = f.Runtime.FindObjectOfType<CreateEdge>()!;
        var half = f.HalfView;

        // screenSize holds half the view, not the whole of it.
        Assert.Equal(half.X, edge.screenSize.X, 3);
        Assert.Equal(half.Y, edge.screenSize.Y, 3);
        var right = edge.rightCollider!.GameObject.GetComponent<BoxCollider2D>()!.Bounds;
        var left = edge.leftCollider!.GameObject.GetComponent<BoxCollider2D>()!.Bounds;
        var bottom = edge.bottomCollider!.GameObject.GetComponent<BoxCollider2D>()!.Bounds;
        // Each wall's inner face lies on the edge of the view, so its thickness stays out of
        // sight.
        Assert.Equal(half.X, right.Min.X, 3);
        Assert.Equal(-half.X, left.Max.X, 3);
        Assert.Equal(-half.Y, bottom.Max.Y, 3);
        Assert.Equal(2 * half.Y, right.Size.Y, 3);
        Assert.Equal(2 * half.X, bottom.Size.X, 3);
        Assert.All(new[] { edge.rightCollider, edge.leftCollider, edge.bottomCollider }, w => Assert.Equal(PhysicsLayers.Walls, w!.GameObject.Layer));
    }

    [Theory]
    [InlineData(-60f, 0f)]
    [InlineData(60f, 0f)]
    [InlineData(0f, -60f)]
    [InlineData(-40f, -40f)]
    public void A_coin_flung_off_screen_stays_in_view(float vx, float vy)
    {
        using var f = new FieldGame();
        // The coin starts on the side it is flung towards: a velocity of (-40, -40) puts it at
        // (-12, -8), close to the corner.
        var coin = f.SpawnCoin(new Vector2(vx * 0.3f, vy * 0.2f), new Vector2(vx, vy));
        var half = f.HalfView;

        // The loop must end before the coin leaves physics, about 2 s after its start, or the last
        // check fails. The top is not checked, as these walls cover only the sides and the bottom.
        for (var i = 0; i < 110; i++)
        {
            f.Game.RunFrames(1);
            var p = coin.Transform.Position;
            Assert.InRange(p.X, -half.X, half.X);
            Assert.True(p.Y >= -half.Y, $"coin fell through the bottom at {p}");
        }
        Assert.True(coin.body!.Simulated, "the coin is still bouncing under physics");
    }

    [Fact]
    public void Walls_do_not_hold_back_bodies_other_than_coins()
    {
        using var f = new FieldGame();
        var go = f.Runtime.Scenes.ActiveScene!.Create("Stray");
        go.Transform.Position = new Vector2(f.HalfView.X - 2f, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>();
        body.Velocity = new Vector2(30f, 0f);

        // Without gravity, 0.5 s at 30 units a second covers 15 units: from 2 inside the edge to
        // about 13 beyond it, well past the 5 required.
        f.Game.RunSeconds(0.5f);

        Assert.True(go.Transform.Position.X > f.HalfView.X + 5f);
    }
}
