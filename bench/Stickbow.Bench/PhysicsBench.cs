using System.Diagnostics;
using Stickbow.Game.Hosting;

namespace Stickbow.Bench;

/// <summary>
/// The busy campaign field's frame against a bare Aether world holding a copy of the same bodies,
/// stepped as often in the same process: how much the engine and the game cost on top of the physics.
/// The copy is taken again every second so it holds what the field holds (arrows come and go).
/// </summary>
public static class PhysicsBench
{
    public static IEnumerable<string> Run(int frames = 1800)
    {
        using var field = new CampaignField();
        WarmUp.Run(_ => field.Frame(), 300);
        var world = field.Game.Runtime.Physics.AetherWorld;
        var bare = BareWorld.CopyOf(world);
        WarmUp.Run(_ => bare.Step(0.02f), 300);
        var game = new List<double>(frames);
        var steps = new List<double>(frames);
        // The same on the thread's CPU clock: a loaded machine takes the core away mid-frame, which the
        // wall clock counts and the CPU clock does not.
        var gameCpu = new List<double>(frames);
        var stepsCpu = new List<double>(frames);
        var idleSync = new List<double>(frames);
        var physics = field.Game.Runtime.Physics;
        var fixedSteps = 0f;
        var stepped = 0;
        for (var i = 0; i < frames; i++)
        {
            if (i % 60 == 0) bare = BareWorld.CopyOf(world);
            var c0 = CpuTime.Thread();
            var t0 = Stopwatch.GetTimestamp();
            field.Frame();
            var t1 = Stopwatch.GetTimestamp();
            var c1 = CpuTime.Thread();
            // As many bare steps as the game's fixed 0.02 s steps in a 1/60 s frame: five in six frames.
            fixedSteps += HeadlessGame.FrameSeconds / 0.02f;
            var c2 = CpuTime.Thread();
            var t2 = Stopwatch.GetTimestamp();
            while (stepped < (int)(fixedSteps + 1e-3f)) { bare.Step(0.02f); stepped++; }
            var t3 = Stopwatch.GetTimestamp();
            var c3 = CpuTime.Thread();
            // The sync again, with nothing moved since: what colliders that stand still cost each step.
            physics.SyncTransforms(); // what the frame's animation moved after the last step
            var t4 = Stopwatch.GetTimestamp();
            physics.SyncTransforms();
            idleSync.Add(Stopwatch.GetElapsedTime(t4).TotalMicroseconds);
            game.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds);
            steps.Add(Stopwatch.GetElapsedTime(t2, t3).TotalMicroseconds);
            gameCpu.Add((c1 - c0) * 1e6);
            stepsCpu.Add((c3 - c2) * 1e6);
        }
        var g = Median(game);
        var b = Mean(steps);
        yield return $"physics: {frames} frames of the campaign field, {world.BodyList.Count} bodies and {world.JointList.Count} joints at the end";
        yield return $"physics game frame median {g:F1} us; bare Aether step of a copy of the same bodies {b:F1} us a frame (mean over its steps)";
        yield return $"physics transform sync with nothing moved: median {Median(idleSync):F1} us";
        var gc = Median(gameCpu);
        var bc = Mean(stepsCpu);
        yield return $"physics on the thread's CPU clock: game frame median {gc:F1} us; bare Aether step {bc:F1} us a frame";
        yield return $"physics game frame / bare Aether step: {g / b:F2} on the wall clock, {gc / bc:F2} on the CPU clock (target <= 4)";
    }

    private static double Median(List<double> v)
    {
        var s = v.OrderBy(x => x).ToList();
        return s[s.Count / 2];
    }

    private static double Mean(List<double> v) => v.Average();
}
