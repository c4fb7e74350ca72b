namespace Stickbow.Game.Data;

/// <summary>Reads and checks gifts.json.</summary>
internal static class GiftDataReader
{
    public const string FileName = "gifts.json";
    public const int GoldSlots = 4;

    // A re-roll pays up to eight times a base amount; past this the wheel would flood the economy.
    private const int MaxGold = 10000;

    public static GiftData Read(DataNode root)
    {
        var wheel = root.Object("blackList");
        var wheelGold = wheel.Ints("goldBonus", GoldSlots, 1, MaxGold);
        wheel.RejectUnknownFields();
        var daily = root.Object("dailyGift");
        var data = new GiftData
        {
            BlackListGoldBonus = wheelGold,
            DailyGoldBonus = daily.Ints("goldBonus", GoldSlots, 1, MaxGold),
            DailyDefaultColor = daily.Color("defaultColor"),
            DailySelectedColor = daily.Color("selectedColor"),
        };
        daily.RejectUnknownFields();
        root.RejectUnknownFields();
        return data;
    }
}
