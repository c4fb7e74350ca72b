using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Fighters;

public sealed class RunnerBlowTests
{
    // The blow's push lands on the struck part itself, so how hard the part spins cannot depend on how
    // far from the middle of the field the fighter happens to stand.
    [Fact]
    public void A_runner_blow_spins_the_struck_part_alike_wherever_the_fighter_stands()
    {
        var near = SpinAfterBlow(-3f);
        var far = SpinAfterBlow(-24f);
        Assert.True(MathF.Abs(far - near) <= 0.05f * MathF.Max(1f, MathF.Abs(near)),
            $"spin {near} deg/s at x = -3 but {far} deg/s at x = -24");
    }

    private static float SpinAfterBlow(float x)
    {
        using var field = new FieldGame();
        var player = field.Player;
        FighterSpawner.Place(player, new Vector2(x, player.Transform.Position.Y), facesRight: true);
        field.Game.RunFrames(2);

        var blade = field.Game.Runtime.Scenes.ActiveScene!.Create("Blade").AddComponent<EnemyRunAttack>();
        blade.blowDamage = 0f;          // a living fighter: only the struck part comes loose
        blade.focereposition = 0f;      // the push lands exactly where the blow aims it
        blade.focere = 20f;             // soft enough that no spin reaches the physics' limit
        var torso = player.bodyPart[1];
        field.Game.Runtime.Random.Reseed(7);
        blade.OnTriggerEnter2D(torso.GetComponent<Collider2D>()!);
        field.Game.RunFrames(3);
        return torso.AngularVelocity;
    }
}
