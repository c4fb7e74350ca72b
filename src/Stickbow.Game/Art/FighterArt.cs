using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>The stick figure itself: limbs, torso and head, in each part's local units.</summary>
public static class FighterArt
{
    public const float LimbWidth = 0.26f;

    /// <summary>A limb bone from the joint along <paramref name="direction"/> for <paramref name="length"/>.</summary>
    public static VectorSprite Limb(Vector2 direction, float length, Color color)
        => new VectorSprite().Capsule(Vector2.Zero, Vector2.Normalize(direction) * length, LimbWidth, color);

    public static VectorSprite Torso(float length, Color color)
        => new VectorSprite().Capsule(Vector2.Zero, new Vector2(0, length), LimbWidth * 1.15f, color);

    /// <summary>A head centred at <paramref name="center"/>.</summary>
    public static VectorSprite Head(Vector2 center, float radius, Color color, Color face)
    {
        var s = new VectorSprite();
        s.Circle(center, radius, color);
        s.Circle(center, radius - LimbWidth * 0.55f, face);
        s.Circle(center + new Vector2(radius * 0.35f, radius * 0.12f), radius * 0.1f, color);
        return s;
    }
}
