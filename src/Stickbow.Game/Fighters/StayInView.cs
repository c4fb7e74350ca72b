using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;

namespace Stickbow.Game.Fighters;

/// <summary>
/// Keeps a floating text (damage number, headshot banner) on the screen: flung past a side it bounces
/// back off the edge, flung past the top it stops rising there and falls back. The margins keep the
/// whole of a short number in view, not just its centre.
/// </summary>
public sealed class StayInView : Behaviour
{
    public const float SideMargin = 2f;
    public const float TopMargin = 1.5f;

    private Rigidbody2D? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody2D>();

    protected override void LateUpdate()
    {
        var cam = Runtime.MainCamera;
        if (cam == null) return;
        var centre = cam.Transform.Position;
        var right = centre.X + cam.HalfWidth - SideMargin;
        var left = centre.X - cam.HalfWidth + SideMargin;
        var top = centre.Y + cam.OrthographicSize - TopMargin;
        var p = Transform.Position;
        var v = _body?.Velocity ?? Vector2.Zero;
        var moved = false;
        if (p.X > right) { p.X = right; v.X = -MathF.Abs(v.X); moved = true; }
        else if (p.X < left) { p.X = left; v.X = MathF.Abs(v.X); moved = true; }
        if (p.Y > top) { p.Y = top; v.Y = MathF.Min(v.Y, 0f); moved = true; }
        if (!moved) return;
        if (_body is { IsInWorld: true } body)
        {
            body.Position = p;
            body.Velocity = v;
        }
        else Transform.Position = p;
    }
}
