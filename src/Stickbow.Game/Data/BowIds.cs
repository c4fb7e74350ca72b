namespace Stickbow.Game.Data;

/// <summary>Bows that the reward and store rules name by id.</summary>
public static class BowIds
{
    /// <summary>Owned from the first run and carried by every ordinary enemy archer.</summary>
    public const int Starter = 0;

    /// <summary>The fifth daily gift is one of the bows FirstDailyGift … LastDailyGift.</summary>
    public const int FirstDailyGift = 1;
    public const int LastDailyGift = 5;

    /// <summary>Sold together for the price of the first of the pair.</summary>
    public const int TwinFirst = 32;
    public const int TwinSecond = 33;

    /// <summary>Store purchase id that stands for the twin pair.</summary>
    public const int TwinPurchase = 999;

    /// <summary>Three copies are the weekly mission reward.</summary>
    public const int WeeklyReward = 34;
}
