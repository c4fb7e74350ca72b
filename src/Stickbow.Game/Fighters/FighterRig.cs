using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Archery;
using Stickbow.Game.Art;
using Stickbow.Game.Core;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Builds the one stick-figure rig that player, enemy and boss templates share, facing right at scale 1
/// (a left-facing fighter is the same rig under a root scaled (−1, 1)). World units; the root sits where
/// the soles touch the stand.
/// <code>
/// root                                  StickMan subclass, StickManAnimation, AudioSource
///  [0] Body          (0, 0)             bobs; every part hangs below it
///       Torso        (0, 2.62)          origin at the hip, bone up 1.6 to the neck
///         HeadParent (0, 1.6)           the neck; the bow pose tilts it
///           Head     (0, 0)             circle r 0.6 centred 0.72 above the neck
///         BowArmShoulder (0.05, 1.38)   armToBowParent: turned as a whole to point at the bow
///           R_ArmUpper (0, 0) → R_ArmLower (0.9, 0) → Hand (0.9, 0) → BowParent (0, 0)
///         StringArmShoulder (−0.05, 1.38)
///           L_ArmUpper (0, 0) → L_ArmLower (0.9, 0)   string hand at L_ArmLower's end, r0 = 0.9
///         FireAnchor (0, 0.72)          where the burning effects sit
///       L_LegUpper (0.07, 2.62), R_LegUpper (−0.07, 2.62)   hips, bone 1.27 down (−y)
///         L_LegLower / R_LegLower (0, −1.27)                knees, bone 1.27 down
///           L_Foot / R_Foot (0, −1.27)                      ankles, foot 0.5 forward (+x)
///  [1] Stand         (0, 0)             the slab the feet stand on (tag "Ground", so arrows stick in it)
/// </code>
/// Arm bones point along local +x, leg bones along local −y. The ankles stay planted at (0.32, 0.17)
/// and (−0.26, 0.17) of the Body while the idle breathing lowers the hips; the knees are found between
/// hip and ankle. Each part named after a body part has a frozen dynamic rigidbody, a solid collider, a
/// <see cref="BodyPart"/>, the side's tag and layer. The four arm bones carry the tags the limb pose looks
/// them up by ("GiapTaySau", "BanTaySau", "GiapTayTruoc", "BanTayTruoc"), so their colliders sit on a
/// child of the same name that carries the side's tag. Hinges between the parts are built disabled and
/// switched on at death (<see cref="FighterRagDoll"/>), so their limits count from the death pose.
/// Sorting on <see cref="SortingLayers.Fighters"/>: stand 0, far leg 2, bow arm 3, near leg 4, torso 5,
/// head 6, (bow 8), string arm 10.
/// </summary>
public static class FighterRig
{
    public const float HipHeight = 2.62f;
    public const float TorsoLength = 1.6f;
    public const float ShoulderHeight = 1.38f;
    public const float HeadRadius = 0.6f;
    public const float HeadCentre = 0.72f;
    public const float ArmBone = 0.9f;
    public const float LegBone = 1.27f;
    public const float FootLength = 0.5f;
    public static readonly Vector2 LeftAnkle = new(0.32f, 0.17f);
    public static readonly Vector2 RightAnkle = new(-0.26f, 0.17f);
    public static readonly Vector2 LeftHip = new(0.07f, 0f);
    public static readonly Vector2 RightHip = new(-0.07f, 0f);

    public static void Build(GameObject root, StickMan fighter, StickManAnimation pose, FighterKind kind)
    {
        var side = new RigSide(fighter, FighterLayers.TagOf(kind), FighterLayers.Of(kind));
        var b = Bones(root, FighterLook.For(kind), side);

        fighter.bodyPart = b.Parts!;
        fighter.headParent = b.HeadParent.Transform;
        fighter.armToBowParent = b.BowShoulder.Transform;
        fighter.armToBowUpperParent = b.RUpper.Transform;
        fighter.armToBowLowerParent = b.RLower.Transform;
        fighter.armToLineBowUpperParent = b.LUpper.Transform;
        fighter.armToLineBowLowerParent = b.LLower.Transform;
        fighter.bowParent = b.BowParent.Transform;
        fighter.effectSmallFireParent = b.Fire.Transform;
        fighter.effectDeadFireParent = b.Fire.Transform;

        pose.torso = b.Torso.Transform;
        pose.L_LegUpper = b.LThigh.Transform;
        pose.L_LegLower = b.LShin.Transform;
        pose.R_LegUpper = b.RThigh.Transform;
        pose.R_LegLower = b.RShin.Transform;
        pose.L_Hip = LeftHip;
        pose.R_Hip = RightHip;
        pose.L_Ankle = LeftAnkle;
        pose.R_Ankle = RightAnkle;
        pose.r0 = LegBone;

        FighterRagDoll.AddJoints(b.Parts!);
        FighterStatusArt.Build(b.Body, fighter, side.Layer);
    }

    /// <summary>
    /// The same figure with no body, collider or fighter behind it: for pictures of a character on a panel,
    /// dressed through the skin component like a fighter. Returns the bow hand's parent.
    /// </summary>
    public static Transform BuildFigure(GameObject root, FighterKind kind) => Bones(root, FighterLook.For(kind), null).BowParent.Transform;

    // The drawn tree of parts; a side makes each part a body of the fighter, and without one the parts are only drawn.
    private static RigBones Bones(GameObject root, FighterLook look, RigSide? side)
    {
        var parts = side == null ? null : new Rigidbody2D[12];

        var body = root.CreateChild("Body");
        var torso = body.CreateChild("Torso");
        torso.Transform.LocalPosition = new Vector2(0, HipHeight);
        Keep(parts, BodyPart_StickMan.Torso, side?.Part(torso, 3f, Capsule(new Vector2(0.5f, TorsoLength + 0.3f), new Vector2(0, TorsoLength / 2), false)));
        Draw(torso, FighterArt.Torso(TorsoLength, look.Limb), 5);

        var headParent = torso.CreateChild("HeadParent");
        headParent.Transform.LocalPosition = new Vector2(0, TorsoLength);
        var head = headParent.CreateChild("Head");
        Keep(parts, BodyPart_StickMan.Head, side?.Part(head, 1f, new CircleCollider2D { Radius = HeadRadius, Offset = new Vector2(0, HeadCentre) }));
        Draw(head, HeadSprite(look), 6);

        var bowShoulder = torso.CreateChild("BowArmShoulder");
        bowShoulder.Transform.LocalPosition = new Vector2(0.05f, ShoulderHeight);
        bowShoulder.Transform.LocalRotation = -20f;
        var (rUpper, rLower) = Arm(bowShoulder, "R_ArmUpper", "GiapTaySau", "R_ArmLower", "BanTaySau", side, look, 3);
        Keep(parts, BodyPart_StickMan.R_ArmUpper, rUpper.GetComponent<Rigidbody2D>());
        Keep(parts, BodyPart_StickMan.R_ArmLower, rLower.GetComponent<Rigidbody2D>());
        var hand = rLower.CreateChild("Hand");
        hand.Transform.LocalPosition = new Vector2(ArmBone, 0);
        var bowParent = hand.CreateChild("BowParent");

        var stringShoulder = torso.CreateChild("StringArmShoulder");
        stringShoulder.Transform.LocalPosition = new Vector2(-0.05f, ShoulderHeight);
        var (lUpper, lLower) = Arm(stringShoulder, "L_ArmUpper", "GiapTayTruoc", "L_ArmLower", "BanTayTruoc", side, look, 10);
        lUpper.Transform.LocalRotation = -70f;
        lLower.Transform.LocalRotation = 95f;
        Keep(parts, BodyPart_StickMan.L_ArmUpper, lUpper.GetComponent<Rigidbody2D>());
        Keep(parts, BodyPart_StickMan.L_ArmLower, lLower.GetComponent<Rigidbody2D>());

        var (lThigh, lShin, _) = Leg(body, "L", LeftHip, side, look, 4, parts);
        var (rThigh, rShin, _) = Leg(body, "R", RightHip, side, look, 2, parts);

        var stand = root.CreateChild("Stand");
        stand.Tag = "Ground";
        if (side != null) stand.AddComponent(new BoxCollider2D { Size = new Vector2(2f * FighterStandArt.HalfWidth, 0.5f), Offset = new Vector2(0, -0.25f), Friction = 0.9f });
        Draw(stand, FighterStandArt.Slab(), 0);

        var fire = torso.CreateChild("FireAnchor");
        fire.Transform.LocalPosition = new Vector2(0, TorsoLength * 0.45f);
        return new RigBones(parts, body, torso, headParent, bowShoulder, rUpper, rLower, bowParent, lUpper, lLower, lThigh, lShin, rThigh, rShin, fire);
    }

    private static void Keep(Rigidbody2D[]? parts, BodyPart_StickMan part, Rigidbody2D? body)
    {
        if (parts != null && body != null) parts[(int)part] = body;
    }

    private readonly record struct RigBones(Rigidbody2D[]? Parts, GameObject Body, GameObject Torso, GameObject HeadParent,
        GameObject BowShoulder, GameObject RUpper, GameObject RLower, GameObject BowParent, GameObject LUpper, GameObject LLower,
        GameObject LThigh, GameObject LShin, GameObject RThigh, GameObject RShin, GameObject Fire);

    private static (GameObject Upper, GameObject Lower) Arm(GameObject shoulder, string upperName, string upperTag,
        string lowerName, string lowerTag, RigSide? side, FighterLook look, int order)
    {
        var upper = shoulder.CreateChild(upperName);
        upper.Tag = upperTag;
        side?.TaggedBone(upper, 0.6f);
        Draw(upper, FighterArt.Limb(Vector2.UnitX, ArmBone, look.Limb), order);
        var lower = upper.CreateChild(lowerName);
        lower.Tag = lowerTag;
        lower.Transform.LocalPosition = new Vector2(ArmBone, 0);
        side?.TaggedBone(lower, 0.5f);
        Draw(lower, FighterArt.Limb(Vector2.UnitX, ArmBone, look.Limb), order);
        return (upper, lower);
    }

    private static (GameObject Thigh, GameObject Shin, GameObject Foot) Leg(GameObject body, string prefix, Vector2 hip,
        RigSide? side, FighterLook look, int order, Rigidbody2D[]? parts)
    {
        var bone = Capsule(new Vector2(0.34f, LegBone + 0.2f), new Vector2(0, -LegBone / 2), false);
        var thigh = body.CreateChild(prefix + "_LegUpper");
        thigh.Transform.LocalPosition = new Vector2(hip.X, HipHeight + hip.Y);
        var shin = thigh.CreateChild(prefix + "_LegLower");
        shin.Transform.LocalPosition = new Vector2(0, -LegBone);
        var foot = shin.CreateChild(prefix + "_Foot");
        foot.Transform.LocalPosition = new Vector2(0, -LegBone);
        Keep(parts, Enum.Parse<BodyPart_StickMan>(prefix + "_LegUpper"), side?.Part(thigh, 0.8f, bone));
        Keep(parts, Enum.Parse<BodyPart_StickMan>(prefix + "_LegLower"), side?.Part(shin, 0.7f, Capsule(new Vector2(0.34f, LegBone + 0.2f), new Vector2(0, -LegBone / 2), false)));
        Keep(parts, Enum.Parse<BodyPart_StickMan>(prefix + "_Foot"), side?.Part(foot, 0.3f, Capsule(new Vector2(FootLength + 0.28f, 0.3f), new Vector2(FootLength / 2, -0.05f), true)));
        Draw(thigh, FighterArt.Limb(-Vector2.UnitY, LegBone, look.Limb), order);
        Draw(shin, FighterArt.Limb(-Vector2.UnitY, LegBone, look.Limb), order);
        Draw(foot, FighterArt.Limb(Vector2.UnitX, FootLength, look.Limb), order);
        return (thigh, shin, foot);
    }

    private static CapsuleCollider2D Capsule(Vector2 size, Vector2 offset, bool horizontal) => new()
    {
        Size = size,
        Offset = offset,
        Direction = horizontal ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical,
    };

    /// <summary>Redraws a player's head with another headband, so the two players of a match are told apart.</summary>
    public static void SetBand(StickMan fighter, Color band)
    {
        if (fighter.bodyPart.Length > 0 && fighter.bodyPart[(int)BodyPart_StickMan.Head] is { } head
            && head.GameObject.GetComponent<ShapeRenderer>() is { } drawn)
            drawn.Sprite = HeadSprite(FighterLook.For(FighterKind.Player) with { Band = band });
    }

    private static VectorSprite HeadSprite(FighterLook look)
    {
        var centre = new Vector2(0, HeadCentre);
        var s = FighterArt.Head(centre, HeadRadius, look.Limb, look.Face);
        var y = centre.Y + HeadRadius * 0.42f;
        s.Stroke(0.2f, look.Band, centre + new Vector2(-HeadRadius * 0.9f, HeadRadius * 0.42f), new Vector2(HeadRadius * 0.9f, y));
        s.Stroke(0.12f, look.Band, new Vector2(-HeadRadius * 0.85f, y), new Vector2(-HeadRadius * 1.45f, y - 0.3f));
        s.Stroke(0.12f, look.Band, new Vector2(-HeadRadius * 0.85f, y), new Vector2(-HeadRadius * 1.35f, y - 0.05f));
        return s;
    }

    internal static ShapeRenderer Draw(GameObject go, VectorSprite sprite, int order)
    {
        var r = go.AddComponent<ShapeRenderer>();
        r.Sprite = sprite;
        r.SortingLayer = SortingLayers.Fighters;
        r.SortingOrder = order;
        return r;
    }
}
