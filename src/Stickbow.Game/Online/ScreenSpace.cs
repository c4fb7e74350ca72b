using System.Numerics;
using Stickbow.Engine.Platform;

namespace Stickbow.Game.Online;

/// <summary>
/// Pointer positions as both games of a match read them: pixels of a 1280 × 720 screen whose centre is
/// the camera's. A wider window shows more field at the sides but turns the same pointer into the same
/// world point, because the camera keeps its height and centre.
/// </summary>
public static class ScreenSpace
{
    public static readonly Vector2 SharedSize = new(1280, 720);

    public static Vector2 ToShared(Vector2 local, ScreenInfo screen)
        => (local - Centre(screen)) * (SharedSize.Y / screen.Height) + SharedSize / 2;

    public static Vector2 ToLocal(Vector2 shared, ScreenInfo screen)
        => (shared - SharedSize / 2) * (screen.Height / SharedSize.Y) + Centre(screen);

    private static Vector2 Centre(ScreenInfo screen) => new(screen.Width / 2f, screen.Height / 2f);
}
