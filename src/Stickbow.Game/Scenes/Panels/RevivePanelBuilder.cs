/*
 * Builds the revive offer and splits its parts between two owners: the revive controller gets what
 * changes during the countdown, and the UI manager's label set gets the fixed wording. The ring is
 * three stacked circles, of which the middle one empties. Both answers, continue and refuse, call
 * the controller.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Revive;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>The revive offer: a ring that empties with the countdown, the continue button and, after a moment, "no thanks".</summary>
public static class RevivePanelBuilder
{
    public static void Build(GameObject root, ReviveController revive, UIManager ui)
    {
        var box = UiKit.Modal(root, "RevivePanel", new Vector2(560, 520), new Vector2(0, -10), out var screen);
        revive.revivePanel = screen;
        var labels = ui.labels;
        labels.continueTitle = UiKit.Ribbon(box, "Continue?", 340, UiColors.Play);
        revive.level = UiKit.Label(box, "Level", "Level 1", UiFonts.Body, UiColors.Muted, new Vector2(300, 40), new Vector2(0, 186));

        // The circles must be created in this order, back to front. Insets of 10 and 30 on the
        // 190-wide base give a 170-wide fill and a 130-wide hole, so the fill shows as a band 20
        // wide.
        var ring = box.CreateUiChild("Countdown", new Vector2(190, 190));
        ring.AnchoredPosition = new Vector2(0, 50);
        ring.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Ink.WithAlpha(0.85f), RaycastTarget = false });
        var fill = ring.CreateUiChild("Progress").Stretch(new Vector2(10, 10), new Vector2(10, 10));
        // Radial filling lets the controller show the time left by changing the fill amount,
        // without redrawing the circle.
        revive.progress = fill.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.Green, FillMethod = FillMethod.Radial360, RaycastTarget = false });
        var hole = ring.CreateUiChild("Hole").Stretch(new Vector2(30, 30), new Vector2(30, 30));
        hole.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Palette.InkSoft, RaycastTarget = false });
        labels.time = UiKit.Label(hole.GameObject, "TimeCaption", "Time", UiFonts.Small, Palette.GoldLight, new Vector2(120, 28), new Vector2(0, 36));
        // Level and seconds start with sample values, which the controller replaces through the
        // references kept here.
        revive.time_ = UiKit.Label(hole.GameObject, "Time", "10", 64, Palette.Cream, new Vector2(120, 76), new Vector2(0, -10));

        var go = UiKit.Button(box, "Continue", new Vector2(320, 100), UiColors.Play, "Continue", ItemIcons.Video(), new Vector2(0, -110)).OnClick(revive.PressedReviveBtn);
        PanelMotion.Pulse(go.Icon!.GameObject, 0.15f, 0.9f);
        labels.continueBtn = go.Label;

        var refuse = box.CreateUiChild("NoThank", new Vector2(260, 50));
        refuse.AnchoredPosition = new Vector2(0, -205);
        // The transparent image draws nothing but gives the refusal a tap area of 260 by 50,
        // larger than its words.
        refuse.GameObject.AddComponent(new Image { Color = Color.Clear });
        refuse.GameObject.AddComponent<Button>().OnClick.AddListener(revive.NoThanksBtn);
        var text = UiKit.Label(refuse.GameObject, "Text", "No, thanks", UiFonts.Body, UiColors.Muted, stretch: true);
        text.OutlineColor = null;
        labels.noThankBtn = text;
        // The controller keeps the whole object, tap area included, so that hiding it removes both
        // the words and the chance to tap them.
        revive.noThankBtn = refuse.GameObject;
    }
}
