/*
 * Builds the lose panel on the frame and shared pieces of ResultPanelParts, and binds its buttons
 * to the UIManager's handlers. Texts and objects that change later are stored in the manager, with
 * the fixed captions kept apart under its labels.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The lose panel: the level, the best score, replay, home, share and the bonus coin.</summary>
public static class EndLosePanelBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var box = ResultPanelParts.Frame(root, "EndLoseModeCampainPanel", out var screen);
        ui.endLoseModeCampainPanel = screen;
        ui.levelTxtEndLoseGameModeCampain = UiKit.Ribbon(box, "Level 1", 360, UiColors.Danger);
        // The win panel binds its ladder icon to this same handler, so a change in what it does
        // affects both panels.
        ui.watchAdsBonusIconLosePanel = ResultPanelParts.LadderIcon(box, ui.PressedWatchAdsBonusMainPanel);

        UiKit.Picture(box, "Broken", MenuIcons.Close(), new Vector2(70, 70), new Vector2(0, 160)).Color = UiColors.Danger.Bottom;
        // The block comes back as two texts: the caption goes to the labels, while the score
        // itself goes to the field that is updated with the number.
        var (caption, score) = ResultPanelParts.ScoreBlock(box, 70);
        ui.labels.bestScoreEndLose = caption;
        ui.scoreTxtEndLoseGameModeCampain = score;

        UiKit.Button(box, "Restart", new Vector2(200, 100), UiColors.Play, icon: MenuIcons.Replay(), position: new Vector2(0, -72)).OnClick(ui.PressedRestartLoseGameModeCampain);
        UiKit.RoundButton(box, "Home", 96, UiColors.Action, MenuIcons.Home(), new Vector2(-190, -72)).OnClick(ui.PressedHomeLoseGameModeCampain);
        var share = UiKit.Button(box, "Share", new Vector2(220, 76), UiColors.Action, "Share", MenuIcons.Share(), new Vector2(-130, -190)).OnClick(ui.PressedShareBtnLoseGameModeCampain);
        ui.labels.shareEndLose = share.Label;
        ui.watchAdsLoseGame = ResultPanelParts.BonusCoin(box, new Vector2(130, -190), ui.PressedAdsBtnLoseGameModeCampain);
        ui.labels.watchReplayLose = ResultPanelParts.WatchReplay(box, ui);
    }
}
