using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Game.Art;
using Stickbow.Game.UI;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The drag guides of the HUD: a start marker, an end marker and a line per player. They live on the
/// field in world units, since they mark points of the field under the finger, all hidden until a drag.
/// </summary>
public static class DragGuideBuilder
{
    public static void Build(Scene scene, UIManager ui)
    {
        var root = scene.Create("DragGuide");
        (ui.startHintFire1, ui.endHintFire1, ui.lineHintFire1) = BuildSet(root, "1", Palette.Blue);
        (ui.startHintFire2, ui.endHintFire2, ui.lineHintFire2) = BuildSet(root, "2", Palette.Red);
    }

    private static (GameObject Start, GameObject End, LineRenderer Line) BuildSet(GameObject root, string player, Color accent)
    {
        var lineObject = root.CreateChild("LineHintFire" + player);
        var line = lineObject.AddComponent(new LineRenderer
        {
            Width = DragGuideArt.LineWidth,
            Color = DragGuideArt.LineColor,
            RoundCaps = true,
            SortingLayer = SortingLayers.WorldUI,
        });
        line.PositionCount = 2;
        var start = Marker(root, "StartHintFire" + player, DragGuideArt.StartMarker(accent), 1);
        var end = Marker(root, "EndHintFire" + player, DragGuideArt.EndMarker(accent), 2);
        lineObject.SetActive(false);
        return (start, end, line);
    }

    private static GameObject Marker(GameObject root, string name, VectorSprite sprite, int order)
    {
        var go = root.CreateChild(name);
        go.AddComponent(new ShapeRenderer { Sprite = sprite, SortingLayer = SortingLayers.WorldUI, SortingOrder = order });
        go.SetActive(false);
        return go;
    }
}
