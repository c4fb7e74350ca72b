using System.Numerics;
using Stickbow.Engine.Core;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// An orthographic camera looking at its transform's position. Screen points are pixels with the
/// origin at the bottom-left and y up; <see cref="OrthographicSize"/> is half the visible height in world units.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 16f;

    public float PixelsPerUnit => Runtime.Screen.Height / (2f * OrthographicSize);

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * Runtime.Screen.Width / Runtime.Screen.Height;

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        var c = Transform.Position;
        return new Vector2((world.X - c.X) * ppu + Runtime.Screen.Width / 2f, (world.Y - c.Y) * ppu + Runtime.Screen.Height / 2f);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        var c = Transform.Position;
        return new Vector2((screen.X - Runtime.Screen.Width / 2f) / ppu + c.X, (screen.Y - Runtime.Screen.Height / 2f) / ppu + c.Y);
    }

    protected internal override void OnEnable() { Runtime.MainCamera ??= this; }
    protected internal override void OnDisable() { if (Runtime.MainCamera == this) Runtime.MainCamera = null; }
}
