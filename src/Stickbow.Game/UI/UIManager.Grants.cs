namespace Stickbow.Game.UI;

/// <summary>
/// What the black list and the daily gift ask of the collection: grant a bow, re-check the outfit
/// missions, refresh the bow slots. Every bow the rewards grant goes through <see cref="GrantBow"/>.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>
    /// Grants one copy of a bow: a new bow, or a piece of one already owned. The one place the black
    /// list and the daily gift grant a bow, to be announced by the new-item panel.
    /// </summary>
    public void GrantBow(int id)
    {
        if (id >= 0 && id < bowUI.Count) GetBowUnlockBowStorePanel(bowUI[id]);
        else AddBowCopies(id, 1);
    }

    /// <summary>Re-checks the outfit missions (the collection's announcement queue).</summary>
    private void CheckOutfitMissions() => UpdateListOutfitUnlockeds();

    /// <summary>Refreshes the bow store's slots before a prize shows one of them.</summary>
    private void RefreshBowSlots() => OnStartBowStorePanel();
}
