/*
 * Assembles a stick figure from nested objects for the skin tests. Each position is relative to
 * the parent, so moving or turning a part carries everything below it. Build lays out the tree and
 * Part adds each drawn piece with its sprite and sorting order. The object names are a contract:
 * outfits are attached and tests look parts up by them.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Game.Art;

namespace Stickbow.Game.Tests.Skins;

/// <summary>A fighter rig with the shared part names and proportions, drawn with the fighter art, and no fighter logic.</summary>
internal static class TestRig
{
    public static GameObject Build(Scene scene, string name = "Fighter", Vector2 at = default)
    {
        var root = scene.Create(name);
        root.Transform.LocalPosition = at;
        var body = root.CreateChild("Body");
        // Body and Stand, in this order, are the root's only direct children, and a skin test
        // checks exactly that.
        root.CreateChild("Stand");
        var torso = Part(body, "Torso", Vector2.Zero, FighterArt.Torso(1.6f, FighterArt.DefaultBody), 5);
        var headParent = torso.CreateChild("HeadParent");
        headParent.Transform.LocalPosition = new Vector2(0, 1.6f);
        // The head's centre is one radius, 0.55, above the torso's top at 1.6, so the circle just
        // touches the neck. The collider below uses the same radius.
        var head = Part(headParent, "Head", new Vector2(0, 0.55f), FighterArt.Head(Vector2.Zero, 0.55f, FighterArt.DefaultBody, FighterArt.Face), 6);
        head.AddComponent<CircleCollider2D>().Radius = 0.55f;

        var bowShoulder = torso.CreateChild("BowArmShoulder");
        bowShoulder.Transform.LocalPosition = new Vector2(0, 1.45f);
        var upper = Part(bowShoulder, "R_ArmUpper", Vector2.Zero, FighterArt.Limb(new Vector2(0.95f, -0.3f), 0.8f, FighterArt.DefaultBody), 3);
        // Normalising the upper arm's direction and scaling it by its length of 0.8 puts the elbow
        // at its end, about (0.76, -0.24). Change the length or direction in both places together.
        var lower = Part(upper, "R_ArmLower", Vector2.Normalize(new Vector2(0.95f, -0.3f)) * 0.8f, FighterArt.Limb(Vector2.UnitX, 0.75f, FighterArt.DefaultBody), 3);
        var hand = lower.CreateChild("Hand");
        hand.Transform.LocalPosition = new Vector2(0.75f, 0);
        hand.CreateChild("BowParent");

        var stringShoulder = torso.CreateChild("StringArmShoulder");
        stringShoulder.Transform.LocalPosition = new Vector2(0, 1.45f);
        // Order 8 draws the string arm over the torso (5) and head (6), while the bow arm (3) and
        // legs (4) lie behind the torso.
        var lUpper = Part(stringShoulder, "L_ArmUpper", Vector2.Zero, FighterArt.Limb(new Vector2(0.6f, -0.5f), 0.8f, FighterArt.DefaultBody), 8);
        Part(lUpper, "L_ArmLower", Vector2.Normalize(new Vector2(0.6f, -0.5f)) * 0.8f, FighterArt.Limb(new Vector2(0.8f, 0.35f), 0.7f, FighterArt.DefaultBody), 8);

        foreach (var (side, angle) in new[] { ("L", 12f), ("R", -12f) })
        {
            var legUpper = Part(body, side + "_LegUpper", Vector2.Zero, FighterArt.Limb(-Vector2.UnitY, 1.2f, FighterArt.DefaultBody), 4);
            legUpper.Transform.LocalRotation = angle;
            var legLower = Part(legUpper, side + "_LegLower", new Vector2(0, -1.2f), FighterArt.Limb(-Vector2.UnitY, 1.2f, FighterArt.DefaultBody), 4);
            // Undoes the thigh's turn, 12 - 12 = 0, so the shins hang straight down while the legs
            // stay apart.
            legLower.Transform.LocalRotation = -angle;
            Part(legLower, side + "_Foot", new Vector2(0, -1.2f), FighterArt.Limb(Vector2.UnitX, 0.3f, FighterArt.DefaultBody), 4);
        }
        return root;
    }

    /// <summary>
    /// Leaves the renderer's Color alone, so a tint seen in a test was put there by the outfit
    /// code.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, Vector2 at, VectorSprite sprite, int order)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<ShapeRenderer>();
        r.Sprite = sprite;
        r.SortingLayer = SortingLayers.Fighters;
        r.SortingOrder = order;
        return go;
    }
}
