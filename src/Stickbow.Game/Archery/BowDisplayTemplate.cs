/*
 * Builds a bow preview as a single object: the picture's sprite, a straight two-point string over
 * it, and a BowScriptUI that is handed the arrow template, which Build itself does not spawn.
 */
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;

namespace Stickbow.Game.Archery;

/// <summary>A still picture of a bow with its string, for store previews.</summary>
public sealed class BowDisplayTemplate : Template
{
    public BowDisplayTemplate(BowPicture picture, Template? arrow, string name) : base(name)
    {
        Picture = picture;
        Arrow = arrow;
    }

    public BowPicture Picture { get; }
    public Template? Arrow { get; }
    /// <summary>
    /// Read when Build runs, for picture and string alike, so a later change reaches only objects
    /// built afterwards.
    /// </summary>
    public int SortingLayer { get; set; } = SortingLayers.UI;

    protected override GameObject Build(Scene scene)
    {
        var go = scene.Create(Name);
        var art = go.AddComponent<ShapeRenderer>();
        art.Sprite = Picture.Sprite;
        art.SortingLayer = SortingLayer;
        var line = go.AddComponent<LineRenderer>();
        // Top and Bottom are offsets in the bow's own frame, so the string follows the preview
        // wherever it is placed.
        line.UseWorldSpace = false;
        line.Width = 0.05f;
        line.Color = Picture.StringColor;
        line.SortingLayer = SortingLayer;
        // Picture and string share a layer, so only the order within it ranks them.
        line.SortingOrder = 1;
        line.SetPositions(new[] { Picture.Top, Picture.Bottom });
        go.AddComponent<BowScriptUI>().arrow = Arrow;
        return go;
    }
}
