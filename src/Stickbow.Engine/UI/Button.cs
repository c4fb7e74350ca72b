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
    private float _pressVisual;

    public bool Interactable { get; set; } = true;
    public UiEvent OnClick { get; } = new();
    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();

    public float PressedScale { get; set; } = 0.92f;
    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.85f);

    public bool IsPressed { get; private set; }

    /// <summary>Interactable, live and not inside a non-interactable canvas group.</summary>
    public bool CanPress
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
            return true;
        }
    }

    /// <summary>Clicks the button as a tap would (keyboard shortcuts, the back key, tests).</summary>
    public void Click()
    {
        if (CanPress) OnClick.Invoke();
    }

    internal void Press()
    {
        IsPressed = true;
        OnPress.Invoke();
    }

    internal void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        OnRelease.Invoke();
    }

    /// <summary>Advances the press look by <paramref name="dt"/> real seconds and returns the scale and tint.</summary>
    internal (float Scale, Color Tint) Visual(float dt)
    {
        var target = IsPressed ? 1f : 0f;
        var step = dt / EaseSeconds;
        _pressVisual = _pressVisual < target ? MathF.Min(target, _pressVisual + step) : MathF.Max(target, _pressVisual - step);
        var scale = 1f + (PressedScale - 1f) * _pressVisual;
        var tint = Interactable ? Color.Lerp(Color.White, PressedTint, _pressVisual) : DisabledTint;
        return (scale, tint);
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        _pressVisual = 0f;
    }
}
