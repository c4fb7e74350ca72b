/*
 * Stacks the menu backdrop in drawing order: a sky gradient, the landscape, and a dark veil that
 * deepens from 0.05 at the top to 0.4 at the bottom. The sky and land images are stored on the
 * UIManager, since the land gets no picture here and the sky only starting colours.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.UI;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The menu background: this run's sky and landscape behind a soft vignette.</summary>
public static class MenuBackgroundBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var bg = root.CreateUiChild("BgMainPanel").Stretch();
        ui.bgMainPanel = bg.GameObject;
        ui.bgMainPanelSky = bg.GameObject.AddComponent(new Image { Color = Color.FromHex("#3a7bd5"), GradientBottom = Color.FromHex("#8fd3f4") });
        var land = bg.CreateUiChild("Land");
        land.AnchorMin = Vector2.Zero;
        land.AnchorMax = new Vector2(1, 0.62f);
        // The anchors span the parent's full width, so this makes the land 520 wider than the
        // parent.
        land.SizeDelta = new Vector2(520, 0);
        land.AnchoredPosition = new Vector2(130, 0);
        ui.bgMainPanelLand = land.GameObject.AddComponent(new Image { PreserveAspect = false, RaycastTarget = false });
        var veil = bg.CreateUiChild("Veil").Stretch();
        veil.GameObject.AddComponent(new Image { Color = Color.FromHex("#1d2b3a").WithAlpha(0.05f), GradientBottom = Color.FromHex("#1d2b3a").WithAlpha(0.4f), RaycastTarget = false });
    }
}
