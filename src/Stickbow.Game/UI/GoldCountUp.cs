namespace Stickbow.Game.UI;

/// <summary>
/// The steps a gold label counts by: ten even steps (the last takes the remainder) for amounts of
/// ten or more either way, single units for smaller amounts, so the label always ends on the sum.
/// </summary>
public static class GoldCountUp
{
    public const int BigSteps = 10;
    public const float StepSeconds = 0.025f;

    public static int[] Steps(int coinAdd)
    {
        if (coinAdd == 0) return Array.Empty<int>();
        if (Math.Abs(coinAdd) > 9)
        {
            var steps = new int[BigSteps];
            var each = coinAdd / BigSteps;
            for (var i = 0; i < BigSteps - 1; i++) steps[i] = each;
            steps[BigSteps - 1] = coinAdd - (BigSteps - 1) * each;
            return steps;
        }
        var unit = new int[Math.Abs(coinAdd)];
        Array.Fill(unit, Math.Sign(coinAdd));
        return unit;
    }
}
