using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;
using Stickbow.Game.Data;

namespace Stickbow.Game.Items;

/// <summary>
/// A floating bonus item: the root carries its tag ("hp" or "dieall"), a collider the player's arrows
/// pass through and the drift; child 0 is the picture (kept upright whichever way the item drifts),
/// child 1 a soft halo and child 2 the burst it leaves behind.
/// </summary>
public sealed class FloatingItemTemplate(string itemName, string tag, FloatingItemData data, VectorSprite picture, Color halo) : Template(itemName)
{
    public const string HealTag = "hp";
    public const string ArrowRainTag = "dieall";

    public static FloatingItemTemplate Heal(FloatingItemData data) =>
        new("FloatingHeal", HealTag, data, FloatingItemArt.Heal(), Palette.Red);

    public static FloatingItemTemplate ArrowRain(FloatingItemData data) =>
        new("FloatingArrowRain", ArrowRainTag, data, FloatingItemArt.ArrowRain(), Palette.Blue);

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        root.Tag = tag;
        root.Transform.Position = data.Start;
        root.Transform.LocalRotation = data.Angle;

        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        root.AddComponent(new CircleCollider2D { Radius = FloatingItemArt.Radius, IsTrigger = true });

        var fly = root.AddComponent<FlyFollowSins>();
        fly.MoveSpeed = data.MoveSpeed;
        fly.frequency = data.Frequency;
        fly.magnitude = data.Magnitude;
        fly.wrapBelowX = data.WrapBelowX;
        fly.wrapShift = data.WrapShift;

        AddPicture(root, "Picture", picture, 1);
        AddPicture(root, "Halo", new VectorSprite().Circle(default, FloatingItemArt.Radius + 0.45f, halo.WithAlpha(0.18f)), 0);
        AddPicture(root, "Burst", FloatingItemArt.Burst(halo), 2).SetActive(false);
        return root;
    }

    private GameObject AddPicture(GameObject root, string childName, VectorSprite sprite, int order)
    {
        var child = root.CreateChild(childName);
        child.Transform.LocalRotation = -data.Angle;
        child.AddComponent(new ShapeRenderer { Sprite = sprite, SortingLayer = SortingLayers.Effects, SortingOrder = order });
        return child;
    }
}
