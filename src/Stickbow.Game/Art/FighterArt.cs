using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>
/// The stick figure itself: limbs, torso and head, in each part's local units. A limb or the torso is one rounded
/// stroke (its first line shape runs from the joint to the far end, which the outfit art measures to fit sleeves and
/// armour); the head is the largest circle of its sprite. The figure faces +x.
/// </summary>
public static class FighterArt
{
    public const float LimbWidth = 0.26f;
    public const float TorsoWidth = LimbWidth * 1.15f;

    /// <summary>The stick colour with no outfit, and the face fill.</summary>
    public static readonly Color DefaultBody = Palette.Stick;
    public static readonly Color Face = Palette.Cream;

    /// <summary>The colour of the figure's lines under an outfit (or with none).</summary>
    public static Color BodyColor(OutfitLook? look) => look?.BodyColor ?? DefaultBody;

    /// <summary>A limb bone from the joint along <paramref name="direction"/> for <paramref name="length"/>.</summary>
    public static VectorSprite Limb(Vector2 direction, float length, Color color)
    {
        var end = Vector2.Normalize(direction) * length;
        var s = new VectorSprite().Capsule(Vector2.Zero, end, LimbWidth, color);
        // A faint sheen down one side keeps the stick from reading as a flat hole in the picture.
        var n = Curves.Left(Vector2.Normalize(direction)) * LimbWidth * 0.2f;
        return s.Line(end * 0.12f + n, end * 0.88f + n, LimbWidth * 0.18f, color.Lighter(0.22f));
    }

    /// <summary>A limb drawn white, for a renderer whose colour tints it.</summary>
    public static VectorSprite Limb(Vector2 direction, float length) => Limb(direction, length, Color.White);

    public static VectorSprite Torso(float length, Color color)
    {
        var end = new Vector2(0, length);
        var s = new VectorSprite().Capsule(Vector2.Zero, end, TorsoWidth, color);
        return s.Line(new Vector2(TorsoWidth * 0.2f, length * 0.1f), new Vector2(TorsoWidth * 0.2f, length * 0.9f), TorsoWidth * 0.16f, color.Lighter(0.22f));
    }

    /// <summary>A head centred at <paramref name="center"/>: a ring in the body colour around the face, looking along +x.</summary>
    public static VectorSprite Head(Vector2 center, float radius, Color color, Color face)
    {
        var s = new VectorSprite();
        s.Circle(center, radius, color);
        s.Circle(center, radius - LimbWidth * 0.5f, face);
        // Two eyes in three-quarter view, a brow that makes it look determined, and a small mouth.
        var eye = radius * 0.13f;
        s.Circle(center + new Vector2(radius * 0.18f, radius * 0.12f), eye, color);
        s.Circle(center + new Vector2(radius * 0.55f, radius * 0.12f), eye * 0.9f, color);
        s.Circle(center + new Vector2(radius * 0.21f, radius * 0.16f), eye * 0.35f, Color.White);
        s.Line(center + new Vector2(radius * 0.05f, radius * 0.38f), center + new Vector2(radius * 0.32f, radius * 0.3f), radius * 0.08f, color);
        s.Line(center + new Vector2(radius * 0.45f, radius * 0.31f), center + new Vector2(radius * 0.66f, radius * 0.36f), radius * 0.08f, color);
        s.Arc(center + new Vector2(radius * 0.42f, -radius * 0.2f), radius * 0.2f, 200f, 320f, radius * 0.07f, color);
        return s;
    }
}
