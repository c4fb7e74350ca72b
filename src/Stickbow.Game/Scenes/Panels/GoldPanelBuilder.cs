using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The gold read-out at the top left, over the menus and the match alike; its coin is where flying coins land.</summary>
public static class GoldPanelBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var holder = root.CreateUiChild("GoldPanel", new Vector2(250, 70)).Pin(new Vector2(0, 1), new Vector2(24, -22));
        ui.goldPanel = holder.GameObject;
        var text = MainPanelBuilder.Readout(holder.GameObject, "Gold", ItemIcons.Coin(), Vector2.Zero, 250);
        text.Color = Palette.GoldLight;
        ui.goldTxtMainPanel = text;
        ui.goldMainPanel = holder.GameObject.Transform.GetChild(0).GetChild(0).GameObject;
    }
}
