using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Game.Items;

/// <summary>Shakes the camera for a few frames and lets it drift back to the centre.</summary>
public sealed class ShakeCamera : Behaviour
{
    [ThreadStatic] public static ShakeCamera? instance;

    public GameObject? cam;
    public float smoothTimeX = 0.1f, smoothTimeY = 0.1f;
    public Vector2 velocity;
    public float shakeTimer = -1;
    public Vector2 shakeAmount;

    protected override void Awake() => instance ??= this;
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void Shake(float shakePwr, float shakeDur, float angle) { _ = shakePwr; _ = shakeDur; _ = angle; }
}
