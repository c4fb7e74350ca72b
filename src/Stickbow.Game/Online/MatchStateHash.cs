using System.Numerics;
using Stickbow.Engine;
using Stickbow.Engine.Core;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Online;

/// <summary>
/// A 64-bit digest of everything that decides a two-player match: the frame, scores and headshots, the
/// match clock, the random source, every fighter (health, death, shield, the draw, every body part's
/// place and turn, to the bit) and every arrow in play. Two games in step give the same digest; a single
/// bit apart anywhere in play gives another. Fighters and arrows are folded in without regard to order,
/// because two games may keep the same objects in different order in their scene lists.
/// </summary>
public static class MatchStateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;
    // Per thread: each game of a process runs on its own.
    [ThreadStatic] private static List<GameObject>? s_arrows;

    private static List<GameObject> Arrows(GameRuntime runtime)
    {
        var list = s_arrows ??= new List<GameObject>();
        list.Clear();
        runtime.FindAllWithTag("Arrow", list);
        return list;
    }

    public static ulong Of(GameRuntime runtime, int frame, float clockSeconds)
    {
        var h = Offset;
        Mix(ref h, (uint)frame);
        Mix(ref h, clockSeconds);
        if (GameController.instance is { } gc)
        {
            Mix(ref h, (uint)gc.score1); Mix(ref h, (uint)gc.score2);
            Mix(ref h, (uint)gc.headShot1); Mix(ref h, (uint)gc.headShot2);
        }
        var (s0, s1, s2, s3) = runtime.Random.State;
        Mix(ref h, s0); Mix(ref h, s1); Mix(ref h, s2); Mix(ref h, s3);

        ulong fighters = 0;
        if (Manager.instance?.characterTF is { } field)
            for (var i = 0; i < field.ChildCount; i++)
                if (field.GetChild(i).GameObject.GetComponent<StickMan>() is { } fighter) fighters += Spread(Fighter(fighter));
        Mix(ref h, fighters);

        ulong arrows = 0;
        foreach (var go in Arrows(runtime))
            if (go.GetComponent<Arrow>() is { } arrow) arrows += Spread(ArrowState(arrow));
        Mix(ref h, arrows);
        return h;
    }

    /// <summary>The digest's parts, one a line, for the log of a match that went out of step: two such logs side by side show what parted.</summary>
    public static string Explain(GameRuntime runtime, int frame, float clockSeconds)
    {
        var sb = new System.Text.StringBuilder();
        sb.Append("frame ").Append(frame).Append(", clock ").Append(clockSeconds.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        if (GameController.instance is { } gc) sb.Append($", scores {gc.score1}:{gc.score2}, headshots {gc.headShot1}:{gc.headShot2}");
        var (s0, s1, s2, s3) = runtime.Random.State;
        sb.Append($"\nrandom {s0:x8} {s1:x8} {s2:x8} {s3:x8}");
        if (Manager.instance?.characterTF is { } field)
            for (var i = 0; i < field.ChildCount; i++)
                if (field.GetChild(i).GameObject.GetComponent<StickMan>() is { } f)
                    sb.Append($"\nfighter {f.ID} hp {f.curHp:R} dead {f.isDie} at {f.Transform.Position.X:R},{f.Transform.Position.Y:R} digest {Fighter(f):x16}");
        foreach (var go in Arrows(runtime))
            if (go.GetComponent<Arrow>() is { } a) sb.Append($"\narrow at {a.Transform.Position.X:R},{a.Transform.Position.Y:R} flying {a.isFly}");
        return sb.ToString();
    }

    private static ulong Fighter(StickMan f)
    {
        var h = Offset;
        Mix(ref h, (uint)f.ID);
        Mix(ref h, f.curHp);
        Mix(ref h, f.isDie ? 1u : 0u);
        Mix(ref h, f.isShield ? 1u : 0u);
        Mix(ref h, f.Transform.Position);
        if (f.bow is { } bow)
        {
            Mix(ref h, bow.drawingBow ? 1u : 0u);
            Mix(ref h, bow.Transform.Rotation);
            Mix(ref h, bow.startPos);
        }
        foreach (var part in f.bodyPart)
        {
            if (part == null) continue;
            Mix(ref h, part.Transform.Position);
            Mix(ref h, part.Transform.Rotation);
        }
        return h;
    }

    private static ulong ArrowState(Arrow a)
    {
        var h = Offset;
        Mix(ref h, a.Transform.Position);
        Mix(ref h, a.Transform.Rotation);
        Mix(ref h, a.isFly ? 1u : 0u);
        Mix(ref h, (uint)a.ownArrow);
        return h;
    }

    private static void Mix(ref ulong h, Vector2 v) { Mix(ref h, v.X); Mix(ref h, v.Y); }

    private static void Mix(ref ulong h, float v) => Mix(ref h, BitConverter.SingleToUInt32Bits(v));

    private static void Mix(ref ulong h, ulong v) { Mix(ref h, (uint)v); Mix(ref h, (uint)(v >> 32)); }

    private static void Mix(ref ulong h, uint v)
    {
        for (var i = 0; i < 4; i++)
        {
            h ^= (byte)(v >> (8 * i));
            h *= Prime;
        }
    }

    // A sum of plain FNV digests would let two swapped fields cancel; a finaliser spreads each one first.
    private static ulong Spread(ulong x)
    {
        x ^= x >> 33; x *= 0xff51afd7ed558ccdUL;
        x ^= x >> 33; x *= 0xc4ceb53fe63a4d53UL;
        return x ^ (x >> 33);
    }
}
