using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;

namespace Stickbow.Engine.Tests.Core;

/// <summary>
/// Two runtimes with different pasts, restarted (the scaled clock, the physics) and fed the same frames,
/// step alike to the bit: what a match played in lockstep on two computers stands on. Without the
/// clock's restart the fixed steps fall on other frames and a wait ends a frame apart; the physics'
/// restart matters once Aether's proxy ids reorder contacts, which the online match tests show (two
/// games with different pasts part at the first rag doll without it).
/// </summary>
public sealed class LockstepRestartTests
{
    private sealed class Waiter : Behaviour
    {
        public readonly List<int> Resumed = new();
        public int Fixed;
        protected internal override void FixedUpdate() => Fixed++;

        public IEnumerator<object?> Wait3()
        {
            var start = Time.FrameCount;
            yield return Wait.Seconds(3f);
            Resumed.Add(Time.FrameCount - start);
        }
    }

    private static TestWorld WithPast(int frames)
    {
        var w = TestWorld.Create();
        // A past of uneven frames and bodies that came and went: the clock far from zero, the fixed
        // step owed part-way, the broad phase's free list scrambled (bodies far off, every other one gone).
        var past = new List<GameObject>();
        for (var i = 0; i < frames; i++)
        {
            var go = w.Spawn("Past" + i, new Vector2(500 + i * 3, 500));
            go.AddComponent<CircleCollider2D>().Radius = 0.3f;
            past.Add(go);
            w.Runtime.Step(0.013f + i % 5 * 0.0071f);
        }
        for (var i = past.Count - 1; i >= 0; i -= 2) w.Runtime.Destroy(past[i]);
        w.Runtime.Step(0.011f);
        return w;
    }

    private static (List<int> Resumed, List<int> FixedPerFrame, List<Vector2> Poses) Play(TestWorld w)
    {
        w.Runtime.RestartScaledClock(1f / 60f);
        w.Physics.RestartSimulation();
        var host = w.Spawn("Host", Vector2.Zero);
        var waiter = host.AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.Wait3());
        w.Spawn("Ground", new Vector2(0, -2)).AddComponent<BoxCollider2D>().Size = new Vector2(40, 1);
        var boxes = new List<Transform>();
        for (var i = 0; i < 6; i++)
        {
            var box = w.Spawn("Box" + i, new Vector2(i * 0.45f - 1.2f, 1 + i * 0.9f), rotation: i * 17f);
            box.AddComponent<Rigidbody2D>();
            box.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.5f);
            boxes.Add(box.Transform);
        }
        var fixedPerFrame = new List<int>();
        for (var f = 0; f < 240; f++)
        {
            var before = waiter.Fixed;
            w.Runtime.Step(1f / 60f);
            fixedPerFrame.Add(waiter.Fixed - before);
        }
        return (waiter.Resumed, fixedPerFrame, boxes.Select(b => b.Position).ToList());
    }

    [Fact]
    public void Two_runtimes_with_different_pasts_step_alike_once_restarted()
    {
        var fresh = Play(WithPast(0));
        var worn = Play(WithPast(61));
        Assert.Equal(fresh.Resumed, worn.Resumed);
        Assert.Single(fresh.Resumed);
        Assert.Equal(fresh.FixedPerFrame, worn.FixedPerFrame);
        Assert.Equal(fresh.Poses, worn.Poses);   // the tumbling boxes land to the bit
    }
}
