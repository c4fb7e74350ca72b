using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Fighters;
using Stickbow.Game.Hosting;
using Stickbow.Game.Items;

namespace Stickbow.Bench;

/// <summary>
/// The busy campaign field (<see cref="CampaignField"/>), measured after the warm-up. The headless host
/// builds its draw list only when read, so the field is measured twice: as the headless run goes, then
/// with the draw list built every frame as a window would.
/// </summary>
public static class CampaignBench
{
    public static IEnumerable<string> Run(int frames = 1800)
    {
        using var field = new CampaignField();
        // Warm-up: pools, the first rains, and the JIT's optimised recompiles.
        var warm = WarmUp.Run(_ => field.Frame(), 300);
        var stats = FrameStats.Run(field.Frame, frames);
        // What a window pays on top: the same field with its draw list built every frame.
        field.Game.Runtime.Rendering.DrawOnDemand = false;
        var drawnWarm = WarmUp.Run(_ => field.Frame(), 300);
        var drawn = FrameStats.Run(field.Frame, frames);
        var list = field.Game.Runtime.DrawList;

        var gameSeconds = frames * HeadlessGame.FrameSeconds;
        yield return $"campaign frames: {frames} (level 60: {field.Count<EnemyController>()} archers, {field.Count<BossController>()} boss, rain of {Manageritem.RainArrows} every 3 s; after {warm} warm-up frames)";
        yield return $"campaign frame cost median: {stats.MedianMicros:F1} us; p99: {stats.P99Micros:F1} us";
        yield return $"campaign bytes allocated per frame: median {stats.MedianBytes:F0}; mean {stats.MeanBytes:F1} (target 0)";
        yield return $"campaign speed: {gameSeconds / stats.Wall.TotalSeconds:F0}x real time (target >= 100x)";
        yield return $"campaign drawn every frame ({list.Count} commands, {list.VertexCount} vertices): median {drawn.MedianMicros:F1} us; p99: {drawn.P99Micros:F1} us; "
            + $"bytes median {drawn.MedianBytes:F0}, mean {drawn.MeanBytes:F1}; {gameSeconds / drawn.Wall.TotalSeconds:F0}x real time (after {drawnWarm} more warm-up frames)";
    }
}
