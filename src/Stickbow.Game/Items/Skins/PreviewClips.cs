/*
 * Builds the four clips in code by finding limbs by name under a preview's root and keying them
 * around the pose they hold at the time of the call. Call it while the rig stands in its resting
 * pose, since those positions and the root's scale become the base that the offsets are added to.
 * The preview behaviours then look the clips up by the constant names and play them.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;

namespace Stickbow.Game.Items.Skins;

/// <summary>
/// The character previews' animations, keyed on the rig's named parts: "idle01" (breathing), "idle02" (a
/// relaxed settle), "attack" (draw and loose) and "update" (a proud hop after an upgrade).
/// </summary>
public static class PreviewClips
{
    public const string Idle = "idle01";
    public const string Rest = "idle02";
    public const string Attack = "attack";
    public const string Upgrade = "update";

    /// <summary>Adds a skeleton animation with the four clips to a preview rig (or returns the one it has).</summary>
    public static SkeletonAnimation AddTo(GameObject root)
    {
        var anim = root.GetComponent<SkeletonAnimation>() ?? root.AddComponent<SkeletonAnimation>();
        var t = root.Transform;
        var torso = t.FindDeep("Torso");
        var bowArm = t.FindDeep("BowArmShoulder");
        var stringArm = t.FindDeep("StringArmShoulder");
        var body = t.ChildCount > 0 ? t.GetChild(0) : null;

        var idle = new Timeline(Idle, 1.6f, loop: true);
        var rest = new Timeline(Rest, 0.8f);
        var attack = new Timeline(Attack, 0.9f);
        var upgrade = new Timeline(Upgrade, 1.0f);
        // A missing part only leaves its track out; the clip is still added, so a lookup by name
        // finds it.
        if (torso != null)
        {
            var y = torso.LocalPosition;
            // Idle ends on its first key so the loop has no jump, while rest stops 0.15 lower.
            idle.Vector(v => torso.LocalPosition = v, new(0, y), new(0.8f, y - new Vector2(0, 0.1f)), new(1.6f, y));
            rest.Vector(v => torso.LocalPosition = v, new(0, y), new(0.8f, y - new Vector2(0, 0.15f)));
            attack.Float(a => torso.LocalRotation = a, new(0, 0f), new(0.35f, 6f), new(0.5f, -4f), new(0.9f, 0f));
        }
        if (bowArm != null)
        {
            idle.Float(a => bowArm.LocalRotation = a, new(0, 0f), new(0.8f, -4f), new(1.6f, 0f));
            attack.Float(a => bowArm.LocalRotation = a, new(0, 0f), new(0.35f, 10f), new(0.9f, 0f));
        }
        if (stringArm != null)
        {
            var p = stringArm.LocalPosition;
            // Drawn back 0.45 by 0.35 s, then 0.1 past its resting place at 0.42 s, so the quick
            // return reads as the release.
            attack.Vector(v => stringArm.LocalPosition = v, new(0, p), new(0.35f, p - new Vector2(0.45f, 0)), new(0.42f, p + new Vector2(0.1f, 0)), new(0.9f, p));
        }
        if (body != null)
        {
            var b = body.LocalPosition;
            // The hop moves the child, not the root, whose local X the sliding preview changes.
            upgrade.Vector(v => body.LocalPosition = v, new(0, b), new(0.3f, b + new Vector2(0, 0.7f)), new(0.6f, b), new(0.75f, b + new Vector2(0, 0.2f)), new(1f, b));
        }
        var s = t.LocalScale;
        upgrade.Vector(v => t.LocalScale = v, new(0, s), new(0.3f, s * 1.15f), new(1f, s));

        anim.Skeleton.AddAnimation(idle).AddAnimation(rest).AddAnimation(attack).AddAnimation(upgrade);
        return anim;
    }
}
