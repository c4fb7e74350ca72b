using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Data;

namespace Stickbow.Game.Archery;

/// <summary>
/// A bow of the catalogue as a template. Layout, in the bow's own frame (the bow faces +x):
/// <code>
/// bow root        BowScript, its own Rigidbody2D (off until a dead fighter drops it)
///   "Centre"      the pivot the shaft is carried round (the bow-arm shoulder once held)
///   "BowShaft"    the picture, at Reach along +x; a solid box so a dropped bow lands
///     "ArmFollow", "TopAnchor", "BottomAnchor", "MinDrawAnchor", "MaxDrawAnchor"
///     "String"    the string's line, at the top tip; undrawn it runs straight down to the bottom tip
/// </code>
/// The arrow and hint-dot templates are made once per bow template so every copy of the bow shares their pools.
/// </summary>
public sealed class BowTemplate : Template
{
    /// <summary>Sorting orders on the fighters' layer: the bow in front of the torso, the string on the bow.</summary>
    public const int BowOrder = 6;

    public BowTemplate(BowData data) : base(data.Name)
    {
        Data = data;
        Picture = BowArt.Build(data);
        ArrowTemplate = new ArrowTemplate(data.Look, data.Name + " Arrow");
        HintDot = new HintDotTemplate();
        ArrowUI = new ArrowDisplayTemplate(data.Look, data.Name + " Preview Arrow");
        BowUI = new BowDisplayTemplate(Picture, ArrowUI, data.Name + " Preview");
    }

    /// <summary>Bows come from the pool with their fighters and go back to it as built.</summary>
    public override bool RecyclesAsBuilt => true;

    public BowData Data { get; }
    public BowPicture Picture { get; }
    public ArrowTemplate ArrowTemplate { get; }
    public HintDotTemplate HintDot { get; }
    public Template BowUI { get; }
    public Template ArrowUI { get; }

    /// <summary>Distance from the pivot to the shaft before the bow learns its fighter's arm length.</summary>
    public float Reach { get; set; } = 1.6f;

    protected override GameObject Build(Scene scene)
    {
        var go = scene.Create(Data.Name);
        go.Layer = PhysicsLayers.DroppedBow;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Simulated = false;

        var centre = go.CreateChild("Centre").Transform;
        var shaft = go.CreateChild("BowShaft");
        shaft.Layer = PhysicsLayers.DroppedBow;
        shaft.Transform.LocalPosition = new Vector2(Reach, 0);
        var art = shaft.AddComponent<ShapeRenderer>();
        art.Sprite = Picture.Sprite;
        art.SortingLayer = SortingLayers.Fighters;
        art.SortingOrder = BowOrder;
        var box = shaft.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.4f, Data.Look.Length);
        box.Offset = new Vector2(0.2f, 0);

        Transform Anchor(string name, Vector2 at)
        {
            var t = shaft.CreateChild(name).Transform;
            t.LocalPosition = at;
            return t;
        }

        var stringObject = shaft.CreateChild("String");
        stringObject.Transform.LocalPosition = Picture.Top;
        var line = stringObject.AddComponent<LineRenderer>();
        line.Width = 0.05f;
        line.Color = Picture.StringColor;
        line.RoundCaps = true;
        line.SortingLayer = SortingLayers.Fighters;
        line.SortingOrder = BowOrder + 1;

        var bow = go.AddComponent<BowScript>();
        bow.bowId = Data.Id;
        bow.damage = Data.Damage;
        bow.range = Data.Range;
        bow.maxAngle = Data.MaxAngle;
        bow.maxForce = Data.MaxForce;
        bow.ratioPerForce = Data.RatioPerForce;
        bow.centre = centre;
        bow.BowShaft = shaft.Transform;
        bow.armFollow = Anchor("ArmFollow", Picture.ArmFollow);
        bow.TopAnchor = Anchor("TopAnchor", Picture.Top);
        bow.BottomAnchor = Anchor("BottomAnchor", Picture.Bottom);
        bow.MinDrawAnchor = Anchor("MinDrawAnchor", Picture.MinDraw);
        bow.MaxDrawAnchor = Anchor("MaxDrawAnchor", Picture.MaxDraw);
        bow.Arrow = ArrowTemplate;
        bow.bowStringLineRenderer1 = line;
        bow.hintFire = HintDot;
        bow.isTrippleArrowTogether = Data.IsTrippleArrowTogether;
        bow.isDoubleArrowTogether = Data.IsDoubleArrowTogether;
        bow.isTrippleArrowDiscrete = Data.IsTrippleArrowDiscrete;
        bow.isDoubleArrowDiscrete = Data.IsDoubleArrowDiscrete;
        bow.isFireArrow = Data.IsFireArrow;
        bow.isIceArrow = Data.IsIceArrow;
        bow.isBombArrow = Data.IsBombArrow;
        bow.isAddItem = Data.IsAddItem;
        bow.diffYToTrippleArrow = Data.DiffYToTrippleArrow;
        bow.diffAngleToTrippleArrow = Data.DiffAngleToTrippleArrow;
        bow.timeFreeze = Data.TimeFreeze;
        bow.bowUI = BowUI;
        bow.arrowUI = ArrowUI;
        bow.rigid = body;
        bow.RenderBowString();
        return go;
    }
}
