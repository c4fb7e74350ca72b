using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Stickbow.Engine.Tests.Physics;

public sealed class AllocationTests(ITestOutputHelper output)
{
    /// <summary>
    /// 200 arrow triggers flying back and forth through 100 limbs. With frozen limbs everything is the
    /// engine's own work and must not allocate; with 100 dynamic bodies piled on the ground Aether's
    /// continuous collision allocates a little of its own (two small arrays each step for every awake dynamic
    /// body and static or kinematic one whose boxes overlap), which is bounded here so that a regression shows.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2048)]
    public void Steady_steps_with_many_moving_triggers_allocate_nothing_of_their_own(bool dynamicBodies, int maxBytesPerStep)
    {
        var w = TestWorld.Create();
        w.Spawn("Ground", new Vector2(15, -2)).AddComponent<BoxCollider2D>().Size = new Vector2(60, 1);
        for (var i = 0; i < 100; i++)
        {
            var part = w.Spawn("Part", new Vector2(i % 10 * 3f, i / 10 * 3f));
            var rb = part.AddComponent<Rigidbody2D>();
            if (!dynamicBodies) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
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
        w.Seconds(4);

        var perStep = Allocations.Of(() => w.FixedSteps(1000)) / 1000.0;

        output.WriteLine($"dynamic bodies: {dynamicBodies}; bytes per frame with one fixed step: {perStep:F1}");
        Assert.True(perStep <= maxBytesPerStep, $"{perStep:F1} bytes per step");
    }
}
