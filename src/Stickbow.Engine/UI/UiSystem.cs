using System.Numerics;
using Stickbow.Engine.Input;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>
/// Routes pointer input to the canvases' widgets before the behaviours update. Rules:
/// <list type="bullet">
/// <item>A pointer hits the topmost raycast target: canvases by sorting layer, then order, then the
/// later enabled; inside a canvas the element drawn last. Hidden objects and non-blocking groups are skipped.</item>
/// <item>The press goes to the nearest button at or above the hit, the drag to the nearest scroll view;
/// a non-interactable button swallows the press, so a button behind it never sees it.</item>
/// <item>A click needs the release over the same button and no drag in between.</item>
/// <item>A finger that went down over UI counts as over UI until it lifts (including its release frame).</item>
/// </list>
/// </summary>
public sealed class UiSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _order = new();
    private readonly Dictionary<int, Pointer> _pointers = new();
    private readonly List<int> _finished = new();

    internal UiSystem(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Measures text for layout; the desktop host replaces it with one backed by the real font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Screen pixels a pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The text field that has the keyboard, if one does: while it has, keys are its own, not the menus'.</summary>
    public TextField? KeyboardOwner { get; internal set; }
    public bool KeyboardTaken => KeyboardOwner is { Focused: true, IsActiveAndEnabled: true };

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>True when the given finger went down over a raycast target and has not lifted since the frame it ended.</summary>
    public bool IsPointerOverUI(int fingerId = InputState.MouseFingerId)
        => _pointers.TryGetValue(fingerId, out var p) && p.OverUi;

    /// <summary>The topmost raycast target under a screen point (origin bottom-left, y up), or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        SortCanvases();
        var pixel = new Vector2(screen.X, _runtime.Screen.Height - screen.Y);
        foreach (var c in _order)
        {
            if (!c.IsActiveAndEnabled || !c.ReceivesInput) continue;
            var hit = c.Raycast(pixel);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The button a press at a screen point would go to (pressable or not), or null.</summary>
    public Button? ButtonAt(Vector2 screen) => Raycast(screen) is { } hit ? FindButton(hit) : null;

    internal void Register(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); }
    internal void Unregister(Canvas c) => _canvases.Remove(c);

    internal void ProcessInput()
    {
        foreach (var id in _finished) _pointers.Remove(id);
        _finished.Clear();
        var dt = _runtime.Time.UnscaledDeltaTime;
        var touches = _runtime.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (_pointers.TryGetValue(touch.FingerId, out var p)) Move(p, touch, dt);
                    break;
                default:
                    if (_pointers.TryGetValue(touch.FingerId, out var e)) End(e, touch);
                    _finished.Add(touch.FingerId);
                    break;
            }
        }
    }

    private void Begin(Touch touch)
    {
        var hit = Raycast(touch.Position);
        var p = new Pointer(touch.FingerId, touch.Position) { OverUi = hit != null };
        _pointers[touch.FingerId] = p;
        if (hit == null) return;
        var button = FindButton(hit);
        if (button != null && button.CanPress && !button.IsPressed)
        {
            p.Pressed = button;
            button.Press();
        }
        else if (button is { Interactable: false, IsActiveAndEnabled: true } && CanvasGroup.AllowInteraction(button.Transform))
            button.OnDisabledPress.Invoke();
        p.Scroll = FindScroll(hit);
    }

    private void Move(Pointer p, Touch touch, float dt)
    {
        if (p.Scroll != null && !p.Dragging && Vector2.Distance(touch.Position, p.PressPosition) >= DragThreshold && p.Scroll.IsActiveAndEnabled)
        {
            p.Dragging = true;
            p.Pressed?.Release();
            p.Pressed = null;
            // The drag takes up the whole way travelled, so the content stays under the finger.
            p.Scroll.BeginDrag(new PointerEvent(p.FingerId, touch.Position, touch.Position - p.PressPosition, p.PressPosition));
            p.Scroll.Drag(new PointerEvent(p.FingerId, touch.Position, touch.Position - p.PressPosition, p.PressPosition), dt);
        }
        else if (p.Dragging && p.Scroll != null && touch.DeltaPosition != Vector2.Zero)
        {
            p.Scroll.Drag(new PointerEvent(p.FingerId, touch.Position, touch.DeltaPosition, p.PressPosition), dt);
        }
    }

    private void End(Pointer p, Touch touch)
    {
        if (p.Dragging && p.Scroll != null)
            p.Scroll.EndDrag(new PointerEvent(p.FingerId, touch.Position, Vector2.Zero, p.PressPosition));
        var pressed = p.Pressed;
        p.Pressed = null;
        if (pressed == null) return;
        var wasPressed = pressed.IsPressed;
        pressed.Release();
        if (!wasPressed || touch.Phase != TouchPhase.Ended || !pressed.CanPress) return;
        var hit = Raycast(touch.Position);
        if (hit != null && FindButton(hit) == pressed) pressed.OnClick.Invoke();
    }

    private static Button? FindButton(Graphic hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Button>() is { Enabled: true } b) return b;
        return null;
    }

    private static ScrollRect? FindScroll(Graphic hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var s = t.GameObject.GetComponent<ScrollRect>();
            if (s is { IsActiveAndEnabled: true } && s.CanDrag) return s;
        }
        return null;
    }

    private void SortCanvases()
    {
        _order.Clear();
        _order.AddRange(_canvases);
        _order.Sort(static (a, b) =>
        {
            var c = b.SortingLayer.CompareTo(a.SortingLayer);
            if (c != 0) return c;
            c = b.SortingOrder.CompareTo(a.SortingOrder);
            return c != 0 ? c : b.Sequence.CompareTo(a.Sequence);
        });
    }

    private sealed class Pointer(int fingerId, Vector2 pressPosition)
    {
        public int FingerId { get; } = fingerId;
        public Vector2 PressPosition { get; } = pressPosition;
        public bool OverUi { get; init; }
        public Button? Pressed { get; set; }
        public ScrollRect? Scroll { get; set; }
        public bool Dragging { get; set; }
    }
}
