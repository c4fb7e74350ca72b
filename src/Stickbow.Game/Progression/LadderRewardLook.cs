using System.Globalization;

namespace Stickbow.Game.Progression;

/// <summary>
/// How the reward panel shows a ladder step beside its bow: two item slots, the first a coin or a
/// shield, the second a heal or a coin, each with its label ("+35" for gold, "x2" for items).
/// </summary>
public readonly record struct LadderRewardLook(bool FirstIsCoin, string FirstLabel, bool SecondIsCoin, string SecondLabel)
{
    public static LadderRewardLook Of(int step)
    {
        var (heal, shield, gold) = WatchAdsLadder.Rewards[Math.Clamp(step, 0, WatchAdsLadder.Steps - 1)];
        // A step gives two of the three: gold with a heal shows the coin first, gold with shields last.
        if (shield == 0) return new(true, Gold(gold), false, Count(heal));
        if (heal == 0) return new(false, Count(shield), true, Gold(gold));
        return new(false, Count(shield), false, Count(heal));
    }

    private static string Gold(int n) => "+" + n.ToString(CultureInfo.InvariantCulture);
    private static string Count(int n) => "x" + n.ToString(CultureInfo.InvariantCulture);
}
