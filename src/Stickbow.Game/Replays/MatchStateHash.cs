using Stickbow.Engine;
using Stickbow.Engine.Core;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Replays;

/// <summary>
/// A fingerprint of what a match is made of at one moment: every fighter (each body part's place and
/// turn while it stands, hit points, alive or not), every arrow in flight, the scores and counters, and the random
/// source's state (not the gold: coins of the last level may still be flying to the counter). Two games that agree on it are playing the same match; a replay carries it every
/// half second so playback notices the first frame that goes another way. Objects are folded in
/// without regard to their order, since pooled arrows come back in whatever order they were recycled.
/// </summary>
public static class MatchStateHash
{
    // Per thread: a playback game runs on a thread of its own.
    [ThreadStatic] private static List<GameObject>? s_arrows;

    public static uint Of(GameRuntime runtime) => Compute(runtime, null);

    /// <summary>The same, part by part, for finding where two games part ways.</summary>
    public static List<string> Describe(GameRuntime runtime)
    {
        var lines = new List<string>();
        Compute(runtime, lines);
        return lines;
    }

    private static uint Compute(GameRuntime runtime, List<string>? lines)
    {
        var h = new Fnv();
        if (GameController.instance is { } gc)
        {
            h.Int(gc.score); h.Int(gc.score1); h.Int(gc.score2); h.Int(gc.headShot1); h.Int(gc.headShot2);
            h.Int(gc.exp); h.Int(gc.heal); h.Int(gc.shield); h.Int(gc.level);
            h.Int((int)gc.stateGame); h.Float(gc.timePlayCurMode2Player);
            lines?.Add($"game score {gc.score} {gc.score1}:{gc.score2} heads {gc.headShot1}:{gc.headShot2} exp {gc.exp} heal {gc.heal} shield {gc.shield} level {gc.level} state {gc.stateGame} clock {gc.timePlayCurMode2Player}");
        }
        h.Long((long)runtime.Random.Fingerprint);
        lines?.Add($"random {runtime.Random.Fingerprint:x16}");
        uint objects = 0;
        if (Manager.instance?.characterTF is { } fighters)
            for (var i = 0; i < fighters.ChildCount; i++)
            {
                var f = fighters.GetChild(i);
                if (f.GameObject.DestroyQueued) continue;
                var part = new Fnv();
                var man = f.GameObject.GetComponent<StickMan>();
                if (man != null)
                {
                    part.Float(man.curHp); part.Int(man.isDie ? 1 : 0); part.Int(man.ID); part.Int(man.isFreeze ? 1 : 0);
                }
                // A fallen fighter's tumble is the physics engine's own business, solved in an order
                // its history decides: what counts is that it fell, not how its limbs came to rest.
                // A runner is a rag doll that runs: where it is counts, how its limbs swing is the physics
                // engine's (and a runner from the pool swings a hair differently from a new one).
                var runner = f.GameObject.GetComponentInChildren<EnemyRunNew>();
                if (runner != null) { part.Int(runner.isdie ? 1 : 0); Place(ref part, f); }
                else if (man is not { isDie: true }) Tree(ref part, f, lines);
                objects += part.Value;
                lines?.Add($"fighter {f.GameObject.Name} at {f.Position} hp {f.GameObject.GetComponent<StickMan>()?.curHp} : {part.Value:x8}");
            }
        var arrows = s_arrows ??= new List<GameObject>();
        arrows.Clear();
        runtime.FindAllWithTag("Arrow", arrows);
        var flying = 0;
        foreach (var a in arrows)
        {
            // Arrows at rest in the ground are scenery a new match may inherit; those in a body go with it.
            if (a.DestroyQueued || a.GetComponent<Archery.Arrow>() is not { isFly: true }) continue;
            flying++;
            // Where it is, not how it is turned: a recycled arrow turns to its flight in the frame it is
            // shot, a new one only in the next, and either way the flight is the same.
            var part = new Fnv();
            part.Float(a.Transform.Position.X); part.Float(a.Transform.Position.Y);
            objects += part.Value;
            lines?.Add($"arrow at {a.Transform.Position}");
        }
        h.Int((int)objects);
        h.Int(flying);
        return h.Value;
    }

    private static void Tree(ref Fnv h, Transform t, List<string>? lines)
    {
        if (!t.GameObject.ActiveSelf) return;
        Place(ref h, t);
        lines?.Add($"   {t.GameObject.Name} {t.Position} {t.Rotation}");
        for (var i = 0; i < t.ChildCount; i++) Tree(ref h, t.GetChild(i), lines);
    }

    private static void Place(ref Fnv h, Transform t)
    {
        h.Float(t.Position.X); h.Float(t.Position.Y); h.Float(t.Rotation);
    }

    private struct Fnv
    {
        private uint _h;
        public Fnv() => _h = 2166136261;
        public readonly uint Value => _h;
        public void Int(int v)
        {
            for (var i = 0; i < 4; i++) { _h ^= (byte)(v >> (8 * i)); _h *= 16777619; }
        }
        public void Long(long v) { Int((int)v); Int((int)(v >> 32)); }
        public void Float(float f) => Int(BitConverter.SingleToInt32Bits(f));
    }
}
