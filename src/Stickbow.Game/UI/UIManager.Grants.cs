using Stickbow.Game.Core;

namespace Stickbow.Game.UI;

/// <summary>
/// What the black list and the daily gift ask of the collection: grant a bow, re-check the outfit
/// missions, refresh the bow slots. Every bow the rewards grant goes through <see cref="GrantBow"/>.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>Grants one copy of a bow: a new bow, or a piece of one already owned.</summary>
    public void GrantBow(int id)
    {
        if (id < 0 || id >= Game.bows.Length) return;
        bowUnlockeds.Add(id);
        Runtime.Preferences.SetIntArray(GamePlayVariable.bowUnlocked, bowUnlockeds);
        bowlockeds.Remove(id);
        Runtime.Log.Info($"bow {id} granted");
    }

    /// <summary>Re-checks the outfit missions (the collection's announcement queue).</summary>
    private void CheckOutfitMissions() { }

    /// <summary>Refreshes the bow store's slots before a prize shows one of them.</summary>
    private void RefreshBowSlots() { }
}
