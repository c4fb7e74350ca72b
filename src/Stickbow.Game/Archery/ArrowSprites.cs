using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.Data;

namespace Stickbow.Game.Archery;

/// <summary>
/// The two pictures of an arrow as children: the head first (child 0), then the shaft (child 1). The
/// arrow object's origin is its nock, so an arrow placed on a bow's draw point sits on the string.
/// </summary>
public static class ArrowSprites
{
    /// <summary>From the nock to the tip.</summary>
    public const float Length = 2 * ArrowArt.HalfLength;

    public static void Attach(GameObject arrow, BowLook look, int sortingLayer, int shaftOrder)
    {
        var nockToCentre = new System.Numerics.Vector2(ArrowArt.HalfLength, 0);
        var headObject = arrow.CreateChild("Head");
        headObject.Transform.LocalPosition = nockToCentre;
        var head = headObject.AddComponent<ShapeRenderer>();
        head.Sprite = ArrowArt.Head(look);
        head.SortingLayer = sortingLayer;
        head.SortingOrder = shaftOrder + 1;
        var shaftObject = arrow.CreateChild("Shaft");
        shaftObject.Transform.LocalPosition = nockToCentre;
        var shaft = shaftObject.AddComponent<ShapeRenderer>();
        shaft.Sprite = ArrowArt.Shaft(look);
        shaft.SortingLayer = sortingLayer;
        shaft.SortingOrder = shaftOrder;
    }
}
