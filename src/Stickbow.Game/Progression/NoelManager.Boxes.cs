using System.Globalization;
using Stickbow.Game.Core;
using Stickbow.Game.UI;

namespace Stickbow.Game.Progression;

/// <summary>The three boxes: countdown, ready state, takes and the day's limit.</summary>
public sealed partial class NoelManager
{
    public void SetTimeGiftText1() => SetTimeGiftText(boxes[0]);
    public void SetTimeGiftText2() => SetTimeGiftText(boxes[1]);
    public void SetTimeGiftText3() => SetTimeGiftText(boxes[2]);

    // The countdown counts scaled time by physics steps, as the gift chest does: a pause freezes it,
    // and a box opens after exactly its minutes whatever the frame rate.
    protected override void FixedUpdate()
    {
        foreach (var box in boxes)
        {
            if (IsClosed(box) || box.isGiftCollected) continue;
            var counted = Counted(box);
            // Past the countdown the time only matters as "ready"; keep it from growing for good.
            if (counted.Value > box.timeGift * 60f) continue;
            counted.Add(Time.FixedDeltaTime);
        }
    }

    protected override void OnDisable() => SaveCountdowns();

    private void SaveCountdowns()
    {
        foreach (var box in boxes) box.counted?.Save();
    }

    // Made on first use: the profile belongs to the runtime, which the boxes are built without.
    private CountedSeconds Counted(NoelBox box) => box.counted ??= new CountedSeconds(Prefs, box.timeKey);

    private void SetTimeGiftText(NoelBox box)
    {
        if (IsClosed(box))
        {
            CloseBox(box);
            return;
        }
        if (box.isGiftCollected) return;
        var left = SecondsLeft(box);
        box.timeGiftCur = left;
        if (left <= 0)
        {
            if (box.stateGift == StateGift.Idle) box.isRunGiftAnim = false;
            SetGiftBtnNoel(true, box.number);
        }
        else
        {
            if (box.stateGift == StateGift.Open) box.isRunGiftAnim = false;
            SetGiftBtnNoel(false, box.number);
        }
        if (noelPanel is not { ActiveInHierarchy: true }) return;
        Put(box.giftTxt, "+" + box.giftNoel.ToString(CultureInfo.InvariantCulture));
        Put(box.timeGiftTxt, left <= 0 ? "00 00" : UIManager.TimeLabel(left));
        box.timeHolder?.SetActive(true);
        box.giftHolder?.SetActive(true);
        box.closedNote?.SetActive(false);
    }

    /// <summary>Seconds left of box <paramref name="box"/>'s countdown, from its stored time.</summary>
    public int SecondsLeft(NoelBox box) => box.timeGift * 60 - (int)MathF.Ceiling(Counted(box).Value);

    /// <summary>Makes box <paramref name="gift"/> (1–3) ready and tappable, or counting; its animation follows a change of state.</summary>
    public void SetGiftBtnNoel(bool isActive, int gift)
    {
        var box = boxes[gift - 1];
        if (box.button != null) box.button.Interactable = isActive;
        box.stateGift = isActive ? StateGift.Open : StateGift.Idle;
        box.readyGlow?.SetActive(isActive);
        if (box.isRunGiftAnim) return;
        box.giftAnim?.SetAnimation(0, isActive ? box.readyAnimation : AnimIdle, true);
        box.isRunGiftAnim = true;
    }

    /// <summary>Takes box <paramref name="gift"/> (1–3): its gold goes through the gold-gift pop-up and its countdown starts again.</summary>
    public void PressedGiftBtnNoel(int gift)
    {
        var box = boxes[gift - 1];
        // The box is untappable unless ready; a call from elsewhere must not pay a sixth take either.
        if (box.stateGift != StateGift.Open || IsClosed(box)) return;
        var amount = box.giftNoel;
        Prefs.SetInt(box.countKey, Prefs.GetInt(box.countKey) + 1);
        if (IsClosed(box)) CloseBox(box);
        box.giftNoel = DrawAmount(box);
        Prefs.SetInt(box.amountKey, box.giftNoel);
        Counted(box).Restart();
        UIManager.instance?.RunGoldGift(amount);
        UpdateDate();
    }

    public bool IsClosed(NoelBox box) => Prefs.GetInt(box.countKey) >= TakesPerDay;

    private static void CloseBox(NoelBox box)
    {
        if (box.button != null) box.button.Interactable = false;
        box.timeHolder?.SetActive(false);
        box.giftHolder?.SetActive(false);
        box.closedNote?.SetActive(true);
        box.readyGlow?.SetActive(false);
        box.stateGift = StateGift.Idle;
        if (!box.isRunGiftAnim) return;
        box.giftAnim?.SetAnimation(0, AnimIdle, true);
        box.isRunGiftAnim = false;
    }

    private static void Put(Engine.UI.Text? label, string value)
    {
        if (label != null && label.Value != value) label.Value = value;
    }
}
