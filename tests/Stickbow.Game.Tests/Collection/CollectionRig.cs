using Stickbow.Engine.Preferences;
using Stickbow.Game.Progression;
using Stickbow.Game.Tests.Shell;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Collection;

/// <summary>A fresh game on the shell rig, with the collection's pieces at hand.</summary>
internal static class CollectionRig
{
    public static ShellRig Start(Action<IPreferences>? profile = null, bool realServices = false) => new(profile, realServices);

    public static UpgradeManager Upgrades(this ShellRig rig) => UpgradeManager.instance ?? throw new InvalidOperationException("no UpgradeManager");

    /// <summary>Presses a button object the way a tap would, without moving a pointer.</summary>
    public static void Click(this ShellRig rig, Engine.Core.GameObject button)
    {
        button.GetComponent<Engine.UI.Button>()!.Click();
        rig.Game.RunFrames(1);
    }

    /// <summary>Lets the new-item panel's announcement queue play out, taking each with No thanks; returns what was announced.</summary>
    public static List<string> DismissAnnouncements(this ShellRig rig)
    {
        var seen = new List<string>();
        var ui = rig.Ui;
        while (ui.IsNewWeaponPanelOpen && seen.Count < 50)
        {
            seen.Add(ui.nameNewWeapon!.Value);
            ui.PressedNoThankGetNewWeaponPanel();
            rig.Game.RunFrames(1);
        }
        return seen;
    }

    public static UIManager Open(this ShellRig rig, bool bows)
    {
        if (bows) rig.Ui.PressedBowStoreBtnMainPanel(); else rig.Ui.PressedOutFitBtnMainPanel();
        rig.Game.RunFrames(2);
        return rig.Ui;
    }
}
