namespace Stickbow.Game.Core.Campaign;

/// <summary>What killing an enemy archer or a boss is worth: experience, score, coins and a headshot.</summary>
public readonly record struct KillPayout(int Exp, int Score, int Coins, bool Headshot)
{
    /// <summary>A boss's coins are 3 or 4 (a head kill pays three times that); <paramref name="bossCoinDraw"/> is a draw of 0 or 1.</summary>
    public static KillPayout For(bool isBoss, KillKind kind, int level, int bossCoinDraw)
    {
        var head = kind == KillKind.Head;
        if (!isBoss) return new KillPayout(head ? 2 : 1, (head ? 2 : 1) * level, head ? 2 : 1, head);
        var coins = 3 + bossCoinDraw;
        return new KillPayout(0, (head ? 10 : 5) * level, head ? 3 * coins : coins, head);
    }

    public static KillKind KindOf(string bodyPart) => bodyPart == "Head" ? KillKind.Head : KillKind.Body;
}
