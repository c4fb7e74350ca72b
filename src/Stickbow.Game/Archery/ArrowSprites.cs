using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.Data;

namespace Stickbow.Game.Archery;

/// <summary>The two pictures of an arrow as children: the head first (child 0), then the shaft (child 1).</summary>
public static class ArrowSprites
{
    public static void Attach(GameObject arrow, BowLook look, int sortingLayer, int shaftOrder)
    {
        var head = arrow.CreateChild("Head").AddComponent<ShapeRenderer>();
        head.Sprite = ArrowArt.Head(look);
        head.SortingLayer = sortingLayer;
        head.SortingOrder = shaftOrder + 1;
        var shaft = arrow.CreateChild("Shaft").AddComponent<ShapeRenderer>();
        shaft.Sprite = ArrowArt.Shaft(look);
        shaft.SortingLayer = sortingLayer;
        shaft.SortingOrder = shaftOrder;
    }
}
