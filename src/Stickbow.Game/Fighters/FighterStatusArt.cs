/*
 * Adds the shield and the ice block under the fighter's body object, so both follow its idle bob.
 * FighterRig calls Build once the limbs exist; both pieces end up inactive, with references stored
 * on the fighter through which they can be shown.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.Items.Effects;

namespace Stickbow.Game.Fighters;

/// <summary>The status pieces every fighter carries hidden on its body: the shield and the ice block.</summary>
public static class FighterStatusArt
{
    public const float ShieldRadius = ShieldTemplate.Radius;
    /// <summary>
    /// Slightly above the hips at 2.62, in the body's space.
    /// </summary>
    private static readonly Vector2 s_centre = new(0, 2.7f);

    public static void Build(GameObject body, StickMan fighter, int layer)
    {
        var shield = body.CreateChild("Shield");
        shield.Tag = "Shield";
        shield.Layer = layer;
        shield.Transform.LocalPosition = s_centre;
        // As a trigger, it reports overlaps without pushing bodies away.
        shield.AddComponent(new CircleCollider2D { Radius = ShieldRadius, IsTrigger = true });
        shield.AddComponent<Shield>().stickMan = fighter;
        // An arrow stopped by the shield plays the spark of the shield's first child.
        var spark = shield.CreateChild("ShieldSpark").AddComponent<ParticleEmitter>();
        spark.SortingLayer = SortingLayers.Effects;
        spark.BurstCount = 14;
        spark.Spread = 70f;
        spark.MinSpeed = 4f;
        spark.MaxSpeed = 9f;
        spark.MinLifetime = 0.15f;
        spark.MaxLifetime = 0.35f;
        spark.StartSize = 0.22f;
        spark.StartColor = Color.FromHex("#e8f8ff");
        spark.EndColor = Color.FromHex("#8fd3f4").WithAlpha(0f);
        // Added after the spark, which must remain child 0 for the arrow's lookup.
        EffectTemplates.ShieldBubble().Instantiate(body.Scene, shield.Transform);
        shield.SetActive(false);
        fighter.effectShield = shield;

        var ice = body.CreateChild("Ice");
        // Order 20 puts the ice over the whole figure, whose topmost part, the string arm, is at
        // 10.
        FighterRig.Draw(ice, FighterStandArt.IceBlock(), 20);
        ice.SetActive(false);
        fighter.ice = ice;
        // Both fields hold the same object, so switching one switches the other.
        fighter.effectFreeze = ice;
    }
}
