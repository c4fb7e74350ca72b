using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;

namespace Stickbow.Game.UI.Focus;

/// <summary>
/// The ring round the focused button: it takes the button's shape (round or rounded), stands a little
/// outside its edge and breathes gently on real time, so it reads in a paused match too. It follows the
/// button each frame, as panels slide and pop.
/// </summary>
public sealed class FocusRing : Behaviour
{
    public const float Gap = 9f;
    public const float Breath = 3f;
    public const float BreathsPerSecond = 1.1f;

    /// <summary>The ring's layers, outermost first; all share the ring's rectangle. Handed over by the builder.</summary>
    public Image[] layers = [];
    /// <summary>The object shown and hidden with the ring.</summary>
    public GameObject? ringObject;
    public Canvas? canvas;

    private Button? _target;

    /// <summary>The button the ring stands on, or null when hidden.</summary>
    public Button? Target => _target;

    public void Show(Button button)
    {
        _target = button;
        ringObject?.SetActive(true);
        Follow();
    }

    public void Hide()
    {
        _target = null;
        ringObject?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (_target == null) return;
        if (!_target.IsActiveAndEnabled) { Hide(); return; }
        Follow();
    }

    private void Follow()
    {
        if (_target == null || ringObject == null || canvas == null) return;
        var screen = RectTransform.Of(_target.GameObject).GetScreenRect();
        var scale = canvas.ScaleFactor;
        if (scale <= 0) return;
        var pad = Gap + Breath * 0.5f * (1f + MathF.Sin(Time.UnscaledTime * BreathsPerSecond * 2f * MathF.PI));
        var rt = RectTransform.Of(ringObject);
        rt.AnchoredPosition = canvas.ScreenToCanvas(screen.Center);
        rt.SizeDelta = screen.Size / scale + new Vector2(2 * pad);
        var face = _target.GetComponent<Image>();
        var round = face?.Shape == ImageShape.Circle;
        var corner = (face?.Shape == ImageShape.RoundedRectangle ? face.CornerRadius : 0f) + pad;
        foreach (var layer in layers)
        {
            layer.Shape = round ? ImageShape.Circle : ImageShape.RoundedRectangle;
            layer.CornerRadius = corner;
        }
    }
}
