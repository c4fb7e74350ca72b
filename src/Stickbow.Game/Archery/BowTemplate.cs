using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Data;

namespace Stickbow.Game.Archery;

/// <summary>A bow of the catalogue as a template: its shaft, anchors, string and arrow templates.</summary>
public sealed class BowTemplate : Template
{
    public BowTemplate(BowData data) : base(data.Name) => Data = data;

    public BowData Data { get; }

    protected override GameObject Build(Scene scene)
    {
        var go = scene.Create(Data.Name);
        var bow = go.AddComponent<BowScript>();
        bow.bowId = Data.Id;
        return go;
    }
}
