using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>
/// A pressable element. The pointer that presses it must be released over it for a click. While
/// pressed its subtree shrinks to <see cref="PressedScale"/> and takes <see cref="PressedTint"/>;
/// when not interactable it takes <see cref="DisabledTint"/> and ignores pointers (but still blocks
/// them through its image). The look eases on real time, so it works while the game is paused.
/// </summary>
public sealed class Button : Behaviour
{
    private const float EaseSeconds = 0.06f;
    private float _visualAtChange;
    private float _changedAt;

    public bool Interactable { get; set; } = true;
    public UiEvent OnClick { get; } = new();
    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();
    /// <summary>A pointer went down on the button while it was live but not interactable (a locked feature).</summary>
    public UiEvent OnDisabledPress { get; } = new();

    public float PressedScale { get; set; } = 0.92f;
    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.85f);

    public bool IsPressed { get; private set; }

    /// <summary>Interactable, live and not inside a non-interactable canvas group.</summary>
    public bool CanPress => Interactable && IsActiveAndEnabled && CanvasGroup.AllowInteraction(Transform);

    /// <summary>Clicks the button as a tap would (keyboard shortcuts, the back key, tests).</summary>
    public void Click()
    {
        if (CanPress) OnClick.Invoke();
    }

    /// <summary>
    /// A key (or pad button) goes down on the focused button: the pressed look and the press feedback,
    /// as when a pointer goes down on it. <see cref="KeyRelease"/> finishes the click.
    /// </summary>
    public void KeyPress()
    {
        if (CanPress && !IsPressed) Press();
    }

    /// <summary>
    /// The key comes up (<paramref name="click"/>): the button is let go and clicks, unless it stopped
    /// being pressable meanwhile. Without <paramref name="click"/> it is only let go (the focus moved away).
    /// </summary>
    public void KeyRelease(bool click = true)
    {
        if (!IsPressed) return;
        Release();
        if (click && CanPress) OnClick.Invoke();
    }

    internal void Press()
    {
        SetPressed(true);
        OnPress.Invoke();
    }

    internal void Release()
    {
        if (!IsPressed) return;
        SetPressed(false);
        OnRelease.Invoke();
    }

    // The look is a function of real time since the last change rather than something drawing steps
    // along, so it is the same whether or not every frame gets drawn. A change happens during the
    // frame being run, which has already lasted one frame's time by the time it is drawn.
    private void SetPressed(bool pressed)
    {
        _visualAtChange = PressVisual();
        _changedAt = Time.UnscaledTime - Time.UnscaledDeltaTime;
        IsPressed = pressed;
    }

    private float PressVisual()
    {
        var eased = (Time.UnscaledTime - _changedAt) / EaseSeconds;
        return IsPressed ? MathF.Min(1f, _visualAtChange + eased) : MathF.Max(0f, _visualAtChange - eased);
    }

    /// <summary>The press look now: the scale and tint of the button's subtree.</summary>
    internal (float Scale, Color Tint) Visual()
    {
        var v = PressVisual();
        var scale = 1f + (PressedScale - 1f) * v;
        var tint = Interactable ? Color.Lerp(Color.White, PressedTint, v) : DisabledTint;
        return (scale, tint);
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        _visualAtChange = 0f;
    }
}
