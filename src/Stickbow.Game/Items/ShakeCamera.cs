using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Game.Items;

/// <summary>
/// Knocks the camera for a few frames and lets it drift back to the centre. The knock counts frames,
/// not seconds: a duration of 0.1 is one frame. The drift runs in the physics step so it is as
/// smooth at 30 frames a second as at 144.
/// </summary>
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

    protected override void OnEnable() => shakeTimer = -1;

    /// <summary>Pushes the camera against <paramref name="angle"/> (degrees) by <paramref name="shakePwr"/> each frame for <paramref name="shakeDur"/> frames.</summary>
    public void Shake(float shakePwr, float shakeDur, float angle)
    {
        var a = angle * MathF.PI / 180f;
        shakeAmount = -shakePwr * new Vector2(MathF.Cos(a), MathF.Sin(a));
        shakeTimer = shakeDur;
    }

    protected override void Update()
    {
        if (shakeTimer <= 0f || cam == null) return;
        cam.Transform.Position += shakeAmount;
        shakeTimer -= 1f;
    }

    protected override void FixedUpdate()
    {
        if (cam == null) return;
        var t = cam.Transform;
        var p = t.Position;
        var dt = Time.FixedDeltaTime;
        var x = SmoothDamp.Step(p.X, 0f, ref velocity.X, smoothTimeX, dt);
        var y = SmoothDamp.Step(p.Y, 0f, ref velocity.Y, smoothTimeY, dt);
        if (x != p.X || y != p.Y) t.Position = new Vector2(x, y);
    }
}
