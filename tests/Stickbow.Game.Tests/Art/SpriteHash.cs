using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Tests.Art;

/// <summary>A fingerprint of a picture's geometry and colours, rounded so float noise does not matter.</summary>
internal static class SpriteHash
{
    public static string Of(VectorSprite sprite)
    {
        var h = new HashCode();
        foreach (var s in sprite.Shapes)
        {
            h.Add(s.Kind);
            h.Add(s.Color.ToString());
            h.Add(R(s.Center.X)); h.Add(R(s.Center.Y)); h.Add(R(s.Radius)); h.Add(R(s.Width));
            foreach (var p in s.Points) { h.Add(R(p.X)); h.Add(R(p.Y)); }
        }
        return $"{sprite.Shapes.Count}:{h.ToHashCode()}";
    }

    private static int R(float v) => (int)MathF.Round(v * 100);
}
