using System.Numerics;
using Stickbow.Engine.Physics;
using Xunit.Abstractions;

namespace Stickbow.Engine.Tests.Physics;

public sealed class AllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void Steady_steps_with_many_moving_triggers_and_frozen_bodies_allocate_almost_nothing()
    {
        var w = TestWorld.Create();
        for (var i = 0; i < 100; i++)
        {
            var part = w.Spawn("Part", new Vector2(i % 10 * 3f, i / 10 * 3f));
            part.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeAll;
            part.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.25f, 1f);
        }
        for (var i = 0; i < 200; i++)
        {
            var arrow = w.Spawn("Arrow", new Vector2(-5f - i % 20, i / 20 * 3f + 0.2f));
            arrow.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            var box = arrow.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1.6f, 0.12f);
            box.IsTrigger = true;
            arrow.AddComponent<MoveEachStep>().Velocity = new Vector2(i % 2 == 0 ? 3f : -3f, 0);
        }
        w.FixedSteps(100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        w.FixedSteps(1000);
        var perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 1000.0;

        output.WriteLine($"bytes per frame with one fixed step: {perStep:F1}");
        Assert.True(perStep < 256, $"{perStep:F1} bytes per step");
    }
}
