using System.Diagnostics;
using System.Numerics;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.UI;

namespace Stickbow.Bench;

/// <summary>
/// The bow store against the main panel, every frame drawn as a window draws: the main panel idle,
/// the store idle, the carousel held and dragged back and forth, and the time from pressing the
/// store button to the end of the first frame of the open store.
/// </summary>
public static class StoreBench
{
    /// <param name="allocations">Also rank by type what a long drag allocates, for chasing allocations down.</param>
    public static IEnumerable<string> Run(bool allocations = false, int frames = 2000)
    {
        var dir = Path.Combine(Path.GetTempPath(), "stickbow-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir }))
            {
                // A collector's profile: every bow owned, several with pieces, so every slot draws its labels.
                first.Prefs.SetIntArray(GamePlayVariable.bowUnlocked, Enumerable.Range(0, 35).Concat(Enumerable.Repeat(3, 5)).ToArray());
                first.Prefs.SetObscuredInt(GamePlayVariable.gold, 5000);
            }
            using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir });
            game.Runtime.Rendering.DrawOnDemand = false;
            var ui = UIManager.instance!;
            while (ui.IsNewWeaponPanelOpen) ui.PressedNoThankGetNewWeaponPanel();

            WarmUp.Run(_ => game.RunFrames(1), 200);
            var home = FrameStats.Run(() => game.RunFrames(1), frames);

            var opens = new List<double>();
            for (var i = 0; i < 60; i++)
            {
                var t = Stopwatch.GetTimestamp();
                ui.PressedBowStoreBtnMainPanel();
                game.RunFrames(1);
                opens.Add(Stopwatch.GetElapsedTime(t).TotalMicroseconds);
                game.RunFrames(30);
                ui.PressedBackBtnBowStorePanel();
                game.RunFrames(5);
            }
            ui.PressedBowStoreBtnMainPanel();
            WarmUp.Run(_ => game.RunFrames(1), 200);
            var idle = FrameStats.Run(() => game.RunFrames(1), frames);

            var centre = RectTransform.Of(ui.bowStoreScroll!.GameObject).GetScreenCenter();
            game.Pointer.Down(centre);
            game.RunFrames(1);
            void Drag(int n)
            {
                // Back and forth over most of a page: the carousel keeps moving and never lets go.
                var x = 260f * MathF.Sin(n * 0.15f);
                game.Pointer.Move(centre + new Vector2(x, 0));
                game.RunFrames(1);
            }
            var step = WarmUp.Run(Drag, 200);
            var dragged = FrameStats.Run(() => Drag(step++), frames);
            var ranked = new List<string>();
            if (allocations)
            {
                using var sampler = new AllocationReport.AllocationSampler();
                for (var i = 0; i < 40_000; i++) Drag(step++);
                foreach (var (type, bytes) in sampler.Ranked().Take(12)) ranked.Add($"{bytes,14:N0}  {type}");
            }
            game.Pointer.Up(centre);
            game.RunFrames(60);

            opens.Sort();
            var open = opens[opens.Count / 2];
            yield return $"store frames: {frames} each, drawn every frame";
            yield return $"main panel idle: median {home.MedianMicros:F1} us; p99 {home.P99Micros:F1} us; bytes mean {home.MeanBytes:F1}";
            yield return $"bow store idle: median {idle.MedianMicros:F1} us ({idle.MedianMicros / home.MedianMicros:F2}x the main panel); p99 {idle.P99Micros:F1} us; bytes median {idle.MedianBytes:F0}, mean {idle.MeanBytes:F1} (target 0)";
            yield return $"bow store dragged: median {dragged.MedianMicros:F1} us ({dragged.MedianMicros / home.MedianMicros:F2}x the main panel); p99 {dragged.P99Micros:F1} us; bytes median {dragged.MedianBytes:F0}, mean {dragged.MeanBytes:F1} (target 0)";
            yield return $"store button to first frame of the open store: median {open:F0} us over {opens.Count} openings ({open / home.MedianMicros:F1} main-panel frames)";
            if (allocations) yield return $"allocated over 40,000 more dragged frames, by type ({ranked.Count} types):";
            foreach (var line in ranked) yield return line;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
