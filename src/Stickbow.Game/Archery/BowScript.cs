using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Archery;

/// <summary>
/// The bow in a fighter's hands: arming, the draw pose of bow, head and arms, the string, the
/// trajectory hint and aim solver, and firing with the bow's arrow pattern and special arrows.
/// </summary>
public sealed class BowScript : Behaviour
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
    public Coroutine? fireArrowDicrete;

    public void OnStart() { }
    public void OnStart(float damage) { }
    public void BeginBowDraw(bool isDrawlingBow) { }
    public void SetBeginFire(bool isDrawlingBow, bool addItem) { }
    public void ContinueBowDraw(Vector2 diff, bool isAuto) { }
    public Vector2 GetArrowPositionForDraw(Vector2 diff) => Vector2.Zero;
    public void RenderBowString() { }
    public void CaculateArmToLineBow() { }
    public void OnStickManIdle(float angle) { }
    public void OnEndGame() { }

    public void CaculateHintFire(Vector2 diff, float angle) { }
    public void ClearHintFire() { }
    public void CaculateAngleAndForceToTarget(bool isShot) { }
    public void EnemyContinueBowDraw(Vector2 diff, bool isAuto, float force) { }

    public void FireArrow(Vector2 diff, bool isAuto) { }
    public void AddItemToArrow(bool isDrawlingBow) { }
    public void FireArrowMuaTen(Vector2 point, bool isAuto) { }
    public IEnumerator<object?> ReleaseBow() { yield break; }
}
