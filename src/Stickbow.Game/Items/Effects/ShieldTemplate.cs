/*
 * Builds the shield as a bare root with one "Bubble" child that holds both the picture and the
 * pulse, so the breathing never alters the root's own scale.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;

namespace Stickbow.Game.Items.Effects;

/// <summary>The shield bubble: a glassy sphere that breathes gently while shown.</summary>
public sealed class ShieldTemplate : Template
{
    public const float Radius = 3.1f;

    public ShieldTemplate() : base("EffectShield") { }

    protected override GameObject Build(Scene scene)
    {
        var root = scene.Create(Name);
        var art = root.CreateChild("Bubble");
        // ShieldPulse reads this scale in Awake as its resting size, so it is set before that
        // component is added.
        art.Transform.LocalScale = new Vector2(Radius, Radius);
        var r = art.AddComponent<ShapeRenderer>();
        r.Sprite = EffectArt.ShieldBubble();
        r.SortingLayer = SortingLayers.Effects;
        r.SortingOrder = 20;
        art.AddComponent<ShieldPulse>();
        return root;
    }
}
