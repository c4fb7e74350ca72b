using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Archery;

/// <summary>Putting the bow in the fighter's hands and nocking its arrows: the one on the string, the extra ones
/// of a double or triple bow, and the fire, ice or bomb a special bow gives them.</summary>
public sealed partial class BowScript
{
    /// <summary>
    /// Start of the player's bow: in the campaign the equipped bow's upgrade level adds 30 % of its base
    /// damage per level. A two-player match stays even: both players shoot the plain starter bow.
    /// </summary>
    public void OnStart()
    {
        var gc = GameController.instance;
        var levels = Progression.UpgradeManager.instance;
        var level = gc != null && levels != null && gc.modePlay == Mode.Endless && bowId == gc.currentBow ? levels.BowLevelOf(bowId) : 0;
        OnStart(Progression.CollectionRules.BowDamage(damage, level));
    }

    /// <summary>Start of an enemy's or boss's bow with the damage its level gives.</summary>
    public void OnStart(float damage)
    {
        this.damage = damage;
        stickMan ??= GetComponentInParent<StickMan>();
        HangFromShoulder();
        isInitial = true;
        if (BowShaft != null && centre != null) radiusBowRotate = BowShaft.LocalPosition.X - centre.LocalPosition.X;
        BeginBowDraw(false);
    }

    /// <summary>Moves the bow from the hand to the bow-arm shoulder and sets its reach to the arm's length.</summary>
    private void HangFromShoulder()
    {
        var shoulder = stickMan?.armToBowParent;
        if (shoulder?.Parent == null || Transform.Parent == shoulder.Parent) return;
        var hand = stickMan!.bowParent;
        Transform.SetParent(shoulder.Parent, false);
        Transform.LocalPosition = shoulder.LocalPosition;
        Transform.LocalRotation = 0;
        Transform.LocalScale = Vector2.One;
        if (hand == null || BowShaft == null || armFollow == null || centre == null) return;
        var scale = MathF.Abs(Transform.LossyScale.X);
        var reach = Vector2.Distance(hand.Position, shoulder.Position) / (scale == 0 ? 1 : scale);
        BowShaft.LocalPosition = new Vector2(centre.LocalPosition.X + reach - armFollow.LocalPosition.X, centre.LocalPosition.Y);
    }

    public void BeginBowDraw(bool isDrawlingBow)
    {
        if (Arrow == null || BowShaft == null) return;
        currentArrow = Runtime.Pool.Spawn(Arrow, BowShaft);
        currentArrow.GetComponent<Arrow>()?.OnPreStart(stickMan?.ID ?? 0);
        SetBeginFire(isDrawlingBow, isAddItem);
    }

    public void SetBeginFire(bool isDrawlingBow, bool addItem)
    {
        diffToLineBow = Vector2.Zero;
        var nocked = currentArrow?.GetComponent<Arrow>();
        if (nocked != null) nocked.ownArrow = OwnSide;

        if (isDrawlingBow) currentArrow?.SetActive(false);
        else
        {
            currentArrow?.SetActive(true);
            // The ready pose is the resting pose the idle breathing starts from (55°, bow held low): this rig
            // turns the shaft by minus the bow angle, so writing +55° here showed the bow raised for a frame.
            PoseShaft(StickManAnimation.IdleStartAngle);
            if (stickMan?.headParent != null) stickMan.headParent.LocalRotation = 0;
            PoseBowArm();
            if (currentArrow != null) currentArrow.Transform.LocalRotation = 0;
            CaculateArmToLineBow();
        }
        if (currentArrow != null) currentArrow.Transform.Position = GetArrowPositionForDraw(Vector2.Zero);
        startPos = isInitial ? Vector2.Zero : Runtime.ScreenToWorld(Input.MousePosition);
        if (addItem) AddItemToArrow(false);
        drawingBow = isDrawlingBow;
        RenderBowString();
    }

    public void AddItemToArrow(bool isDrawlingBow)
    {
        if (currentArrow == null || Arrow == null) return;
        var holder = currentArrow.Transform;
        if (isTrippleArrowTogether)
        {
            currentArrow1 = SpawnExtra(holder, new Vector2(0, diffYToTrippleArrow));
            currentArrow2 = SpawnExtra(holder, new Vector2(0, -diffYToTrippleArrow));
        }
        else if (isTrippleArrowDiscrete)
        {
            currentArrow1 = SpawnExtra(holder, Vector2.Zero);
            currentArrow2 = SpawnExtra(holder, Vector2.Zero);
        }
        else if (isDoubleArrowTogether)
        {
            holder.LocalPosition = new Vector2(holder.LocalPosition.X, diffYToTrippleArrow * 0.5f);
            currentArrow1 = SpawnExtra(holder, new Vector2(0, -diffYToTrippleArrow));
        }
        else if (isDoubleArrowDiscrete) currentArrow1 = SpawnExtra(holder, Vector2.Zero);

        if (isFireArrow) MarkSpecial(a => a.isFireArrow = true);
        else if (isIceArrow) MarkSpecial(a => a.isIceArrow = true);
        else if (isBombArrow) MarkSpecial(a => a.isBombArrow = true);
    }

    private GameObject SpawnExtra(Transform holder, Vector2 localPosition)
    {
        var go = Runtime.Pool.Spawn(Arrow!, holder);
        var arrow = go.GetComponent<Arrow>();
        arrow?.OnPreStart(stickMan?.ID ?? 0);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = 0;
        go.Transform.LocalScale = Vector2.One;
        if (arrow != null) arrow.ownArrow = OwnSide;
        return go;
    }

    // Every draw of a special bow marks its arrows: three calls rather than a fresh array to loop over.
    private void MarkSpecial(Action<Arrow> mark)
    {
        MarkSpecial(currentArrow1, mark);
        MarkSpecial(currentArrow2, mark);
        MarkSpecial(currentArrow, mark);
    }

    private static void MarkSpecial(GameObject? go, Action<Arrow> mark)
    {
        if (go?.GetComponent<Arrow>() is not { } arrow) return;
        mark(arrow);
        arrow.OnAddItem();
    }
}
