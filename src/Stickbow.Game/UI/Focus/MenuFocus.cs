using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Input;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;

namespace Stickbow.Game.UI.Focus;

/// <summary>
/// Walking the menus without a mouse. Rules:
/// <list type="bullet">
/// <item>Only the top panel's buttons take the focus: those a tap at their centre would press (shown,
/// pressable, not covered), on the panel drawn last. A disabled button is skipped.</item>
/// <item>The ring shows only once a key or pad is used; moving the mouse or touching hides it. The first
/// key only shows it, on the button the panel last had or its largest one.</item>
/// <item>Tab / Shift+Tab step in reading order (and wrap); the arrows, d-pad and left stick go to the
/// nearest button that way; held, they repeat. Enter, Space or pad A press the button as a tap would,
/// with its sound, and click it on release; pad B presses the panel's Back or Close button.</item>
/// <item>While a text field has the keyboard, the keys are the field's and the ring stays away.</item>
/// <item>While a match is being played (running, the clock going, the HUD on top) the keys aim and the
/// focus is off; a panel over the HUD (pause, the revive offer) takes the keys.</item>
/// </list>
/// </summary>
public sealed class MenuFocus : Behaviour
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.12f;
    public const float StickThreshold = 0.55f;

    /// <summary>Drawn over the focused button; handed over by the builder.</summary>
    public FocusRing? ring;
    /// <summary>The match's own HUD: while a match is played its buttons are for the mouse and its keys aim.</summary>
    public List<GameObject> matchPanels = new();

    public Button? Focused { get; private set; }
    public bool Showing { get; private set; }

    private readonly List<Button> _scan = new();
    private readonly List<Button> _candidates = new();
    private readonly Dictionary<GameObject, Button> _lastOfPanel = new();
    private GameObject? _panel;
    private Button? _pressed;
    private Vector2 _lastMouse;
    private Vector2 _focusedAt;
    private FocusNav _held;
    private float _repeatIn;

    protected override void Update()
    {
        var input = Input;
        // Keys typed into a text field (Space, Enter, Tab, the arrows) are the field's.
        if (Runtime.UI.KeyboardTaken)
        {
            LetGo();
            Hide();
            return;
        }
        var mouseMoved = input.MousePosition != _lastMouse;
        _lastMouse = input.MousePosition;
        if (mouseMoved || TouchBegan(input)) Hide();
        // A key-pressed button clicks when its key comes up, even if the mouse hid the ring meanwhile.
        if (_pressed != null && ConfirmUp(input)) LetGo(click: true);

        var nav = Step(HeldNav(input));
        var confirm = ConfirmDown(input);
        var back = PadDown(PadButton.B);
        var used = nav != FocusNav.None || confirm || back;
        if (!used && !Showing) return;

        // Panels open, close and move under the ring: what it may stand on is looked at afresh each frame it shows.
        var panelBefore = _panel;
        Gather();
        if (_panel == null || (MatchIsPlayed() && matchPanels.Contains(_panel)))
        {
            LetGo();
            Hide();
            return;
        }
        if (!Showing)
        {
            // A carousel's own page keys: Left and Right turn its pages while no ring is wanted.
            if (!confirm && !back && Sideways(nav) is var side && side != 0 && Pager() is { } pager)
            {
                pager.TurnPage(side);
                return;
            }
            Showing = true;
            Focused = Choose();
            ShowRing();
            return;
        }
        if (Focused == null || !_candidates.Contains(Focused))
        {
            LetGo();
            // The same panel lost the button (a store page turned): the nearest one takes over; a new panel starts afresh.
            Focused = Focused != null && _panel != null && _panel == panelBefore ? FocusOrder.Nearest(_candidates, _focusedAt) : Choose();
        }
        if (nav != FocusNav.None && Focused != null)
        {
            var next = Move(nav, Focused);
            if (next != null && next != Focused)
            {
                LetGo();
                Focused = next;
            }
            // Off the edge of a carousel's page: the page turns, and the ring takes the nearest slot of the next.
            else if (next == null && Sideways(nav) is var side && side != 0 && Pager() is { } pager && IsUnder(Focused.Transform, pager.PagerTransform))
                pager.TurnPage(side);
        }
        if (confirm && Focused != null)
        {
            LetGo();
            _pressed = Focused;
            Focused.KeyPress();
        }
        if (back) PressBack();
        ShowRing();
    }

    private void ShowRing()
    {
        if (Focused != null)
        {
            _focusedAt = FocusOrder.Rect(Focused).Center;
            if (_panel != null) _lastOfPanel[_panel] = Focused;
        }
        if (Showing && Focused != null) ring?.Show(Focused);
        else ring?.Hide();
    }

    private void Hide()
    {
        Showing = false;
        ring?.Hide();
    }

    /// <summary>Lets go of a key-pressed button; <paramref name="click"/> when it was the key coming up.</summary>
    private void LetGo(bool click = false)
    {
        var b = _pressed;
        _pressed = null;
        if (b == null) return;
        b.KeyRelease(click);
    }

    private bool MatchIsPlayed()
        => GameController.instance?.stateGame == StateGame.RunningGame && Time.TimeScale > 0f;

    private static bool TouchBegan(InputState input)
    {
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began) return true;
        return false;
    }

    // ---- keys and pad -----------------------------------------------------------------

    private FocusNav HeldNav(InputState input)
    {
        if (input.GetKey(Key.Tab)) return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? FocusNav.Previous : FocusNav.Next;
        if (input.GetKey(Key.Up) || PadHeld(PadButton.DPadUp)) return FocusNav.Up;
        if (input.GetKey(Key.Down) || PadHeld(PadButton.DPadDown)) return FocusNav.Down;
        if (input.GetKey(Key.Left) || PadHeld(PadButton.DPadLeft)) return FocusNav.Left;
        if (input.GetKey(Key.Right) || PadHeld(PadButton.DPadRight)) return FocusNav.Right;
        var stick = Stick();
        if (stick.Length() < StickThreshold) return FocusNav.None;
        if (MathF.Abs(stick.Y) >= MathF.Abs(stick.X)) return stick.Y > 0 ? FocusNav.Up : FocusNav.Down;
        return stick.X > 0 ? FocusNav.Right : FocusNav.Left;
    }

    /// <summary>A newly held step fires at once, then again after <see cref="RepeatDelay"/> and every <see cref="RepeatEvery"/>.</summary>
    private FocusNav Step(FocusNav held)
    {
        if (held != _held)
        {
            _held = held;
            _repeatIn = RepeatDelay;
            return held;
        }
        if (held == FocusNav.None) return FocusNav.None;
        _repeatIn -= Time.UnscaledDeltaTime;
        if (_repeatIn > 0f) return FocusNav.None;
        _repeatIn += RepeatEvery;
        return held;
    }

    // Either player's pad walks the menus.
    private const int Pads = 2;

    private bool PadHeld(PadButton b)
    {
        for (var i = 0; i < Pads; i++)
            if (Input.Gamepad(i) is { Connected: true } p && p.GetButton(b)) return true;
        return false;
    }

    private bool PadDown(PadButton b)
    {
        for (var i = 0; i < Pads; i++)
            if (Input.Gamepad(i) is { Connected: true } p && p.GetButtonDown(b)) return true;
        return false;
    }

    private Vector2 Stick()
    {
        for (var i = 0; i < Pads; i++)
            if (Input.Gamepad(i) is { Connected: true } p && p.LeftStick.Length() >= StickThreshold) return p.LeftStick;
        return Vector2.Zero;
    }

    private bool ConfirmDown(InputState input) => input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || PadDown(PadButton.A);
    private bool ConfirmUp(InputState input)
        => !input.GetKey(Key.Enter) && !input.GetKey(Key.Space) && !PadHeld(PadButton.A);

    private static int Sideways(FocusNav nav) => nav == FocusNav.Right ? 1 : nav == FocusNav.Left ? -1 : 0;

    /// <summary>The paged view shown on the top panel, if it has one.</summary>
    private IFocusPager? Pager()
    {
        if (_panel == null) return null;
        _pagers.Clear();
        _panel.GetComponentsInChildren(_pagers, false);
        for (var i = 0; i < _pagers.Count; i++)
            if (_pagers[i].IsShown) return _pagers[i];
        return null;
    }

    private readonly List<IFocusPager> _pagers = new();

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    // ---- which buttons ----------------------------------------------------------------

    /// <summary>The top panel's reachable buttons, in reading order, into the candidate list.</summary>
    private void Gather()
    {
        _candidates.Clear();
        _panel = null;
        var best = (Layer: int.MinValue, Order: int.MinValue, Index: int.MinValue);
        var canvases = Runtime.UI.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled || !canvas.ReceivesInput) continue;
            _scan.Clear();
            canvas.GameObject.GetComponentsInChildren(_scan, false);
            for (var i = 0; i < _scan.Count; i++)
            {
                var b = _scan[i];
                if (!Reachable(b)) continue;
                var panel = PanelOf(b, canvas);
                var key = (canvas.SortingLayer, canvas.SortingOrder, panel.Transform.GetSiblingIndex());
                if (key.CompareTo(best) < 0) continue;
                if (key.CompareTo(best) > 0)
                {
                    best = key;
                    _panel = panel;
                    _candidates.Clear();
                }
                _candidates.Add(b);
            }
        }
        FocusOrder.SortReading(_candidates);
    }

    /// <summary>The part of the canvas a button belongs to: its ancestor right under the canvas.</summary>
    private static GameObject PanelOf(Button b, Canvas canvas)
    {
        var t = b.Transform;
        while (t.Parent != null && t.Parent != canvas.Transform) t = t.Parent;
        return t.GameObject;
    }

    /// <summary>Shown, pressable, and what a tap at its centre would press.</summary>
    private bool Reachable(Button b)
        => b.CanPress && Runtime.UI.ButtonAt(RectTransform.Of(b.GameObject).GetScreenCenter()) == b;

    private Button? Choose()
    {
        if (_panel != null && _lastOfPanel.TryGetValue(_panel, out var last) && _candidates.Contains(last)) return last;
        return FocusOrder.Primary(_candidates);
    }

    private Button? Move(FocusNav nav, Button from)
    {
        switch (nav)
        {
            case FocusNav.Next:
            case FocusNav.Previous:
                var i = _candidates.IndexOf(from);
                if (_candidates.Count == 0) return null;
                var step = nav == FocusNav.Next ? 1 : -1;
                return _candidates[((i < 0 ? 0 : i + step) % _candidates.Count + _candidates.Count) % _candidates.Count];
            case FocusNav.Up: return FocusOrder.Toward(_candidates, from, Vector2.UnitY);
            case FocusNav.Down: return FocusOrder.Toward(_candidates, from, -Vector2.UnitY);
            case FocusNav.Left: return FocusOrder.Toward(_candidates, from, -Vector2.UnitX);
            case FocusNav.Right: return FocusOrder.Toward(_candidates, from, Vector2.UnitX);
            default: return null;
        }
    }

    private void PressBack()
    {
        for (var i = 0; i < _candidates.Count; i++)
        {
            var name = _candidates[i].GameObject.Name;
            if (!name.StartsWith("Back", StringComparison.Ordinal) && name != "Close") continue;
            LetGo();
            _candidates[i].KeyPress();
            _candidates[i].KeyRelease(click: true);
            return;
        }
    }
}
