using Stickbow.Game.Hosting;
using Stickbow.Game.Items;

namespace Stickbow.Bench;

/// <summary>
/// Headless speed of the busy campaign field with N arrow rains falling together every three seconds,
/// against the same field with one, in one run: how the game scales with arrows in flight.
/// </summary>
public static class RainsBench
{
    public static IEnumerable<string> Run(int rains, int frames = 1800)
    {
        var one = Speed(1, frames);
        var many = Speed(rains, frames);
        yield return $"rains: {frames} frames each after the warm-up; a rain is {Manageritem.RainArrows} arrows";
        yield return $"rains 1: {one.Speed:F0}x real time, frame median {one.Median:F1} us";
        yield return $"rains {rains}: {many.Speed:F0}x real time, frame median {many.Median:F1} us, {many.Bytes:F1} bytes a frame (mean)";
        yield return $"rains {rains} on the thread's CPU clock: {many.CpuSpeed:F0}x real time (1 rain {one.CpuSpeed:F0}x)";
        yield return $"rains {rains} speed: {many.Speed:F0}x real time; / 1 rain: {many.Speed / one.Speed:F2} (target >= 100x)";
    }

    private static (double Speed, double Median, double Bytes, double CpuSpeed) Speed(int rains, int frames)
    {
        using var field = new CampaignField(rains);
        WarmUp.Run(_ => field.Frame(), 300);
        var cpu = CpuTime.Thread();
        var stats = FrameStats.Run(field.Frame, frames);
        cpu = CpuTime.Thread() - cpu;
        var played = frames * HeadlessGame.FrameSeconds;
        return (played / stats.Wall.TotalSeconds, stats.MedianMicros, stats.MeanBytes, played / cpu);
    }
}
