using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI.Stores;

/// <summary>
/// The carousel's unlock: the locked items of the page shown, the unlock button with its price, and
/// the spin that picks a random locked item once the gold is taken.
/// </summary>
public sealed partial class SuperScrollUI
{
    public const float SpinStartDelay = 0.3f;
    public const float SpinStepSeconds = 0.1f;
    /// <summary>The bow id that buys the twin bows together.</summary>
    public const int TwinBowsPurchase = 999;
    public const int TwinBow = 32;

    public Button? unlock;
    public Text? valueUnlock;
    public Image? randomSpin;
    public List<Behaviour> listAccessoryLockeds = new();
    public bool isRandomAccessory;
    public int rdAccessory, curAccessory;
    public float curTime;
    public List<int> listPriceBows = new();
    public List<BowUI> listBowUnlocks = new();
    public int indexBowUnlock;
    /// <summary>The idle pulse of the unlock button, on while it can be pressed.</summary>
    public Engine.Animation.Animator? unlockIdle;

    /// <summary>The locked items of the current page, and the unlock button for them.</summary>
    public void SetValueContentScroll()
    {
        if (isRandomAccessory) return;
        listAccessoryLockeds.Clear();
        var ui = Ui;
        if (isOutfit)
        {
            foreach (var slot in ui.outfitLockeds)
            {
                if (slot.ID > 6 * curContent + 6) break;
                if (slot.ID > 6 * curContent) listAccessoryLockeds.Add(slot);
            }
        }
        else
        {
            foreach (var slot in ui.bowUI)
            {
                if (slot.ID >= 6 * curContent + 6) break;
                if (slot.ID >= 6 * curContent && !slot.canUse) listAccessoryLockeds.Add(slot);
            }
        }
        if (unlock == null) return;
        if (listAccessoryLockeds.Count == 0)
        {
            unlock.GameObject.SetActive(false);
            return;
        }
        unlock.GameObject.SetActive(true);
        if (valueUnlock != null) valueUnlock.Value = PagePrice().ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetUnlockBtn();
    }

    /// <summary>
    /// The unlock button's look: hidden on a page that is not sold, dimmed while the gold falls short.
    /// It keeps its own proportions rather than being squashed to 80 % height, which squashed its text.
    /// </summary>
    public void SetUnlockBtn()
    {
        if (unlock == null) return;
        var price = PagePrice();
        if (price == 0)
        {
            unlock.GameObject.SetActive(false);
            return;
        }
        var affordable = (GameController.instance?.gold ?? 0) >= price;
        if (unlock.GameObject.GetComponent<Image>() is { } face) face.Color = affordable ? Color.White : new Color(1f, 1f, 1f, 0.15f);
        unlock.Interactable = affordable;
        if (unlockIdle == null) return;
        if (affordable) unlockIdle.Play(unlockIdle.DefaultTimeline ?? "Pulse");
        else unlockIdle.Stop();
    }

    private int PagePrice() => curContent >= 0 && curContent < valueAccessory.Length ? valueAccessory[curContent] : 0;

    /// <summary>Pays the page's price and, after a short spin, hands out one of its locked items at random.</summary>
    public void PressedUnlockBowBtn()
    {
        var gc = GameController.instance;
        var price = PagePrice();
        if (gc == null || price <= 0 || gc.gold < price || listAccessoryLockeds.Count == 0 || isRandomAccessory) return;
        BeginUnlock(price);
        var n = listAccessoryLockeds.Count;
        rdAccessory = n > 1 ? Random.Range(2 * n, 3 * n) : 0;
        if (!isOutfit) foreach (var c in listAccessoryLockeds) (c as BowUI)?.SetColorBeforeRandom();
        StartCoroutine(StartSpin());
    }

    /// <summary>Pays one bow's price (the twins' price for <see cref="TwinBowsPurchase"/>) and grants it after the spin.</summary>
    public void PressedUnlockNewBow(int indexBow)
    {
        var gc = GameController.instance;
        var priceIndex = indexBow == TwinBowsPurchase ? TwinBow : indexBow;
        if (gc == null || priceIndex < 0 || priceIndex >= listPriceBows.Count || isRandomAccessory) return;
        var price = listPriceBows[priceIndex];
        if (gc.gold < price) return;
        indexBowUnlock = indexBow;
        BeginUnlock(price);
        foreach (var slot in listBowUnlocks) slot.SetColorBeforeRandom();
        StartCoroutine(StartSpin());
    }

    private void BeginUnlock(int price)
    {
        infoObj?.Hide();
        Ui.RunEffectGold(-price);
        if (scroll != null) scroll.Enabled = false;
        _snapping = false;
        unlock?.GameObject.SetActive(false);
        if (randomSpin != null)
        {
            Runtime.Tweens.Kill(randomSpin);
            randomSpin.Color = Color.White;
        }
    }

    private IEnumerator<object?> StartSpin()
    {
        yield return Wait.Seconds(SpinStartDelay);
        isRandomAccessory = true;
        MarkSpinStep();
        randomSpin?.GameObject.SetActive(true);
    }

    private void StepSpin()
    {
        if (curAccessory > rdAccessory)
        {
            isRandomAccessory = false;
            curAccessory = 0;
            StartCoroutine(EndRandomBowCompleteBlackList());
            return;
        }
        curTime += Time.DeltaTime;
        if (curTime <= SpinStepSeconds) return;
        curTime = 0;
        curAccessory++;
        MarkSpinStep();
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.spin);
    }

    // The highlight hops over the candidates as the spin runs and comes to rest on the one won.
    private void MarkSpinStep()
    {
        if (randomSpin == null) return;
        var target = SpinTarget(curAccessory);
        if (target != null) randomSpin.Transform.Position = target.Transform.Position;
    }

    private Behaviour? SpinTarget(int step)
    {
        if (isOutfit) return listAccessoryLockeds.Count == 0 ? null : listAccessoryLockeds[step % listAccessoryLockeds.Count];
        var id = indexBowUnlock == TwinBowsPurchase ? TwinBow + step % 2 : indexBowUnlock;
        return id >= 0 && id < Ui.bowUI.Count ? Ui.bowUI[id] : null;
    }

    private IEnumerator<object?> EndRandomBowCompleteBlackList()
    {
        var won = isOutfit ? SpinTarget(rdAccessory) : SpinTarget(0);
        if (won != null && randomSpin != null) randomSpin.Transform.Position = won.Transform.Position;
        yield return Wait.Seconds(0.25f);
        randomSpin?.GetComponent<TweenUI>()?.OnStartTweenColor();
        yield return Wait.Seconds(1.5f);
        randomSpin?.GameObject.SetActive(false);
        var ui = Ui;
        if (isOutfit)
        {
            if (won is AccessoryUI outfit)
            {
                ui.GetOutfitUnlockOutfitPanel(outfit);
                outfit.SetLevelOutfit();
            }
        }
        else if (indexBowUnlock == TwinBowsPurchase)
        {
            Grant(ui, TwinBow);
            Grant(ui, TwinBow + 1);
        }
        else Grant(ui, indexBowUnlock);
        SetValueContentScroll();
        if (!isOutfit) foreach (var slot in listBowUnlocks) slot.SetColorBow();
        if (scroll != null) scroll.Enabled = true;
    }

    private static void Grant(UIManager ui, int id)
    {
        if (id < 0 || id >= ui.bowUI.Count) return;
        var slot = ui.bowUI[id];
        ui.GetBowUnlockBowStorePanel(slot);
        slot.SetInfoBow();
        slot.UpdateMission(true);
    }
}
