using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;

namespace Stickbow.Game.UI.Stores;

/// <summary>What every store slot and read-out paints the same way: the level colour and the badge a label sits on.</summary>
public static class SlotLook
{
    /// <summary>The colour of a level: the level-colour table's entry ceil(level / 5).</summary>
    public static Color LevelColor(StoreData? store, int level)
    {
        var table = store?.ColorLevelUpgrade;
        return table is { Count: > 0 } ? table[Math.Clamp(CollectionRules.LevelColorIndex(level), 0, table.Count - 1)] : Color.White;
    }

    /// <summary>The badge a slot's label sits on (the label itself when it sits straight on the slot), which shows and hides with it.</summary>
    public static GameObject? Badge(Text? label, Transform slot)
        => label == null ? null : label.Transform.Parent is { } p && p != slot ? p.GameObject : label.GameObject;
}
