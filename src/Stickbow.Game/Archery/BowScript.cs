using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Archery;

/// <summary>
/// The bow in a fighter's hands: arming, the draw pose of bow, head and arms, the string, the
/// trajectory hint and aim solver, and firing with the bow's arrow pattern and special arrows.
/// Pose rules:
/// <list type="bullet">
/// <item>The bow hangs from the bow-arm shoulder in the torso's frame, not from the hand: the arm is turned
/// to point at the bow's grip, so carrying the bow by the hand would chase its own tail.</item>
/// <item>Arm segments extend along their local +x; a mirrored fighter (scale x −1) gets half a turn more.</item>
/// <item>A bow angle is negative when it aims up, whichever way the fighter faces, while the bow's picture
/// faces +x with y up; so the shaft turns by minus the bow angle in its own frame.</item>
/// <item>An arrow on the string is a child of the shaft; extra arrows of a multi-arrow bow are children of the nocked one.</item>
/// </list>
/// </summary>
public sealed partial class BowScript : Behaviour
{
    // Configuration (from the bow catalogue through the bow template).
    public float damage;
    public int range;
    public float maxAngle;
    public float maxForce;
    public float ratioPerForce;
    public Transform? centre;
    public Transform? BowShaft;
    public Transform? armFollow;
    public Transform? TopAnchor;
    public Transform? BottomAnchor;
    public Transform? MinDrawAnchor;
    public Transform? MaxDrawAnchor;
    public Template? Arrow;
    public LineRenderer? bowStringLineRenderer1;
    public Template? hintFire;
    public bool isTrippleArrowTogether, isDoubleArrowTogether, isTrippleArrowDiscrete, isDoubleArrowDiscrete;
    public bool isFireArrow, isIceArrow, isBombArrow, isAddItem;
    public float diffYToTrippleArrow, diffAngleToTrippleArrow;
    public float timeFreeze;
    public Template? bowUI;
    public Template? arrowUI;
    /// <summary>Catalogue id of this bow.</summary>
    public int bowId;

    // Draw state.
    public StickMan? stickMan;
    public GameObject? currentArrow, currentArrow1, currentArrow2;
    public bool drawingBow;
    public bool isInitial;
    public Vector2 startPos;
    public Vector2 diffToLineBow;
    public float radiusBowRotate;
    public int countKeoCung;
    public float angleAutoFire, forceAutoFire;
    public bool isRelease;
    public Rigidbody2D? rigid;

    /// <summary>How far behind the arrow's origin the string meets it; arrows here have their origin at the nock.</summary>
    public float nockOffset;

    /// <summary>A drag this short (world units) neither draws nor shoots.</summary>
    public const float MinDrag = 0.2f;

    private bool IsTriple => isTrippleArrowTogether || isTrippleArrowDiscrete;
    private bool IsDouble => isDoubleArrowTogether || isDoubleArrowDiscrete;
    private bool FacingRight => stickMan?.dirFire == DirectionFire.Right;
    private bool IsPlayerOrBoss => stickMan != null && (stickMan.isPlayer || stickMan.isBoss);
    private OwnArrow OwnSide => stickMan?.isPlayer == true ? OwnArrow.Player : OwnArrow.Enemy;
    private float FixedDt => Time.FixedDeltaTime;
    private float ArrowGravity => Arrow is ArrowTemplate t ? t.Gravity : 1f;

    private static bool IsAncestor(Transform a, Transform b)
    {
        for (var t = b.Parent; t != null; t = t.Parent)
            if (t == a) return true;
        return false;
    }

    /// <summary>At the end of a match the arrows still on the bow are removed for good.</summary>
    public void OnEndGame()
    {
        for (var i = 0; i < 3; i++)
            if (Nocked(i) is { } a && a.GetComponent<Arrow>() is { isFly: false }) Runtime.Recycle(a);
    }

    /// <summary>A dead fighter lets go: the bow and any arrows still on it fall with the motion of the arm.</summary>
    public IEnumerator<object?> ReleaseBow()
    {
        yield return Wait.Seconds(0.1f);
        isRelease = true;
        drawingBow = false;
        var arm = stickMan?.armToBowParent;
        if (rigid != null)
        {
            rigid.BodyType = RigidbodyType2D.Dynamic;
            rigid.Constraints = RigidbodyConstraints2D.None;
            rigid.Simulated = true;
            var hand = arm == null ? null : IsPlayerOrBoss ? ChildBody(arm, 0) : ChildBody(ChildOf(arm, 0), 0);
            if (hand != null) rigid.AddForce(hand.Velocity);
        }
        RenderBowString();
        var limb = arm == null ? null : IsPlayerOrBoss ? ChildBody(arm, 2) : ChildBody(ChildOf(arm, 1), 0);
        for (var i = 0; i < 3; i++)
        {
            var go = Nocked(i);
            if (go?.GetComponent<Arrow>() is not { isFly: false } arrow) continue;
            go.Transform.SetParent(null);
            if (arrow.rigid == null) continue;
            arrow.rigid.BodyType = RigidbodyType2D.Dynamic;
            arrow.rigid.Simulated = true;
            if (limb != null) arrow.rigid.AddForce(10f * limb.Velocity);
        }
    }

    private static Transform? ChildOf(Transform? t, int index) => t != null && index < t.ChildCount ? t.GetChild(index) : null;

    private static Rigidbody2D? ChildBody(Transform? t, int index) => ChildOf(t, index)?.GameObject.GetComponent<Rigidbody2D>();
}
