using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The black-list panel: the run's wanted posters on a board, the run's levels and the way back.</summary>
public static class BlackListPanelBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        ui.contentBlackList ??= new BlackListEntryTemplate();
        var box = UiKit.Modal(root, "BlackListPanel", new Vector2(1060, 520), new Vector2(0, -24), out var screen);
        ui.blackListPanel = screen;
        ui.labels.blackListBlackListPanel = UiKit.Ribbon(box, "Black List", 420, UiColors.Danger);

        ui.runTxtBlackListPanel = UiKit.Label(box, "Run", "", UiFonts.Body, UiColors.Muted, new Vector2(500, 40), new Vector2(0, 170));

        var board = box.CreateUiChild("Board", new Vector2(990, 300));
        board.AnchoredPosition = new Vector2(0, -40);
        board.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 20, Color = Palette.Wood, OutlineColor = Palette.WoodDark, OutlineWidth = 6, RaycastTarget = false });
        var content = board.CreateUiChild("Content").Stretch();
        ui.contentParentBlackList = content.Transform;
        // Nothing in this build shows the reward button; it is kept hidden for the scene's sake.
        var reward = box.CreateUiChild("RewardBtnBlackList", new Vector2(10, 10));
        reward.GameObject.SetActive(false);
        ui.rewardBtnBlackList = reward.GameObject;

        var back = UiKit.RoundButton(box, "Back", 84, UiColors.Action, MenuIcons.Back()).OnClick(ui.PressedBackBtnBlackListPanel);
        back.Rect.Pin(new Vector2(0, 1), new Vector2(-14, 14));
    }
}
