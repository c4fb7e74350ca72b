/*
 * Builds the reward modal and stores its changeable parts on the UIManager, which also receives
 * the Equip and No thanks presses. The bow picture and the player figure share one holder, and the
 * figure starts switched off, so the bow is what shows at first. Spinning rays and pulsing stars
 * sit around that holder as separate objects, each with its own motion. The name label starts
 * empty.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The new-item panel: a burst of rays behind the new bow or the player wearing the new outfit, its name, Equip and No thanks.</summary>
public static class NewWeaponPanelBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var box = UiKit.Modal(root, "GetNewWeaponPanel", new Vector2(600, 540), new Vector2(0, -16), out var screen, 0.4f);
        ui.getNewWeaponPanel = screen;
        ui.titleNewWeapon = UiKit.Ribbon(box, "New Bow!", 380, UiColors.Reward);

        var burst = box.CreateUiChild("EffectNewBow", new Vector2(560, 560));
        burst.AnchoredPosition = new Vector2(0, 60);
        UiKit.Picture(burst.GameObject, "Rays", Decor.Rays(18, 0.1f, Palette.GoldLight.WithAlpha(0.55f)).Circle(Vector2.Zero, 0.2f, Palette.GoldLight.WithAlpha(0.35f)), new Vector2(560, 560));
        PanelMotion.Spin(burst.GameObject, 28f);
        // The burst is created after the ribbon and would otherwise be drawn over it.
        UiKit.BehindRibbon(burst.GameObject);
        ui.effectNewBow = burst.GameObject;
        // Kept out of the burst so the stars only pulse and do not turn with the rays.
        var sparkles = box.CreateUiChild("Sparkles", new Vector2(440, 300));
        sparkles.AnchoredPosition = new Vector2(0, 60);
        foreach (var (x, y, size) in new[] { (-190f, 110f, 40f), (180f, 90f, 52f), (-160f, -90f, 34f), (200f, -70f, 30f) })
            UiKit.Picture(sparkles.GameObject, "Star", ItemIcons.Star(), new Vector2(size, size), new Vector2(x, y));
        PanelMotion.Pulse(sparkles.GameObject, 0.08f, 0.8f);

        var holder = box.CreateUiChild("NewBowPanel", new Vector2(300, 300));
        holder.AnchoredPosition = new Vector2(0, 62);
        ui.newBowPanel = holder.GameObject;
        ui.newBowGetNewWeaponPanel = UiKit.Picture(holder.GameObject, "NewBowGetNewWeaponPanel", Icons.BowAndArrow(), new Vector2(250, 250));
        // A child of the same holder as the bow, so the holder's one pulse moves whichever of the
        // two is showing, and switching the holder off hides both.
        var player = holder.CreateUiChild("PlayerNewWeapon", new Vector2(280, 280));
        ui.PlayerNewWeapon = player.GameObject;
        ui.playerNewWeaponFigure = player.GameObject.AddComponent(new Image { Sprite = FigureArt.Standing(null, null), RaycastTarget = false });
        // The figure is larger than the bow picture and shares its centre, so code that shows one
        // should hide the other.
        player.GameObject.SetActive(false);
        PanelMotion.Pulse(holder.GameObject, 0.04f, 1.4f);

        var name = UiKit.Label(box, "NameNewWeapon", "", UiFonts.Heading, Palette.GoldLight, new Vector2(520, 60), new Vector2(0, -120));
        name.OutlineColor = Palette.Ink;
        name.OutlineWidth = 4;
        ui.nameNewWeapon = name;

        var equip = UiKit.Button(box, "Equip", new Vector2(250, 90), UiColors.Play, "Equip", position: new Vector2(-140, -206)).OnClick(ui.PressedEquipGetNewWeaponPanel);
        ui.labels.equip = equip.Label;
        var no = UiKit.Button(box, "NoThank", new Vector2(250, 90), UiColors.Plain, "No, thanks", position: new Vector2(140, -206)).OnClick(ui.PressedNoThankGetNewWeaponPanel);
        no.Label!.Color = UiColors.Text;
        // The Plain button gets dark text, so its outline is removed instead of recoloured.
        no.Label.OutlineColor = null;
        ui.labels.noThank = no.Label;
    }
}
