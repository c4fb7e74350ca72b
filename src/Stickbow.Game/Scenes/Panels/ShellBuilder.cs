/*
 * Assembles the interface of a scene around one UIManager, found in the scene or created. Build
 * makes the canvas, then runs the panel builders, which store what they make on the manager. The
 * order matters beyond drawing: the stores need the upgrade manager, the promotion slots need the
 * revive panel, and button wiring and the label handover need the panels to exist. The language
 * data comes from the catalogues first and is replaced when the scene has a LanguageManager.
 */
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Localisation;
using Stickbow.Game.UI.Ports;
using Stickbow.Game.UI.Revive;
using Stickbow.Game.UI.Tutorial;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The interface of the game scene: one overlay canvas whose children are drawn in order, so the
/// menu background comes first, then the match HUD, the menus, the result panels and the pop-ups.
/// </summary>
public static class ShellBuilder
{
    /// <summary>
    /// Call it once per scene: a second call would reuse the manager but add another UIEffect and
    /// another canvas. Without services the online panel is left out, while the ports are still
    /// created from the scene's runtime.
    /// </summary>
    public static UIManager Build(Scene scene, Catalogues catalogues, string shareFolder, Core.GameServices? services = null)
    {
        var ui = scene.FindInRoots<UIManager>() ?? CreateManager(scene);
        var feedback = ui.GameObject.AddComponent<UIEffect>();
        ui.ports = ServicePorts.Create(scene.Runtime);
        // The gold panel is the object that holds the gold text. With no such text or parent,
        // goldPanel keeps the value it had, and the wiring below checks it for null.
        if (ui.goldMainPanel?.Transform.Parent is { } counter) ui.goldPanel = counter.GameObject;

        // Just under the HUD canvas, so the gold counter stays in view over every panel.
        var canvas = scene.CreateCanvas("Canvas", -1, SortingLayers.UI);
        canvas.Scaler.MatchWidthOrHeight = 0.5f;
        var root = canvas.GameObject;
        ui.canvas = root;

        MenuBackgroundBuilder.Build(root, ui);
        CampaignHudBuilder.Build(root, ui);
        DragGuideBuilder.Build(scene, ui);
        CelebrationBuilder.Build(scene, ui);
        TwoPlayerHudBuilder.Build(root, ui);
        TutorialBuilder.Build(root, ui);
        MainPanelBuilder.Build(root, ui);
        SettingPanelBuilder.Build(root, ui);
        // Must come before the two stores, which take the upgrade manager as an argument.
        var upgrades = BuildCollection(scene, ui, catalogues);
        BowStorePanelBuilder.Build(root, ui, catalogues, upgrades);
        OutfitStorePanelBuilder.Build(root, ui, catalogues, upgrades);
        LegalPanelBuilder.Build(root, ui);
        PausePanelBuilder.Build(root, ui);
        EndLosePanelBuilder.Build(root, ui);
        EndWinPanelBuilder.Build(root, ui, catalogues.Outfits);
        EndPvPPanelBuilder.Build(root, ui);
        OnlineMatchBuilder.Build(root, ui);
        BlackListPanelBuilder.Build(root, ui);
        CompleteBlackListPanelBuilder.Build(root, ui, catalogues.Gifts);
        DailyBonusPanelBuilder.Build(scene, root, ui, catalogues.Gifts);
        RatePanelBuilder.Build(root, ui);
        // The mission and Noel panels are built only if their managers are already among the
        // scene's roots, so those must be created before this method runs.
        if (scene.FindInRoots<Progression.DailyBonusManager>() is { } daily) MissionPanelBuilder.Build(root, daily, ui);
        if (scene.FindInRoots<NoelManager>() is { } noel) NoelPanelBuilder.Build(root, noel, ui);
        MoreGamesPanelBuilder.Build(root, ui, catalogues.MoreGames);
        WatchAdsBonusPanelBuilder.Build(root, ui);
        VideoRewardPanelBuilder.Build(root, ui);
        // Kept in a variable because the promotion slots further down need its revivePanel.
        var revive = BuildRevive(scene, root, ui);
        ItemLessonBuilder.Build(root, ui);
        NewWeaponPanelBuilder.Build(root, ui);
        if (services != null) OnlinePanelBuilder.Build(root, ui, services, (link, role) => services.Online.Launch(link, role));
        GoldGiftBuilder.Build(root, ui);
        CrossPromotionSlotsBuilder.Build(scene, root, ui, revive.revivePanel);
        FocusRingBuilder.Build(scene, ui);
        // Comes after the panels so that their buttons exist. The gold panel gets a call of its
        // own, since it can belong to a counter that was there before this canvas.
        feedback.WireButtons(root);
        if (ui.goldPanel != null) feedback.WireButtons(ui.goldPanel);
        var words = scene.FindInRoots<LanguageManager>();
        if (words != null)
        {
            // Runs once the builders above have filled ui.labels; a text stored there later would
            // miss this handover. With no LanguageManager, ui.languages stays as BuildCollection
            // set it and the two notices below receive null.
            LabelHandover.Give(ui.labels, words);
            ui.languages = words.dataLanguage;
        }
        OnlineMatchBuilder.BuildNotice(root, ui);
        // Last, so it is drawn over every panel.
        SaveNoticeBuilder.Build(root, words?.dataLanguage);
        // Added after the save notice, so it is the later of the two in drawing order.
        ShareToastBuilder.Build(root, words?.dataLanguage, shareFolder);
        return ui;
    }

    /// <summary>
    /// The fallback when the scene has no UIManager. It supplies an AudioSource on the same object;
    /// a manager that was found is used with the source it has.
    /// </summary>
    private static UIManager CreateManager(Scene scene)
    {
        var host = scene.Create("UIManager");
        var ui = host.AddComponent<UIManager>();
        ui.audioSource = host.AddComponent<AudioSource>();
        return ui;
    }

    /// <summary>The upgrade levels, sharing the interface's owned-bow list, and the stores' data handed to the interface.</summary>
    private static UpgradeManager BuildCollection(Scene scene, UIManager ui, Catalogues catalogues)
    {
        var upgrades = scene.Create("UpgradeManager").AddComponent<UpgradeManager>();
        upgrades.bowCount = catalogues.Bows.Count;
        upgrades.outfitCount = catalogues.Outfits.Count;
        // Takes the list the manager holds at this moment. Giving ui.bowUnlockeds a new list later
        // would leave the upgrade manager with the old one, so change its contents instead.
        upgrades.bowUnlockeds = ui.bowUnlockeds;
        ui.upgradeManager = upgrades;
        ui.storeData = catalogues.Store;
        ui.languages = catalogues.Languages;
        return upgrades;
    }

    /// <summary>
    /// The controller lives on a scene object of its own, outside the canvas; only its panel is
    /// built under root. Its sound is looked up by the key "revive".
    /// </summary>
    private static ReviveController BuildRevive(Scene scene, GameObject root, UIManager ui)
    {
        var host = scene.Create("ReviveController");
        var revive = host.AddComponent<ReviveController>();
        revive.audioSource = host.AddComponent<AudioSource>();
        revive.audioSource.Clip = Stickbow.Game.UI.Sound.SoundBank.Shared["revive"];
        RevivePanelBuilder.Build(root, revive, ui);
        return revive;
    }
}
