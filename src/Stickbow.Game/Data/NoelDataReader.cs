/*
 * Reads the gift boxes and the drop area, checking each number's range first and then the rules
 * that tie two numbers together. Any failure throws, so a returned NoelData has passed them all.
 */
using System.Numerics;

namespace Stickbow.Game.Data;

/// <summary>Reads and checks noel.json.</summary>
internal static class NoelDataReader
{
    public const string FileName = "noel.json";
    public const int BoxCount = 3;

    // A day holds five takes of each box; past a day the box would never open.
    private const int MaxMinutes = 24 * 60;
    private const int MaxGold = 10000;

    public static NoelData Read(DataNode root)
    {
        var boxes = root.Entries("boxes", BoxCount).Select(ReadBox).ToArray();
        var drop = root.Object("drop");
        var from = drop.Float("fromX", -60f, 60f);
        var to = drop.Float("toX", -60f, 60f);
        // Equal ends are allowed and give a row of zero width.
        if (to < from) throw drop.Error("toX", $"{to} is left of fromX {from}");
        var y = drop.Float("y", -60f, 60f);
        var ground = drop.Float("groundY", -60f, 60f);
        if (ground >= y) throw drop.Error("groundY", $"{ground} is not below the row's y {y}");
        drop.RejectUnknownFields();
        root.RejectUnknownFields();
        // The two points carry different heights: the row's y in DropFrom, the ground's in DropTo.
        return new NoelData { Boxes = boxes, DropFrom = new Vector2(from, y), DropTo = new Vector2(to, ground) };
    }

    private static NoelBoxData ReadBox(DataNode e)
    {
        var gold = e.Object("gold");
        var min = gold.Int("min", 1, MaxGold);
        // The bound is excluded from the draw, so it may be one above MaxGold to let MaxGold
        // itself be drawn.
        var max = gold.Int("maxExclusive", 1, MaxGold + 1);
        // Min 5 with maxExclusive 6 passes and leaves only 5; equal values fail.
        if (max <= min) throw gold.Error("maxExclusive", $"{max} leaves nothing to draw above min {min}");
        gold.RejectUnknownFields();
        var box = new NoelBoxData { Name = e.Name(), Minutes = e.Int("minutes", 1, MaxMinutes), MinGold = min, MaxGoldExclusive = max };
        e.RejectUnknownFields();
        return box;
    }
}
