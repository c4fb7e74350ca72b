/*
 * Builds the end panel of a two-player match on the shared result frame. Column makes one card per
 * player and is called twice, with mirrored positions; it returns the two captions for the labels
 * and hands the score and headshot texts straight into the UIManager through out parameters. The
 * ribbon, which starts as a draw, is stored so that the result can be written into it.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The end of a two-player match: who won, both scores and headshots, share, replay and home.</summary>
public static class EndPvPPanelBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var box = ResultPanelParts.Frame(root, "EndgamePvPPanel", out var screen);
        ui.endgamePvPPanel = screen;
        ui.noticeEndgameModePvP = UiKit.Ribbon(box, "Draw", 420, UiColors.Reward);
        UiKit.Picture(box, "Trophy", ProgressionIcons.Trophy(), new Vector2(96, 96), new Vector2(0, 168));

        (ui.labels.player1EndPvP, ui.labels.headShot1EndPvP) = Column(box, -150, Palette.Blue, out ui.score1EndPvP, out ui.headShot1EndPvP);
        (ui.labels.player2EndPvP, ui.labels.headShot2EndPvP) = Column(box, 150, Palette.Red, out ui.score2EndPvP, out ui.headShot2EndPvP);

        // The share button is the one with a word on it, and «Поделиться» is twice "Share": it gets the room,
        // the replay button (an icon) gives some up.
        var share = UiKit.Button(box, "Share", new Vector2(250, 84), UiColors.Action, "Share", MenuIcons.Share(), new Vector2(-185, -200)).OnClick(ui.PressedShareBtnEndGamePvP);
        // The row is tight: share covers -310 to -60, replay -40 to 130 and home 172 to 268, so
        // widening one button means moving its neighbours.
        UiKit.Button(box, "Replay", new Vector2(170, 100), UiColors.Play, icon: MenuIcons.Replay(), position: new Vector2(45, -196)).OnClick(ui.PressedReplayBtnEndGamePvP);
        UiKit.RoundButton(box, "Home", 96, UiColors.Action, MenuIcons.Home(), new Vector2(220, -196)).OnClick(ui.PressedHomeBtnEndGamePvP);
        ui.labels.shareEndPvp = share.Label;
        ui.labels.watchReplayPvP = ResultPanelParts.WatchReplay(box, ui);
    }

    /// <summary>
    /// The sign of x chooses the object name and the caption: -150 gives player 1 and 150 gives
    /// player 2, while zero would also count as player 2. The cards are 240 wide, which leaves 60
    /// between them. The out arguments are members of the manager, so these must remain fields, as
    /// C# does not accept a property there.
    /// </summary>
    private static (Text Player, Text HeadShot) Column(GameObject box, float x, Color accent, out Text? score, out Text? headShots)
    {
        var card = box.CreateUiChild("Player" + (x < 0 ? 1 : 2), new Vector2(240, 250));
        card.AnchoredPosition = new Vector2(x, 10);
        card.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 24, Color = accent.WithAlpha(0.18f), OutlineColor = accent, OutlineWidth = 4, RaycastTarget = false });
        var player = UiKit.Label(card.GameObject, "Name", x < 0 ? "Player 1" : "Player 2", UiFonts.Body, UiColors.Text, new Vector2(220, 40), new Vector2(0, 90));
        score = UiKit.Label(card.GameObject, "Score", "0", 84, Palette.GoldLight, new Vector2(220, 96), new Vector2(0, 22));
        score.OutlineWidth = 4;
        var caption = UiKit.Label(card.GameObject, "HeadShotCaption", "Headshot", UiFonts.Small, UiColors.Muted, new Vector2(220, 32), new Vector2(0, -50));
        headShots = UiKit.Label(card.GameObject, "HeadShots", "0", UiFonts.Heading, UiColors.Text, new Vector2(220, 50), new Vector2(0, -90));
        return (player, caption);
    }
}
