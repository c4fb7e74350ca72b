using System.Numerics;
using Stickbow.Engine.Core;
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
/// <item>An unlock takes the gold first, locks the carousel, spins for a moment and then grants
/// (<c>SuperScrollUI.Unlock.cs</c>).</item>
/// </list>
/// </summary>
public sealed partial class SuperScrollUI : Behaviour, Focus.IFocusPager
{
    public const float TapDistance = 20f;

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

    /// <summary>Handed over by the store builder.</summary>
    public UIManager? ui;
    /// <summary>The slot frames of every page, in slot order, and the highlight of each for the mouse.</summary>
    public List<RectTransform> slotRects = new();
    public List<GameObject> hoverMarks = new();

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
        infoObj?.ShowWhile(InView);
    }

    /// <summary>True while a point of the carousel's content lies across the viewport (its slot is on the shown page).</summary>
    private bool InView(Transform anchor)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Viewport().GetWorldCorners(corners);
        var x = anchor.Position.X;
        return anchor.GameObject.ActiveInHierarchy && x >= MathF.Min(corners[0].X, corners[2].X) && x <= MathF.Max(corners[0].X, corners[2].X);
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
        if (distance < TapDistance) TakeTap();
        else isInfoObjActive = false;
        isClickBtn = false;
        if (isClick) AutoScroll(at.X);
        isClick = false;
    }

    /// <summary>A tap on the pressed slot selects it; on the info button it opens the details.</summary>
    private void TakeTap()
    {
        if (!isClickBtn) return;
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

    /// <summary>
    /// A slot's (or the info button's) click. A pointer's tap is judged by its travel when the touch ends
    /// (<see cref="Release"/>); a click with no pointer down in the carousel came from a key and is a tap.
    /// </summary>
    public void OnClickSlot()
    {
        if (_pressInside) return;
        TakeTap();
        isClickBtn = false;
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

    bool Focus.IFocusPager.IsShown => IsActiveAndEnabled;
    Transform Focus.IFocusPager.PagerTransform => Transform;

    bool Focus.IFocusPager.TurnPage(int step)
    {
        if (isRandomAccessory || Ui.IsNewWeaponPanelOpen || Ui.IsStoreModalOpen) return false;
        var page = Math.Clamp(curContent + step, 0, PageCount - 1);
        if (page == curContent) return false;
        GoToPage(page);
        return true;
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
        // The menu focus owns Left and Right: it turns the pages with them, or walks the slots while its ring shows.
        var arrows = Ui.menuFocus == null;
        if ((arrows && input.GetKeyDown(Key.Right)) || input.GetKeyDown(Key.PageDown)) step = 1;
        if ((arrows && input.GetKeyDown(Key.Left)) || input.GetKeyDown(Key.PageUp)) step = -1;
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

    private RectTransform Viewport() => scroll?.Viewport ?? RectTransform.Of(GameObject);

    private float Scale()
    {
        _canvas ??= contentScroll?.Canvas;
        var s = _canvas?.ScaleFactor ?? 1f;
        return s > 0 ? s : 1f;
    }
}
