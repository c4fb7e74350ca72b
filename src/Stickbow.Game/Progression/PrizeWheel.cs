namespace Stickbow.Game.Progression;

/// <summary>
/// The five-slot prize wheel of a finished black list: four gold slots (0–3) and a bow (4). The
/// wheel runs through positions 0, 1, 2, … one step at a time and stops on a position drawn before it
/// starts; the slot is the position mod 5. A second spin skips the slot the first one won, both while
/// stepping and when it stops.
/// </summary>
public static class PrizeWheel
{
    public const int Slots = 5;
    public const int BowSlot = 4;
    /// <summary>No slot won yet on this panel.</summary>
    public const int NoPrize = -2;
    public const float StepSeconds = 0.1f;

    /// <summary>Gold of the bow slot when it shows no bow.</summary>
    public const int BowSlotGold = 250;
    /// <summary>Gold of the bow slot traded for double gold once the advert ladder is done.</summary>
    public const int BowSlotTradeGold = 500;

    /// <summary>The bow offered in slot 4 is one of ids 1 … 11.</summary>
    public const int FirstOfferedBow = 1, LastOfferedBow = 11;

    // Cumulative odds of the draw and the position each band stops on: slot 4 (4 %), then slots 0, 1,
    // 2, 3 (26 %, 28 %, 24 %, 18 %). Four turns of the wheel go by first.
    private static readonly (float Below, int Stop)[] Bands = { (0.04f, 24), (0.30f, 20), (0.58f, 21), (0.82f, 22) };
    private const int LastBandStop = 23;

    /// <summary>Where the wheel stops for a draw <paramref name="r"/> in [0, 1), given the slot won before (or <see cref="NoPrize"/>).</summary>
    public static int StopPosition(float r, int giftRewarded)
    {
        var rd = LastBandStop;
        foreach (var (below, stop) in Bands)
            if (r < below) { rd = stop; break; }
        // Slot 0 won first needs no pull-back: the start at 1 and the skip while stepping avoid it.
        if (rd % Slots == giftRewarded && giftRewarded != 0) rd -= 1;
        return rd;
    }

    /// <summary>The first position shown: 1 when slot 0 was won before, so the wheel never rests on it.</summary>
    public static int StartPosition(int giftRewarded) => giftRewarded == 0 ? 1 : 0;

    /// <summary>The position after <paramref name="cur"/>, jumping over the slot won before.</summary>
    public static int Next(int cur, int giftRewarded) => (cur + 1) % Slots == giftRewarded ? cur + 2 : cur + 1;

    /// <summary>The position before <paramref name="cur"/> as the wheel stepped, jumping over the slot won before.</summary>
    public static int Previous(int cur, int giftRewarded) => Mod(cur - 1) == giftRewarded ? cur - 2 : cur - 1;

    public static int Slot(int position) => Mod(position);

    /// <summary>A re-rolled amount: [2 × base, 4 × base) for the first three re-rolls of a panel, [4 × base, 8 × base) after.</summary>
    public static (int Min, int MaxExclusive) RefreshRange(int baseGold, int countRefresh) =>
        countRefresh <= 3 ? (2 * baseGold, 4 * baseGold) : (4 * baseGold, 8 * baseGold);

    private static int Mod(int a) => (a % Slots + Slots) % Slots;
}
