/*
 * Builds the campaign tuning from its parsed data, throwing on a value out of range, a field it
 * does not know or values that contradict each other. Read takes the two boxes first, because the
 * enemy rows are checked against the enemy box, and then fills the record through one helper per
 * nested object. Each helper reads its fields, compares the related ones and rejects leftovers in
 * its own node, so a new field must be read before that last call.
 */
using System.Numerics;
using Stickbow.Game.Core;

namespace Stickbow.Game.Data;

/// <summary>Reads and checks campaign.json.</summary>
internal static class CampaignDataReader
{
    public const string FileName = "campaign.json";
    public const int RowCount = 3;

    // Far enough for any window the game opens; beyond it a value is a typo.
    private const float Reach = 100;

    public static CampaignData Read(DataNode root)
    {
        var enemyBox = ReadBox(root.Object("enemyBox"));
        var playerBox = ReadBox(root.Object("playerBox"));
        // The enemy side is x > 0 for the first control setting; the other setting negates it.
        if (enemyBox.Min.X <= 0) throw root.Error("enemyBox.minX", "must be greater than 0 (the enemies' side)");
        // One edge per box is enough because ReadBox has already ordered them: a player box from
        // -12 to -3 lies wholly left of 0. A maxX of exactly 0 is refused, so the two sides never
        // touch.
        if (playerBox.Max.X >= 0) throw root.Error("playerBox.maxX", "must be less than 0 (the player's side)");

        var rows = root.Entries("enemyRows", RowCount).Select(r => ReadRow(r, enemyBox)).ToArray();
        var rain = root.Object("rain");
        var rainFrom = Point(rain, "from");
        var rainTo = Point(rain, "to");
        // Only x is compared, as the rain's height is measured up from RainTo.Y and does not
        // depend on from.y.
        if (rainFrom.X >= rainTo.X) throw rain.Error("to.x", "must be greater than from.x");
        rain.RejectUnknownFields();

        var data = new CampaignData
        {
            StartExpEnough = root.Float("startExpEnough", 1, 15),
            StartHp = root.Float("startHp", 1, 450),
            NumberEnemy = root.Int("numberEnemy", 1, 6),
            TimeShowEnemy = root.Positive("timeShowEnemy", 60),
            EnemyRows = Array.AsReadOnly(rows),
            EnemyMin = enemyBox.Min,
            EnemyMax = enemyBox.Max,
            PlayerMin = playerBox.Min,
            PlayerMax = playerBox.Max,
            PlayerTutorialPosition = Point(root, "playerTutorialPosition"),
            EnemyTutorialPosition = Point(root, "enemyTutorialPosition"),
            BobSpeed = root.Positive("bobSpeed", 20),
            AccelAngle = root.Positive("accelAngle", 3600),
            AccelForce = root.Positive("accelForce", 1000),
            PointEnemyRun = Point(root, "pointEnemyRun"),
            Runner = ReadRunner(root.Object("runner")),
            Barrier = ReadBarrier(root.Object("barrier")),
            BlackList = ReadBlackList(root),
            RainFrom = rainFrom,
            RainTo = rainTo,
            HealItem = ReadItem(root.Object("healItem")),
            ArrowRainItem = ReadItem(root.Object("arrowRainItem")),
        };
        // Has to follow the initializer, where most of the top-level fields are read.
        root.RejectUnknownFields();
        return data;
    }

    private static (Vector2 Min, Vector2 Max) ReadBox(DataNode b)
    {
        var min = new Vector2(b.Float("minX", -Reach, Reach), b.Float("minY", -Reach, Reach));
        var max = new Vector2(b.Float("maxX", -Reach, Reach), b.Float("maxY", -Reach, Reach));
        // The box needs a width but not a height: minY = maxY = 2 passes and leaves no room to
        // bob, while minX = maxX = 5 is refused.
        if (max.X <= min.X) throw b.Error("maxX", "must be greater than minX");
        if (max.Y < min.Y) throw b.Error("maxY", "must not be less than minY");
        b.RejectUnknownFields();
        return (min, max);
    }

    // A row outside the enemy box would put a replacement, clamped to the box, off its ledge.
    private static PostionEnemy ReadRow(DataNode r, (Vector2 Min, Vector2 Max) box)
    {
        var minX = r.Float("minX", box.Min.X, box.Max.X);
        var maxX = r.Float("maxX", box.Min.X, box.Max.X);
        if (maxX <= minX) throw r.Error("maxX", "must be greater than minX");
        var y = r.Float("y", -Reach, Reach);
        r.RejectUnknownFields();
        // Both corners share y, so a row is a level line with a width and no height.
        return new PostionEnemy { minXAndY = new Vector2(minX, y), maxXAndY = new Vector2(maxX, y) };
    }

    private static RunnerData ReadRunner(DataNode r)
    {
        // The speed range stops at -0.1, so a runner can neither stand still nor be given a
        // positive speed.
        var runner = new RunnerData
        {
            Speed = r.Float("speed", -50, -0.1f),
            HpMax = r.Int("hpMax", 1, 100),
            BlowDamage = r.Positive("blowDamage", 1000),
            Focere = r.Float("focere", 0, 100_000),
            FocerePosition = r.Float("focerePosition", 0, 10),
        };
        r.RejectUnknownFields();
        return runner;
    }

    private static BarrierData ReadBarrier(DataNode b)
    {
        // Held in a local so that the same node can be checked for unknown fields after x and y
        // are read.
        var size = b.Object("size");
        var barrier = new BarrierData
        {
            Start = Point(b, "start"),
            Size = new Vector2(size.Positive("x", 20), size.Positive("y", 20)),
            MinY = b.Float("minY", -Reach, Reach),
            MaxY = b.Float("maxY", -Reach, Reach),
            SpeedMove = b.Positive("speedMove", 100),
            SpeedRotate = b.Float("speedRotate", 0, 3600),
        };
        // An empty span makes the barrier turn every frame and start spinning at once.
        if (barrier.MaxY <= barrier.MinY) throw b.Error("maxY", "must be greater than minY");
        size.RejectUnknownFields();
        b.RejectUnknownFields();
        return barrier;
    }

    private static IReadOnlyList<BlackList> ReadBlackList(DataNode root)
    {
        // No entry count is passed here, unlike for the enemy rows.
        var entries = root.Entries("blackList");
        var list = new List<BlackList>(entries.Count);
        foreach (var e in entries)
        {
            var start = e.Int("startLv", 1, 100_000);
            var end = e.Int("endLv", start, 100_000);
            // Runs must ascend without overlapping, so comparing with the last one covers them
            // all. After 5 to 8, a start of 8 is refused and 9 is accepted; 12 is too, leaving
            // levels 9 to 11 in no run. endLv may equal startLv, giving a run of one level.
            if (list.Count > 0 && start <= list[^1].endLv)
                throw e.Error("startLv", $"must be greater than the previous entry's endLv ({list[^1].endLv})");
            e.RejectUnknownFields();
            list.Add(new BlackList { startLv = start, endLv = end });
        }
        return list.AsReadOnly();
    }

    private static FloatingItemData ReadItem(DataNode i)
    {
        var item = new FloatingItemData
        {
            Start = Point(i, "start"),
            Angle = i.Float("angle", -360, 360),
            MoveSpeed = i.Float("moveSpeed", 0, 50),
            Frequency = i.Float("frequency", 0, 100),
            Magnitude = i.Float("magnitude", 0, 10),
            WrapBelowX = i.Float("wrapBelowX", -Reach, Reach),
            WrapShift = i.Positive("wrapShift", 2 * Reach),
        };
        // An item may start on the wrap limit but not past it: with wrapBelowX at -15, a start.x
        // of -15 passes and -16 is refused.
        if (item.Start.X < item.WrapBelowX) throw i.Error("start.x", "must not be below wrapBelowX");
        i.RejectUnknownFields();
        return item;
    }

    /// <summary>
    /// Reads a nested x and y pair, each within Reach of 0, and refuses other fields in it.
    /// </summary>
    private static Vector2 Point(DataNode parent, string field)
    {
        var p = parent.Object(field);
        var v = new Vector2(p.Float("x", -Reach, Reach), p.Float("y", -Reach, Reach));
        p.RejectUnknownFields();
        return v;
    }
}
