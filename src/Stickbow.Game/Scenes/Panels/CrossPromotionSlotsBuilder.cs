using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Services.CrossPromotion;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The promoted game's slots, each a framed picture that opens its store page when tapped, hidden
/// until the picture has arrived: beside the more-games button on the main panel, in a free corner
/// of the win, lose and revive panels, and a banner beside the lose panel. Built after the panels,
/// so every slot is drawn over its panel, and handed to the manager as it is made.
/// </summary>
public static class CrossPromotionSlotsBuilder
{
    private const float IconSize = 84f;

    public static CrossPromotionManager Build(Scene scene, GameObject root, UIManager ui, GameObject? revivePanel)
    {
        var host = scene.Create("CrossPromotionManager");
        var manager = new CrossPromotionManager();
        if (ui.mainPanel is { } main)
            manager.sprIconMainPanel = Slot(main, "PromotedIconMain", new Vector2(IconSize), manager, new Vector2(0, 0), new Vector2(226, 30));
        if (Box(ui.endWinModeCampainPanel) is { } win)
            manager.sprIconWinGame = Slot(win, "PromotedIconWin", new Vector2(IconSize), manager, new Vector2(1, 0), new Vector2(-24, 30));
        if (Box(ui.endLoseModeCampainPanel) is { } lose)
        {
            manager.sprIconLoseGame = Slot(lose, "PromotedIconLose", new Vector2(IconSize), manager, new Vector2(1, 1), new Vector2(-4, -4));
            // Beside the panel, where the field shows: the panel itself has no room for a wide picture.
            manager.sprBannerLoseGame = Slot(lose, "PromotedBannerLose", new Vector2(280, 140), manager, new Vector2(1, 0.5f), new Vector2(300, 0));
        }
        if (Box(revivePanel) is { } revive)
            manager.sprIconRevive = Slot(revive, "PromotedIconRevive", new Vector2(IconSize), manager, new Vector2(1, 1), new Vector2(-4, -4));
        manager.videoPlayer = VideoArea(root);
        host.AddComponent(manager);
        return manager;
    }

    private static GameObject? Box(GameObject? screen) => screen?.Transform.Find("Box")?.GameObject;

    /// <summary>A cream card with the panels' rim, the picture inset in it; the card is what shows and hides.</summary>
    private static Image Slot(GameObject parent, string name, Vector2 size, CrossPromotionManager manager, Vector2 anchor, Vector2 offset)
    {
        var card = parent.CreateUiChild(name, size).Pin(anchor, offset);
        card.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 16, Color = Palette.Cream, OutlineColor = UiColors.PanelEdge, OutlineWidth = 4 });
        var button = card.GameObject.AddComponent<Button>();
        button.PressedScale = 0.92f;
        button.OnClick.AddListener(manager.clickCrossPromotionGame);
        var picture = card.CreateUiChild("Picture").Stretch(new Vector2(8, 8), new Vector2(8, 8));
        var image = picture.GameObject.AddComponent(new Image { RaycastTarget = false });
        card.GameObject.SetActive(false);
        return image;
    }

    // No video plays on the desktop; the area is there, hidden, for the manager's video operations.
    private static GameObject VideoArea(GameObject root)
    {
        var area = root.CreateUiChild("CrossPromotionVideo", new Vector2(480, 480));
        var player = area.CreateUiChild("VideoPlayer", new Vector2(480, 480));
        player.CreateUiChild("Surface", new Vector2(1, 1));
        area.GameObject.SetActive(false);
        return player.GameObject;
    }
}
