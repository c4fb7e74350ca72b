using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Hosting;

namespace Stickbow.Bench;

/// <summary>
/// Real play rather than the kept-standing bench field: the autoplay pilot plays the campaign from a
/// fresh profile for five minutes of game time (levels won and lost, enemies killed and replaced, coins,
/// rag dolls), after a minute of warm-up. Bytes allocated per frame and the collections they cause.
/// </summary>
public static class PlayBench
{
    public static IEnumerable<string> Run(float minutes = 5f)
    {
        var dir = Path.Combine(Path.GetTempPath(), "stickbow-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir, Seed = 12, RecordSound = false });
            var pilot = AutoplayPilot.Attach(game.Runtime.Scenes.ActiveScene!);
            var warm = WarmUp.Run(_ => game.RunFrames(1), 3600);
            GC.Collect();
            var frames = (int)(minutes * 60f / HeadlessGame.FrameSeconds);
            var gen0 = GC.CollectionCount(0);
            var gen1 = GC.CollectionCount(1);
            var gen2 = GC.CollectionCount(2);
            var shots = pilot.Shots;
            var levelBefore = GameController.instance!.level;
            // Made before the sampler starts, so its sample lists do not rank among the frames' allocations.
            var stats = FrameStats.For(frames);
            List<(string Type, long Bytes)> ranked;
            using (var sampler = new AllocationReport.AllocationSampler())
            {
                stats.Play(() => game.RunFrames(1));
                ranked = sampler.Ranked().Take(20).ToList();
            }
            yield return $"play: {frames} frames ({minutes:F0} min of game time) of autoplayed campaign after {warm} warm-up frames; "
                + $"levels {levelBefore} to {GameController.instance!.level}, {pilot.Shots - shots} shots";
            yield return $"play frame median {stats.MedianMicros:F1} us, p99 {stats.P99Micros:F1} us; {frames * HeadlessGame.FrameSeconds / stats.Wall.TotalSeconds:F0}x real time";
            yield return $"play collections: gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}";
            yield return "play: what the frames allocated, by type (sampled about every 100 KB):";
            foreach (var (type, bytes) in ranked) yield return $"{bytes,14:N0}  {type}";
            yield return $"play bytes allocated per frame: median {stats.MedianBytes:F0} (target 0), mean {stats.MeanBytes:F1} (target < 100)";
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
