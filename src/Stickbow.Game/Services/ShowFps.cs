using System.Globalization;
using Stickbow.Engine.Core;
using Stickbow.Engine.Input;
using Stickbow.Engine.UI;

namespace Stickbow.Game.Services;

/// <summary>
/// The frame-time overlay: F3 shows or hides the smoothed frame time and its rate in yellow at the
/// top left, in a type size of a fiftieth of the window height. It measures while hidden too, so it
/// reads true the moment it appears.
/// </summary>
public sealed class ShowFps : Behaviour
{
    public const Key ToggleKey = Key.F3;
    private const float Smoothing = 0.1f;

    public Text? label;
    /// <summary>Height of the canvas the label sits on, in its own units.</summary>
    public float canvasHeight = 720f;
    /// <summary>Smoothed unscaled frame time in seconds.</summary>
    public float deltaTime;

    public bool IsShown => label is { GameObject.ActiveSelf: true };

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * Smoothing;
        if (Input.GetKeyDown(ToggleKey)) label?.GameObject.SetActive(!IsShown);
        if (!IsShown || label == null) return;
        var lineHeight = Runtime.Screen.Height / 50;
        label.FontSize = lineHeight * canvasHeight / Math.Max(1, Runtime.Screen.Height);
        label.RectTransform.SizeDelta = new System.Numerics.Vector2(label.FontSize * 16f, label.FontSize * 1.3f);
        label.Value = Text(deltaTime);
    }

    /// <summary>"16.7 ms (60 fps)".</summary>
    public static string Text(float frameSeconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", frameSeconds * 1000f, frameSeconds > 0f ? 1f / frameSeconds : 0f);
}
