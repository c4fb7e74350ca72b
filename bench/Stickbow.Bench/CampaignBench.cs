using System.Diagnostics;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;
using Stickbow.Game.Hosting;
using Stickbow.Game.Items;

namespace Stickbow.Bench;

/// <summary>
/// A busy campaign field at level 60: three enemy archers and the boss shooting, player 1 holding a
/// triple-together bow drawn (its three-row hint rebuilt every frame) and an arrow rain of 70 falling
/// every three seconds. Nobody dies, so the load stays the same for the whole measurement. The headless
/// host builds its draw list only when read, so the field is measured twice: as the headless run goes,
/// then with the draw list built every frame as a window would.
/// </summary>
public static class CampaignBench
{
    public static IEnumerable<string> Run(int frames = 1800)
    {
        var dir = Path.Combine(Path.GetTempPath(), "stickbow-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir, Seed = 60 });
            var gc = GameController.instance!;
            var manager = Manager.instance!;
            gc.level = 60;
            gc.isPlayTutorial = 1;
            game.Prefs.SetInt(GamePlayVariable.isPlayTutorial, 1);
            gc.currentBow = BowGroups.From(gc.bows).Bow3Together[0];
            var pilot = AutoplayPilot.Attach(game.Runtime.Scenes.ActiveScene!);
            pilot.startsLevels = false;
            pilot.holdSeconds = float.MaxValue; // keep drawing: the hint is rebuilt each frame, no arrow leaves
            manager.OnStartGameModeCampain();
            gc.stateGame = StateGame.RunningGame;
            game.RunSeconds(6.5f);
            manager.CallBoss(1, new System.Numerics.Vector2(20, -2.5f), false);
            game.RunSeconds(2f);
            Toughen(manager);

            var rainEvery = (int)(3f / HeadlessGame.FrameSeconds);
            for (var i = 0; i < 300; i++) Frame(game, manager, i, rainEvery); // warm-up: JIT, pools, first rain
            var (stats, wall) = Measure(game, manager, frames, rainEvery);
            // What a window pays on top: the same field with its draw list built every frame.
            game.Runtime.Rendering.DrawOnDemand = false;
            var (drawn, drawnWall) = Measure(game, manager, frames, rainEvery);
            var list = game.Runtime.DrawList;

            var gameSeconds = frames * HeadlessGame.FrameSeconds;
            yield return $"campaign frames: {frames} (level 60: {Count<EnemyController>(manager)} archers, {Count<BossController>(manager)} boss, rain of {Manageritem.RainArrows} every 3 s)";
            yield return $"campaign frame cost median: {stats.MedianMicros:F1} us; p99: {stats.P99Micros:F1} us";
            yield return $"campaign bytes allocated per frame: median {stats.MedianBytes:F0}; mean {stats.MeanBytes:F1} (target 0)";
            yield return $"campaign speed: {gameSeconds / wall.TotalSeconds:F0}x real time (target >= 100x)";
            yield return $"campaign drawn every frame ({list.Count} commands, {list.VertexCount} vertices): median {drawn.MedianMicros:F1} us; p99: {drawn.P99Micros:F1} us; "
                + $"bytes median {drawn.MedianBytes:F0}, mean {drawn.MeanBytes:F1}; {gameSeconds / drawnWall.TotalSeconds:F0}x real time";
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static (FrameStats Stats, TimeSpan Wall) Measure(HeadlessGame game, Manager manager, int frames, int rainEvery)
    {
        var stats = new FrameStats();
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) stats.Measure(() => Frame(game, manager, i, rainEvery));
        wall.Stop();
        return (stats, wall.Elapsed);
    }

    private static void Frame(HeadlessGame game, Manager manager, int i, int rainEvery)
    {
        if (i % rainEvery == 0) Manageritem.instance?.PressMuaTen();
        game.RunFrames(1);
        if (i % 60 == 0) Toughen(manager);
    }

    // Replacements come in with ordinary hit points; everyone is kept standing.
    private static void Toughen(Manager manager)
    {
        var field = manager.characterTF!;
        for (var i = 0; i < field.ChildCount; i++)
            if (field.GetChild(i).GameObject.GetComponent<StickMan>() is { } f && !f.isDie)
                f.hp = f.curHp = 1_000_000;
    }

    private static int Count<T>(Manager manager) where T : class
    {
        var field = manager.characterTF!;
        var n = 0;
        for (var i = 0; i < field.ChildCount; i++)
            if (field.GetChild(i).GameObject.GetComponent<T>() != null) n++;
        return n;
    }
}
