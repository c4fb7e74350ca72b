using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Focus;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The keyboard's focus ring and the behaviour that walks the menus with it. The ring has a canvas of
/// its own over every panel (the advert card included) that no pointer ever hits: a cream band between
/// two ink rims over a soft shadow, like the game's rimmed buttons.
/// </summary>
public static class FocusRingBuilder
{
    public static MenuFocus Build(Scene scene, UIManager ui)
    {
        var canvas = scene.CreateCanvas("FocusCanvas", 500, SortingLayers.Overlay);
        canvas.Scaler.MatchWidthOrHeight = 0.5f;
        canvas.ReceivesInput = false;
        var ringRt = canvas.GameObject.CreateUiChild("FocusRing", new Vector2(100, 100));
        // Outlines grow inwards from each layer's edge: a soft shadow, an ink rim, a cream band and an
        // ink rim again, so the ring reads on every button colour and on the panels behind them.
        var layers = new[]
        {
            Layer(ringRt, "Halo", -8f, 5f, Palette.Ink.WithAlpha(0.28f)),
            Layer(ringRt, "Rim", -3f, 3.5f, Palette.Ink),
            Layer(ringRt, "Band", 0f, 6f, Palette.Cream),
            Layer(ringRt, "Edge", 6f, 2.5f, Palette.Ink),
        };
        ringRt.GameObject.SetActive(false);
        var ring = canvas.GameObject.AddComponent<FocusRing>();
        ring.layers = layers;
        ring.ringObject = ringRt.GameObject;
        ring.canvas = canvas;
        var focus = canvas.GameObject.AddComponent<MenuFocus>();
        focus.ring = ring;
        foreach (var hud in new[] { ui.modeCampainPanel, ui.item, ui.mode2PlayerPanel })
            if (hud != null) focus.matchPanels.Add(hud);
        ui.menuFocus = focus;
        return focus;
    }

    private static Image Layer(RectTransform ring, string name, float inset, float width, Color color)
    {
        var rt = ring.CreateUiChild(name).Stretch(new Vector2(inset), new Vector2(inset));
        return rt.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle, Color = Color.White.WithAlpha(0f), OutlineColor = color, OutlineWidth = width, RaycastTarget = false,
        });
    }
}
