using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Input;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI.Stores;

/// <summary>
/// Turns a store's scroll view into a paged carousel of six-slot pages. Rules:
/// <list type="bullet">
/// <item>A release less than <see cref="TapDistance"/> layout units from its press is a tap: it selects the
/// pressed slot, or opens the details when the info button was pressed. Anything longer is a drag.</item>
/// <item>A drag snaps to the next page once it has moved one eighth of a page that way, else back
/// (the "one eighth" rule); the snap runs at one page width per second.</item>
/// <item>The wheel, Left/Right and PageUp/PageDown page the same way; the slot under the mouse is highlighted.</item>
/// <item>An unlock takes the gold first, locks the carousel, spins for a moment and then grants.</item>
/// </list>
/// </summary>
public sealed class SuperScrollUI : Behaviour
{
    public const float TapDistance = 20f;
    public const float SpinStartDelay = 0.3f;
    public const float SpinStepSeconds = 0.1f;
    /// <summary>The bow id that buys the twin bows together.</summary>
    public const int TwinBowsPurchase = 999;
    public const int TwinBow = 32;

    public bool isOutfit;
    public RectTransform? contentScroll;
    public int sizeX = 1;
    public ScrollRect? scroll;
    public List<Image> scrollHorizontal = new();
    public Color isContent, notContent;
    public int curContent;
    public float startPosXScroll;
    public Vector2 mousePos;
    public bool isClick, isClickBtn, isInfoObjActive;
    public Behaviour? curUiClicked, curUIOfInfo;
    public InfoCharStoreUI? infoObj;
    public int[] valueAccessory = Array.Empty<int>();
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

    /// <summary>Handed over by the store builder.</summary>
    public UIManager? ui;
    /// <summary>The slot frames of every page, in slot order, and the highlight of each for the mouse.</summary>
    public List<RectTransform> slotRects = new();
    public List<GameObject> hoverMarks = new();
    /// <summary>The idle pulse of the unlock button, on while it can be pressed.</summary>
    public Engine.Animation.Animator? unlockIdle;

    private bool _pressInside;
    private int _slotPressFrame = -1;
    private bool _snapping;
    private float _snapTarget;
    private int _hovered = -1;
    private Canvas? _canvas;

    private int PageCount => Math.Max(1, scrollHorizontal.Count);
    private UIManager Ui => ui ?? throw new InvalidOperationException("the carousel has no interface");

    protected override void Awake()
    {
        if (scroll == null) return;
        scroll.Inertia = false;
        scroll.DragBegan += OnValueScrollChanged;
    }

    protected override void OnEnable()
    {
        isClick = false;
        isClickBtn = false;
        curTime = 0;
        rdAccessory = 0;
        curAccessory = 0;
        listPriceBows.Clear();
        foreach (var bow in GameController.instance?.bows ?? Array.Empty<Data.BowData>()) listPriceBows.Add(bow.Price);
    }

    /// <summary>A slot's button went down (its press hook).</summary>
    public void OnPointerDownSlot(Behaviour slot)
    {
        isClickBtn = true;
        isInfoObjActive = false;
        curUiClicked = slot;
        _slotPressFrame = Time.FrameCount;
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.clickButtonInfoScroll);
    }

    /// <summary>The info bubble's button went down.</summary>
    public void OnPointerDownInfo()
    {
        isClickBtn = true;
        isInfoObjActive = true;
        _slotPressFrame = Time.FrameCount;
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.scroll);
    }

    private void OnValueScrollChanged(PointerEvent e)
    {
        _snapping = false;
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.scroll);
        startPosXScroll = e.PressPosition.X;
        isClick = true;
    }

    protected override void Update()
    {
        ReadPointer();
        if (_snapping) StepSnap();
        ReadPagingKeys();
        UpdateHover();
        if (isRandomAccessory) StepSpin();
    }

    // Only the pages under the viewport are drawn: the others are clipped away anyway, and a store
    // of six pages would otherwise lay out and draw every slot every frame.
    protected override void LateUpdate()
    {
        if (contentScroll == null || sizeX <= 0) return;
        var x = -contentScroll.AnchoredPosition.X;
        for (var i = 0; i < slotRects.Count; i++)
        {
            var left = (i / 6) * sizeX;
            var visible = left < x + sizeX && left + sizeX > x;
            var slot = slotRects[i].GameObject;
            if (slot.ActiveSelf != visible) slot.SetActive(visible);
        }
    }

    private void ReadPointer()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.Phase == TouchPhase.Began && (_slotPressFrame == Time.FrameCount || Viewport().ContainsScreenPoint(t.Position)))
            {
                _pressInside = true;
                mousePos = t.Position;
                isClick = false;
                if (_slotPressFrame != Time.FrameCount) isClickBtn = false;
            }
            else if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled && _pressInside)
            {
                _pressInside = false;
                Release(t.Position);
            }
        }
    }

    private void Release(Vector2 at)
    {
        var distance = Vector2.Distance(at, mousePos) / Scale();
        if (distance < TapDistance)
        {
            if (isClickBtn)
            {
                if (isInfoObjActive)
                {
                    if (isOutfit) Ui.PressedInfoBtnOutfitPanel(); else Ui.PressedInfoBtnBowStorePanel();
                    isInfoObjActive = false;
                }
                else if (curUiClicked != null)
                {
                    curUIOfInfo = curUiClicked;
                    if (isOutfit && curUiClicked is AccessoryUI outfit) Ui.PressedOutfitBtnOutfitPanel(outfit);
                    else if (curUiClicked is BowUI bow) Ui.PressedBowBtnBowStorePanel(bow);
                }
            }
        }
        else isInfoObjActive = false;
        isClickBtn = false;
        if (isClick) AutoScroll(at.X);
        isClick = false;
    }

    /// <summary>Snaps after a drag by the one-eighth rule.</summary>
    public void AutoScroll(float releaseX)
    {
        if (contentScroll == null || sizeX <= 0) return;
        var x = contentScroll.AnchoredPosition.X;
        if (x > 0 && x < 5 * sizeX) return;
        var whole = (int)MathF.Floor(MathF.Abs(x));
        var c = whole / sizeX;
        var r = whole % sizeX;
        var page = c;
        if (releaseX < startPosXScroll)
        {
            if (r >= 0.125f * sizeX)
            {
                if (c >= PageCount - 1) return;
                page = c + 1;
            }
        }
        else if (r >= 0.875f * sizeX) page = c + 1;
        SnapTo(page);
    }

    /// <summary>Moves to a page at the snap speed, as a drag would end there.</summary>
    public void GoToPage(int page)
    {
        if (isRandomAccessory || scroll is { Enabled: false }) return;
        page = Math.Clamp(page, 0, PageCount - 1);
        if (page == curContent && !_snapping && contentScroll != null && contentScroll.AnchoredPosition.X == -page * sizeX) return;
        SnapTo(page);
        var sm = SoundAndAudioManager.instance;
        sm?.SetAudioOther(sm.scroll);
    }

    private void SnapTo(int page)
    {
        page = Math.Clamp(page, 0, PageCount - 1);
        var changed = page != curContent;
        curContent = page;
        _snapTarget = -page * sizeX;
        _snapping = true;
        scroll?.StopMovement();
        PaintDots();
        if (changed) SetValueContentScroll();
    }

    private void StepSnap()
    {
        if (contentScroll == null) { _snapping = false; return; }
        var x = contentScroll.AnchoredPosition.X;
        var step = sizeX * Time.DeltaTime;
        var next = MathF.Abs(_snapTarget - x) <= step ? _snapTarget : x + MathF.Sign(_snapTarget - x) * step;
        contentScroll.AnchoredPosition = contentScroll.AnchoredPosition with { X = next };
        if (next == _snapTarget) _snapping = false;
    }

    /// <summary>Jumps straight to a page (a store opening on the equipped item's page).</summary>
    public void ShowPage(int page)
    {
        curContent = Math.Clamp(page, 0, PageCount - 1);
        _snapping = false;
        if (contentScroll != null) contentScroll.AnchoredPosition = contentScroll.AnchoredPosition with { X = -curContent * sizeX };
        PaintDots();
    }

    public void PaintDots()
    {
        for (var i = 0; i < scrollHorizontal.Count; i++) scrollHorizontal[i].Color = i == curContent ? isContent : notContent;
    }

    private void ReadPagingKeys()
    {
        if (isRandomAccessory || Ui.IsNewWeaponPanelOpen || Ui.IsStoreModalOpen) return;
        var input = Input;
        var step = 0;
        if (input.MouseWheel != 0 && Viewport().ContainsScreenPoint(input.MousePosition)) step = input.MouseWheel < 0 ? 1 : -1;
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.PageDown)) step = 1;
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.PageUp)) step = -1;
        if (step != 0) GoToPage(curContent + step);
    }

    private void UpdateHover()
    {
        var hovered = -1;
        var input = Input;
        if (!input.MouseButtonHeld && !isRandomAccessory && Viewport().ContainsScreenPoint(input.MousePosition))
        {
            var first = curContent * 6;
            for (var i = first; i < first + 6 && i < slotRects.Count; i++)
                if (slotRects[i].ContainsScreenPoint(input.MousePosition)) { hovered = i; break; }
        }
        if (hovered == _hovered) return;
        if (_hovered >= 0 && _hovered < hoverMarks.Count) hoverMarks[_hovered].SetActive(false);
        if (hovered >= 0 && hovered < hoverMarks.Count) hoverMarks[hovered].SetActive(true);
        _hovered = hovered;
    }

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
        infoObj?.GameObject.SetActive(false);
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

    private RectTransform Viewport() => scroll?.Viewport ?? RectTransform.Of(GameObject);

    private float Scale()
    {
        _canvas ??= contentScroll?.Canvas;
        var s = _canvas?.ScaleFactor ?? 1f;
        return s > 0 ? s : 1f;
    }
}
