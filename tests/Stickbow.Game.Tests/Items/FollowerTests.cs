/*
 * Checks three components that move objects about the field: the crown above a head, the hero
 * effects gliding to their points and the clouds wrapping round the screen. The crown and hero
 * tests build bare objects in a runtime of their own and take one step of 1/60 s. The cloud test
 * needs the real scene, so it starts a full game.
 */
using System.Numerics;
using Stickbow.Engine;
using Stickbow.Engine.Core;
using Stickbow.Game.Items;

namespace Stickbow.Game.Tests.Items;

public sealed class FollowerTests
{
    private readonly GameRuntime _runtime = new(new RuntimeOptions { Seed = 1 });

    /// <summary>
    /// Objects go into the persistent scene, so no game scene has to be loaded first.
    /// </summary>
    private GameObject Create(string name, Vector2 at)
    {
        var go = _runtime.Scenes.Persistent.Create(name);
        go.Transform.Position = at;
        return go;
    }

    /// <summary>
    /// The offset is 1.5 straight up plus 0.48 along the head's own up direction: 0 degrees gives
    /// (0, 1.98) and 90 degrees gives (-0.48, 1.5).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1.98f)]
    [InlineData(90f, -0.48f, 1.5f)]
    [InlineData(-90f, 0.48f, 1.5f)]
    public void A_crown_sits_upright_above_the_head_along_its_tilt(float headDegrees, float dx, float dy)
    {
        var head = Create("Head", new Vector2(3f, 4f));
        head.Transform.Rotation = headDegrees;
        var crown = Create("Crown", Vector2.Zero);
        // Starting from a tilt of 25 shows that the crown is turned upright and not merely left
        // alone.
        crown.Transform.Rotation = 25f;
        crown.AddComponent<CrownController>().target = head.Transform;

        _runtime.Step(1f / 60f);

        Assert.Equal(3f + dx, crown.Transform.Position.X, 4);
        Assert.Equal(4f + dy, crown.Transform.Position.Y, 4);
        Assert.Equal(0f, crown.Transform.Rotation);
    }

    [Theory]
    [InlineData(1f, 1f, 0.0141421f, 0.0141421f)]   // diagonal: 0.02 a frame toward the point
    [InlineData(0.01f, 0.01f, 0.01f, 0.01f)]       // lands on a point nearer than one step
    [InlineData(1f, 0f, 0f, 0f)]                   // y already equal: never moves
    [InlineData(0f, -1f, 0f, 0f)]                  // x already equal: never moves
    public void A_hero_effect_glides_to_its_point_until_an_axis_lines_up(float px, float py, float ex, float ey)
    {
        var effect = Create("Effect", Vector2.Zero);
        var point = Create("Point", new Vector2(px, py));
        var hero = Create("Heroes", Vector2.Zero).AddComponent<EffectHeroController>();
        // Only the second pair is set, so the step also has to cope with the first pair being
        // unset.
        hero.effect2 = effect.Transform;
        hero.PointMove2 = point.Transform;

        _runtime.Step(1f / 60f);

        Assert.Equal(ex, effect.Transform.Position.X, 5);
        Assert.Equal(ey, effect.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_cloud_that_drifts_off_the_left_comes_back_mirrored_on_the_right()
    {
        using var f = new FieldGame();
        var controller = f.Runtime.FindObjectOfType<CloudController>()!;
        var cloud = controller.clouds[0].cloud.Transform;
        var limit = Stickbow.Game.Core.GameController.instance!.width + 5f;
        // Placed 0.001 inside the left limit, so a single frame of drift carries the cloud across
        // it.
        cloud.Position = new Vector2(-limit + 0.001f, 9.25f);

        f.Game.RunFrames(1);

        Assert.True(cloud.Position.X > limit - 1f, $"cloud at {cloud.Position}");
        Assert.Equal(9.25f, cloud.Position.Y);
    }
}
