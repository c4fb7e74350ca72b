using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;
using Stickbow.Game.Items;

namespace Stickbow.Game.Fighters;

/// <summary>A gold coin thrown out of a fallen fighter; its <see cref="CoinEffect"/> flies it to the counter.</summary>
public sealed class CoinTemplate() : Template("Coin")
{
    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        var art = root.AddComponent<ShapeRenderer>();
        art.Sprite = new VectorSprite()
            .Circle(Vector2.Zero, 0.42f, Palette.GoldDark)
            .Circle(Vector2.Zero, 0.33f, Palette.Gold)
            .Box(Vector2.Zero, new Vector2(0.1f, 0.34f), Palette.GoldDark)
            .Circle(new Vector2(-0.12f, 0.14f), 0.07f, Palette.GoldLight);
        art.SortingLayer = SortingLayers.Effects;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = 0.08f; // light, so the burst force flings it well clear of the body
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        root.AddComponent<CoinEffect>();
        return root;
    }
}
