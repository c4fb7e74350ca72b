using System.Numerics;
using Stickbow.Engine.Physics;
using Stickbow.Game.Core;
using P = Stickbow.Game.Core.BodyPart_StickMan;

namespace Stickbow.Game.Fighters;

/// <summary>
/// The hinges that hold a fallen fighter together. Every part's origin is the joint with the part it
/// hangs from, so each hinge pivots at its own part's origin. They are built switched off: a hinge's
/// limits count from the angle the two parts have when it is made, so it is made at death, from the
/// death pose, and the limits say how far each joint may bend from there.
/// </summary>
public static class FighterRagDoll
{
    private static readonly (P Part, P On, float Min, float Max)[] s_joints =
    [
        (P.Head, P.Torso, -30f, 30f),
        (P.R_ArmUpper, P.Torso, -100f, 100f),
        (P.R_ArmLower, P.R_ArmUpper, -90f, 90f),
        (P.L_ArmUpper, P.Torso, -100f, 100f),
        (P.L_ArmLower, P.L_ArmUpper, -90f, 90f),
        (P.R_LegUpper, P.Torso, -110f, 60f),
        (P.R_LegLower, P.R_LegUpper, -120f, 10f),
        (P.R_Foot, P.R_LegLower, -25f, 25f),
        (P.L_LegUpper, P.Torso, -110f, 60f),
        (P.L_LegLower, P.L_LegUpper, -120f, 10f),
        (P.L_Foot, P.L_LegLower, -25f, 25f),
    ];

    public static void AddJoints(Rigidbody2D[] parts)
    {
        foreach (var (part, on, min, max) in s_joints)
        {
            var hinge = parts[(int)part].GameObject.AddComponent<HingeJoint2D>();
            hinge.Enabled = false;
            hinge.ConnectedBody = parts[(int)on];
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(min, max);
        }
    }

    /// <summary>A small push of the head away from the side the fighter faced, so a body that dies balanced topples instead of folding onto its heels.</summary>
    public const float TopplePush = 2.5f;

    /// <summary>Lets every part fall and joins them with their hinges.</summary>
    public static void Release(StickMan fighter)
    {
        foreach (var rb in fighter.bodyPart)
        {
            if (rb == null) continue;
            rb.Constraints = RigidbodyConstraints2D.None;
            rb.GetComponent<HingeJoint2D>()?.Enabled = true;
        }
        var back = fighter.dirFire == DirectionFire.Right ? -1f : 1f;
        if (fighter.bodyPart.Length > (int)P.Head)
            fighter.bodyPart[(int)P.Head]?.AddForce(new Vector2(back * TopplePush, 0f), ForceMode2D.Impulse);
    }
}
