using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Core.TwoPlayer;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The two-player HUD: back, the clock in the middle, each player's score on that player's side, and
/// the keys each side aims with, shown at the first match of a run.
/// </summary>
public static class TwoPlayerHudBuilder
{
    public static void Build(GameObject root, UIManager ui)
    {
        var hud = root.CreateUiChild("Mode2PlayerPanel").Stretch();
        hud.GameObject.SetActive(false);
        ui.mode2PlayerPanel = hud.GameObject;
        var go = hud.GameObject;
        go.AddComponent<Mode2PlayerController>();

        UiKit.RoundButton(go, "Back", 84, UiColors.Dark, MenuIcons.Back()).OnClick(ui.PressedBackBtnMode2Player).Rect.Pin(new Vector2(0, 1), new Vector2(26, -20));

        var clock = go.CreateUiChild("Clock", new Vector2(230, 78)).Pin(new Vector2(0.5f, 1), new Vector2(0, -18));
        clock.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 39, Color = Palette.Ink.WithAlpha(0.78f), OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });
        ui.timeMode2PlayerTxt = UiKit.Label(clock.GameObject, "Time", UIManager.TimeLabel(60), UiFonts.Heading, Palette.GoldLight, stretch: true);

        // Laid out for "Control" 0 (player 1 on the left); the interface swaps the two for the stored side
        // when it starts, and again whenever the settings flip it.
        ui.scorePlayer1TxtMode2Player = Score(go, "ScoreLeft", new Vector2(0.5f, 1), new Vector2(-310, -24), Palette.Blue);
        ui.scorePlayer2TxtMode2Player = Score(go, "ScoreRight", new Vector2(0.5f, 1), new Vector2(310, -24), Palette.Red);

        var hints = go.CreateUiChild("KeyHints").Stretch();
        hints.GameObject.SetActive(false);
        ui.keyHintsMode2Player = hints.GameObject;
        (ui.labels.keyAim1, ui.labels.keyDraw1, ui.labels.keyShoot1) = KeyHint(hints.GameObject, "KeysLeft", new Vector2(0, 0), new Vector2(14, 10), ["W", "S"], ["A", "D"], "Space", out var space);
        (ui.labels.keyAim2, ui.labels.keyDraw2, ui.labels.keyShoot2) = KeyHint(hints.GameObject, "KeysRight", new Vector2(1, 0), new Vector2(-14, 10), ["\u25B2", "\u25BC"], ["\u25C0", "\u25B6"], "Enter", out _);
        ui.labels.keySpace1 = space;
    }

    private static Text Score(GameObject parent, string name, Vector2 anchor, Vector2 offset, Color accent)
    {
        var pill = parent.CreateUiChild(name, new Vector2(170, 92)).Pin(anchor, offset);
        pill.Pivot = new Vector2(0.5f, 1);
        pill.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 30, Color = accent, OutlineColor = Palette.Ink, OutlineWidth = 4, RaycastTarget = false });
        var label = UiKit.Label(pill.GameObject, "Text", "0", UiFonts.Title, Palette.Cream, stretch: true);
        return label;
    }

    /// <summary>Three rows of key caps with their captions: aim, draw, shoot. <paramref name="shootCap"/> is the shoot key's cap, named in words.</summary>
    private static (Text Aim, Text Draw, Text Shoot) KeyHint(GameObject parent, string name, Vector2 anchor, Vector2 offset, string[] aim, string[] draw, string shoot, out Text shootCap)
    {
        var card = parent.CreateUiChild(name, new Vector2(300, 150)).Pin(anchor, offset);
        card.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 22, Color = Palette.Ink.WithAlpha(0.7f), OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });
        var shootRow = Row(card.GameObject, "Shoot", -44, [shoot], out shootCap);
        return (Row(card.GameObject, "Aim", 44, aim, out _), Row(card.GameObject, "Draw", 0, draw, out _), shootRow);
    }

    private static Text Row(GameObject card, string name, float y, string[] keys, out Text lastCap)
    {
        var x = -130f;
        lastCap = null!;
        foreach (var key in keys)
        {
            var width = UiKit.KeyCapWidth(key);
            lastCap = UiKit.KeyCap(card, name + "Key" + key, key, new Vector2(x + width / 2, y));
            x += width + 8;
        }
        return UiKit.Label(card, name, name, UiFonts.Body, Palette.Cream, new Vector2(140, 40), new Vector2(76, y), alignment: TextAnchor.MiddleLeft);
    }
}
