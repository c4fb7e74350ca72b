namespace Stickbow.Game.Progression;

/// <summary>
/// The main panel's gift chest: it opens after minutes of play (5, then 10, 15, and 20 from then on)
/// and pays a little gold.
/// </summary>
public static class GiftTimer
{
    public const int FirstMinutes = 5;
    public const int LastMinutes = 20;
    public const int MinGold = 30;
    /// <summary>Upper bound of the gold draw, excluded: the chest pays 30 … 49.</summary>
    public const int MaxGoldExclusive = 50;

    public static int NextInterval(int minutes) => minutes switch { 5 => 10, 10 => 15, _ => LastMinutes };

    /// <summary>Whole seconds left of an interval after <paramref name="counted"/> seconds of play; 0 or less when the chest is ready.</summary>
    public static int SecondsLeft(int minutes, float counted) => minutes * 60 - (int)MathF.Ceiling(counted);
}
