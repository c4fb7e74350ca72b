using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>What the win and lose panels share: the frame, the score block and the bonus-coin button.</summary>
internal static class ResultPanelParts
{
    public static GameObject Frame(GameObject root, string name, out GameObject screen)
        => UiKit.Modal(root, name, new Vector2(660, 540), new Vector2(0, -20), out screen, 0.35f);

    /// <summary>The caption and the big number under it.</summary>
    public static (Text Caption, Text Score) ScoreBlock(GameObject box, float y)
    {
        var caption = UiKit.Label(box, "BestScoreCaption", "Best score", UiFonts.Body, UiColors.Muted, new Vector2(400, 40), new Vector2(0, y + 40));
        var score = UiKit.Label(box, "Score", "0", 72, Palette.GoldLight, new Vector2(400, 84), new Vector2(0, y - 16));
        score.OutlineWidth = 4;
        return (caption, score);
    }

    /// <summary>The gold button that pays 70 for a rewarded advert.</summary>
    public static GameObject BonusCoin(GameObject box, Vector2 at, Action click)
    {
        var b = UiKit.Button(box, "WatchAds", new Vector2(230, 84), UiColors.Reward, "+70", ItemIcons.Video(), at).OnClick(click);
        var coin = UiKit.Picture(b.Face.GameObject, "Coin", ItemIcons.Coin(), new Vector2(40, 40), new Vector2(86, 0));
        b.Label!.RectTransform.Stretch(new Vector2(74, 2), new Vector2(58, 2));
        PanelMotion.Pulse(coin.GameObject, 0.15f, 0.9f);
        return b.GameObject;
    }

    /// <summary>
    /// "Watch replay": an ink pill hanging under the panel, a second thought after the panel's own
    /// buttons, that plays the match just ended again.
    /// </summary>
    public static Text WatchReplay(GameObject box, UIManager ui)
    {
        var b = UiKit.Button(box, "WatchReplay", new Vector2(320, 54), UiColors.Dark, "Watch replay", MenuIcons.Play(), new Vector2(0, -305), UiFonts.Small).OnClick(ui.PressedWatchReplay);
        ui.watchReplayButtons.Add(b.GameObject);
        return b.Label!;
    }

    /// <summary>The entry to the advert-bonus ladder in the panel's corner.</summary>
    public static GameObject LadderIcon(GameObject box, Action click)
    {
        var b = UiKit.RoundButton(box, "WatchAdsBonus", 72, UiColors.Reward, ItemIcons.Video()).OnClick(click);
        b.Rect.Pin(new Vector2(0, 1), new Vector2(4, -4));
        PanelMotion.Pulse(b.Icon!.GameObject, 0.12f, 1f);
        return b.GameObject;
    }
}
