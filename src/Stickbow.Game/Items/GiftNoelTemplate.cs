using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;

namespace Stickbow.Game.Items;

/// <summary>
/// The falling Christmas gift: a kinematic trigger tagged "Gift" around the box (arrows decide what
/// to do with it), the box picture, and the parachute above it, hinged at the box's bow so it sways.
/// </summary>
public sealed class GiftNoelTemplate(Template coin) : Template("GiftNoel")
{
    /// <summary>Box size in world units.</summary>
    public const float Size = 2.2f;

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        root.Tag = GiftNoel.Tag;
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        root.AddComponent(new BoxCollider2D { Size = new Vector2(Size, Size), IsTrigger = true });

        var picture = root.CreateChild("Picture");
        picture.Transform.LocalScale = new Vector2(Size, Size);
        picture.AddComponent(new ShapeRenderer { Sprite = NoelArt.Box(NoelArt.WrapRed), SortingLayer = SortingLayers.Effects, SortingOrder = 11 });
        picture.CreateChild("Lid").AddComponent(new ShapeRenderer { Sprite = NoelArt.Lid(NoelArt.WrapRed), SortingLayer = SortingLayers.Effects, SortingOrder = 12 });

        var chute = root.CreateChild("Parachute");
        chute.Transform.LocalPosition = new Vector2(0, 0.4f * Size);
        chute.Transform.LocalScale = new Vector2(Size * 0.95f, Size * 0.95f);
        var canopy = chute.CreateChild("Canopy");
        canopy.Transform.LocalPosition = new Vector2(0, -0.4f);
        canopy.AddComponent(new ShapeRenderer { Sprite = NoelArt.Parachute(), SortingLayer = SortingLayers.Effects, SortingOrder = 10 });

        var gift = root.AddComponent<GiftNoel>();
        gift.coinTemplate = coin;
        gift.picture = picture;
        gift.parachute = chute;
        return root;
    }
}
