using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;
using Stickbow.Game.Data;

namespace Stickbow.Game.Archery;

/// <summary>A still picture of a bow's arrow, for store previews: shaft and head, no body.</summary>
public sealed class ArrowDisplayTemplate : Template
{
    public ArrowDisplayTemplate(BowLook look, string name) : base(name) => Look = look;

    public BowLook Look { get; }
    public int SortingLayer { get; set; } = SortingLayers.UI;

    protected override GameObject Build(Scene scene)
    {
        var go = scene.Create(Name);
        ArrowSprites.Attach(go, Look, SortingLayer, 2);
        return go;
    }
}
