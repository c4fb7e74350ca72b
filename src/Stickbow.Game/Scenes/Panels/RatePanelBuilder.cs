/*
 * Builds the rate offer as a modal whose two buttons call the UI manager, which keeps the screen
 * object and the OK label.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The rate offer: five stars, an OK that opens the store page, and a close button for later.</summary>
public static class RatePanelBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var box = UiKit.Modal(root, "RatePanel", new Vector2(560, 360), Vector2.Zero, out var screen);
        ui.ratePanel = screen;

        UiKit.Picture(box, "Heart", ItemIcons.Heart(), new Vector2(110, 110), new Vector2(0, 100));
        // Subtracting 2 centres the row: the stars stand at -172, -86, 0, 86 and 172, with gaps of
        // 8 between them. They are plain pictures with no handler, so a tap on a star chooses no
        // rating.
        for (var i = 0; i < 5; i++)
            UiKit.Picture(box, "Star" + i, ItemIcons.Star(), new Vector2(78, 78), new Vector2((i - 2) * 86, 4));
        var ok = UiKit.Button(box, "RateNow", new Vector2(240, 92), UiColors.Play, "OK", position: new Vector2(0, -108), fontSize: UiFonts.Heading).OnClick(ui.PressedRateNowRatePanel);
        ui.labels.ok = ok.Label;
        UiKit.RoundButton(box, "Later", 72, UiColors.Danger, MenuIcons.Close()).OnClick(ui.PressedLaterNowRatePanel).Rect.Pin(new Vector2(1, 1), new Vector2(16, 16));
    }
}
