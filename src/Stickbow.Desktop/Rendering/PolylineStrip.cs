using System.Numerics;

namespace Stickbow.Desktop.Rendering;

/// <summary>Outline of a thick polyline as a triangle strip with mitred joins (two points per vertex).</summary>
internal static class PolylineStrip
{
    // Sharp turns would throw the mitre point far away; past this length the join is cut short.
    private const float MiterLimit = 2.5f;

    public static int Build(ReadOnlySpan<Vector2> p, float half, ref Vector2[] strip)
    {
        if (strip.Length < p.Length * 2) strip = new Vector2[Math.Max(p.Length * 2, strip.Length * 2)];
        var n = 0;
        for (var i = 0; i < p.Length; i++)
        {
            var dirIn = i > 0 ? Dir(p[i - 1], p[i]) : Dir(p[i], p[Math.Min(i + 1, p.Length - 1)]);
            var dirOut = i < p.Length - 1 ? Dir(p[i], p[i + 1]) : dirIn;
            if (dirIn == Vector2.Zero) dirIn = dirOut;
            if (dirOut == Vector2.Zero) dirOut = dirIn;
            var nIn = new Vector2(-dirIn.Y, dirIn.X);
            var nOut = new Vector2(-dirOut.Y, dirOut.X);
            var miter = nIn + nOut;
            var len = miter.Length();
            Vector2 offset;
            if (len < 1e-4f) offset = nIn * half;
            else
            {
                miter /= len;
                var dot = Vector2.Dot(miter, nOut);
                var scale = dot > 1e-4f ? MathF.Min(half / dot, half * MiterLimit) : half;
                offset = miter * scale;
            }
            strip[n++] = p[i] + offset;
            strip[n++] = p[i] - offset;
        }
        return n;
    }

    private static Vector2 Dir(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var l = d.Length();
        return l > 1e-6f ? d / l : Vector2.Zero;
    }
}
