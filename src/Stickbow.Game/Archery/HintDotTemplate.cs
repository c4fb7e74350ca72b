using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;

namespace Stickbow.Game.Archery;

/// <summary>One dot of the aiming hint, tagged so the whole row can be gathered back into the pool.</summary>
public sealed class HintDotTemplate : Template
{
    public const string Tag = "HintFire";

    public HintDotTemplate() : base("HintFire") { }

    protected override GameObject Build(Scene scene)
    {
        var go = scene.Create(Name);
        go.Tag = Tag;
        var r = go.AddComponent<ShapeRenderer>();
        r.Sprite = ArrowArt.HintDot();
        r.SortingLayer = SortingLayers.Effects;
        return go;
    }
}
