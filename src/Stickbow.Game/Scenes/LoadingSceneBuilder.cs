/*
 * Fills the start-up scene and connects its loader to the progress bar. Build creates the canvas
 * children from back to front: the background, the title's shadow, the title, the bow and the bar.
 * The LoadingManager comes last because it needs the bar's fill image, along with the system
 * language from the services.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;

namespace Stickbow.Game.Scenes;

/// <summary>The start-up scene: a camera, the loader and its bar over a title screen.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene, GameServices services)
    {
        scene.Create("Main Camera").AddComponent<Camera>();

        var canvas = scene.CreateCanvas("LoadingCanvas", 0, SortingLayers.UI);
        var bg = canvas.CreateUiChild("Background").Stretch();
        bg.GameObject.AddComponent(new Image { Color = Palette.SkyDeep, GradientBottom = Palette.SkyLight });

        // The shadow repeats the title's text and font size, 5 to the right and 5 lower: (5, 125)
        // against (0, 130). A change to one has to be made to the other.
        var shadow = canvas.CreateUiChild("TitleShadow", new Vector2(900, 160));
        shadow.AnchoredPosition = new Vector2(5, 125);
        shadow.GameObject.AddComponent(new Text { Value = "STICKBOW", FontSize = 120, Color = Palette.Ink.WithAlpha(0.35f) });
        var title = canvas.CreateUiChild("Title", new Vector2(900, 160));
        title.AnchoredPosition = new Vector2(0, 130);
        title.GameObject.AddComponent(new Text { Value = "STICKBOW", FontSize = 120, Color = Palette.Cream, OutlineColor = Palette.Ink, OutlineWidth = 4 });

        var icon = canvas.CreateUiChild("Bow", new Vector2(220, 120));
        icon.AnchoredPosition = new Vector2(0, -20);
        icon.GameObject.AddComponent(new Image { Sprite = Icons.BowAndArrow(), Color = Color.White });

        var track = canvas.CreateUiChild("BarTrack", new Vector2(648, 46));
        track.AnchoredPosition = new Vector2(0, -170);
        track.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 23, Color = Palette.Ink.WithAlpha(0.75f) });
        // An inset of 6 on each side turns the 648 by 46 track into a 636 by 34 fill. Each radius
        // is half its own height, 23 and 17, so both have round ends.
        var fill = track.CreateUiChild("BarFill").Stretch(new Vector2(6, 6), new Vector2(-6, -6));
        var fillImage = fill.GameObject.AddComponent(new Image
        {
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = 17,
            Color = Palette.Gold,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
        });

        var loader = scene.Create("LoadingManager");
        // The fields are set after the component is added, so LoadingManager cannot count on them
        // in code that runs during AddComponent.
        var lm = loader.AddComponent<LoadingManager>();
        lm.loadingImg = fillImage;
        lm.systemLanguage = services.SystemLanguage;
    }
}
