/*
 * Measures one headless game twice without restarting it, first with drawing on demand and then
 * with the draw list built every frame, so the gap between the results is the cost of drawing.
 * Both measurements finish before the first line is yielded. The lines of ProfileWriteBench follow
 * once the game is disposed and its profile directory deleted.
 */
using Stickbow.Game.Hosting;

namespace Stickbow.Bench;

/// <summary>The idle game scene: 2,000 frames headless, frame cost and allocations per frame; then 2,000 more drawn every frame.</summary>
public static class IdleBench
{
    public static IEnumerable<string> Run(int frames = 2000)
    {
        var dir = Path.Combine(Path.GetTempPath(), "stickbow-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the directory it uses.
            using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir });
            WarmUp.Run(_ => game.RunFrames(1), 200); // pools, first-frame work, the JIT's optimised recompiles
            var stats = FrameStats.Run(() => game.RunFrames(1), frames);
            game.Runtime.Rendering.DrawOnDemand = false; // as a window draws: every frame
            // Warmed again because the drawing path now runs on each frame, and its first runs
            // would otherwise land in the samples.
            WarmUp.Run(_ => game.RunFrames(1), 200);
            var drawn = FrameStats.Run(() => game.RunFrames(1), frames);
            yield return $"idle frames: {frames}";
            // The speed is the frame's game time over its median cost: at 1/60 s a frame, a 100 us
            // median gives 16,667 / 100, or 167x.
            yield return $"idle frame cost median: {stats.MedianMicros:F1} us; p99: {stats.P99Micros:F1} us; {HeadlessGame.FrameSeconds * 1e6 / stats.MedianMicros:F0}x real time";
            yield return $"idle bytes allocated per frame: median {stats.MedianBytes:F0}; mean {stats.MeanBytes:F1} (target 0)";
            yield return $"idle drawn every frame: median {drawn.MedianMicros:F1} us; p99: {drawn.P99Micros:F1} us; bytes mean {drawn.MeanBytes:F1}; {HeadlessGame.FrameSeconds * 1e6 / drawn.MedianMicros:F0}x real time";
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
        foreach (var line in ProfileWriteBench.Run()) yield return line;
    }
}
