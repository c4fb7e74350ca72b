/*
 * Assembles one coin object from a dynamic body, a circle collider, a drawn sprite and the
 * CoinEffect that drives it. Build hands the body and sprite to CoinEffect directly.
 */
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;
using Stickbow.Game.Core;

namespace Stickbow.Game.Items.Effects;

/// <summary>A flying coin: a bouncy little disc on the coin layer, which meets only the screen walls and the ground.</summary>
public sealed class CoinTemplate : Template
{
    public const float Radius = 0.42f;

    public CoinTemplate() : base("Coin") { }

    protected override GameObject Build(Scene scene)
    {
        var go = scene.Create(Name);
        // EffectLayers.Configure sets its collision rules for this layer, so a coin on another
        // layer would not get them.
        go.Layer = PhysicsLayers.Coins;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.AngularDamping = 2f;
        var col = go.AddComponent<CircleCollider2D>();
        // Slightly less than the 0.48 gold face in EffectArt.Coin, so at equal scale a resting
        // coin's edge overlaps the ground a little.
        col.Radius = Radius;
        col.Bounciness = 0.45f;
        col.Friction = 0.4f;
        var sprite = go.AddComponent<ShapeRenderer>();
        sprite.Sprite = EffectArt.Coin();
        sprite.SortingLayer = SortingLayers.Effects;
        sprite.SortingOrder = 30;
        var coin = go.AddComponent<Items.CoinEffect>();
        coin.body = body;
        coin.sprite = sprite;
        return go;
    }
}
