/*
 * Turns circles, rings, lines and rectangles into vertices appended to the TriangleBatch the
 * caller passes in, keeping no state between calls. The public methods first settle swapped or
 * degenerate sizes, then, for curves, pick a segment count, and last write triangles through
 * Reserve and Put or hand four corners to Quad. Shapes build on one another: sectors and rounded
 * corners go through Fan, a ring without a hole becomes a sector, and a rounded outline without
 * roundness becomes RectLines. With y down and positive sizes, corners run counter-clockwise on
 * screen; a new piece must keep that order, or face culling could drop it.
 */
using System.Numerics;
using Raylib_cs;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// Circles, rings, thick lines and (rounded) rectangles as triangles in the batch. The vertices are
/// the ones raylib's own shape functions put out for the same call (same angles, same pieces, same
/// order of float operations), so the batched picture matches what the shapes drew one by one.
/// </summary>
internal static class ShapeTessellator
{
    private const float Deg2Rad = MathF.PI / 180f;
    // raylib picks segments itself below this many, from the largest chord error it allows.
    private const float SmoothCircleErrorRate = 0.5f;

    /// <summary>
    /// The point at distance r from c. With y down, 0 degrees points right and 90 points down, so
    /// growing angles run clockwise on screen.
    /// </summary>
    private static Vector2 On(Vector2 c, float degrees, float r) => new(c.X + MathF.Cos(Deg2Rad * degrees) * r, c.Y + MathF.Sin(Deg2Rad * degrees) * r);

    public static void CircleSector(TriangleBatch b, Vector2 c, float radius, float start, float end, int segments, uint rgba)
    {
        // Must come before MinSegments, which divides by the radius.
        if (radius <= 0f) radius = 0.1f;
        // The sweep has to be positive: MinSegments counts quarter turns from end minus start, and
        // a negative step would reverse the triangles' turning direction.
        if (end < start) (start, end) = (end, start);
        segments = MinSegments(radius, start, end, segments);
        Fan(b, c, radius, start, (end - start) / segments, segments, rgba);
    }

    /// <summary>A fan of <paramref name="segments"/> triangles around <paramref name="c"/> from <paramref name="angle"/> on, <paramref name="step"/> degrees each.</summary>
    private static void Fan(TriangleBatch b, Vector2 c, float radius, float angle, float step, int segments, uint rgba)
    {
        var pairs = segments / 2;
        var odd = segments % 2 == 1;
        // Comes to three vertices per segment, exactly what the loop and the odd triangle write: 5
        // segments give 2 pairs and one left over, 15 vertices.
        var v = b.Reserve((pairs * 2 + (odd ? 1 : 0)) * 3);
        var n = 0;
        // Two segments a step, as raylib draws them (one quad each).
        for (var i = 0; i < pairs; i++)
        {
            // The later angle goes first, which makes the triangle counter-clockwise on screen
            // although the angles grow clockwise.
            var p2 = On(c, angle + step * 2f, radius);
            var p1 = On(c, angle + step, radius);
            var p0 = On(c, angle, radius);
            Put(v, ref n, c, p2, p1, rgba);
            Put(v, ref n, c, p1, p0, rgba);
            // The sum is the same expression that placed p2, so the next pair starts on exactly
            // that point and no crack opens between them.
            angle += step * 2f;
        }
        if (odd) Put(v, ref n, c, On(c, angle + step, radius), On(c, angle, radius), rgba);
    }

    public static void Ring(TriangleBatch b, Vector2 c, float inner, float outer, float start, float end, int segments, uint rgba)
    {
        // An empty sweep draws nothing, and leaving here keeps the segment count and step away
        // from a zero range.
        if (start == end) return;
        // The swap comes before the tests below, so that outer is the larger radius when it is
        // raised to 0.1 and inner is the one tested for a missing hole.
        if (outer < inner) (inner, outer) = (outer, inner);
        if (outer <= 0f) outer = 0.1f;
        if (end < start) (start, end) = (end, start);
        segments = MinSegments(outer, start, end, segments);
        if (inner <= 0f)
        {
            CircleSector(b, c, outer, start, end, segments, rgba);
            return;
        }
        var step = (end - start) / segments;
        var angle = start;
        // Each segment is a quad between the two radii, split into two triangles along the
        // diagonal from o0 to i1.
        var v = b.Reserve(segments * 6);
        var n = 0;
        for (var i = 0; i < segments; i++)
        {
            var o0 = On(c, angle, outer);
            var i0 = On(c, angle, inner);
            var i1 = On(c, angle + step, inner);
            var o1 = On(c, angle + step, outer);
            Put(v, ref n, o0, i0, i1, rgba);
            Put(v, ref n, o0, i1, o1, rgba);
            angle += step;
        }
    }

    public static void Line(TriangleBatch b, Vector2 a, Vector2 e, float thick, uint rgba)
    {
        var d = new Vector2(e.X - a.X, e.Y - a.Y);
        var length = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        // Also guards the division by length below; a line whose ends coincide draws nothing, not
        // a dot.
        if (length <= 0 || thick <= 0) return;
        var scale = thick / (2 * length);
        // The line's direction turned a quarter and scaled to half the thickness. From (0,0) to
        // (10,0) at thickness 4, scale is 0.2 and r is (0,2), so the quad spans y from -2 to 2.
        // The ends are square and stop at a and e.
        var r = new Vector2(-scale * d.Y, scale * d.X);
        b.Quad(new(a.X - r.X, a.Y - r.Y), new(a.X + r.X, a.Y + r.Y), new(e.X + r.X, e.Y + r.Y), new(e.X - r.X, e.Y - r.Y), rgba);
    }

    public static void Rect(TriangleBatch b, Rectangle r, uint rgba)
    {
        var tl = new Vector2(r.X, r.Y);
        var tr = new Vector2(r.X + r.Width, r.Y);
        var bl = new Vector2(r.X, r.Y + r.Height);
        var br = new Vector2(r.X + r.Width, r.Y + r.Height);
        b.Quad(tl, bl, br, tr, rgba);
    }

    /// <summary>An axis-aligned rectangle, <paramref name="top"/> colour along its top edge and <paramref name="bottom"/> along its bottom.</summary>
    public static void Gradient(TriangleBatch b, Vector2 pos, Vector2 size, uint top, uint bottom)
    {
        // Written vertex by vertex because Quad is given one colour for all corners; here the
        // colours differ and are interpolated between top and bottom.
        var v = b.Reserve(6);
        var tl = new BatchVertex { X = pos.X, Y = pos.Y, Rgba = top };
        var bl = new BatchVertex { X = pos.X, Y = pos.Y + size.Y, Rgba = bottom };
        var br = new BatchVertex { X = pos.X + size.X, Y = pos.Y + size.Y, Rgba = bottom };
        var tr = new BatchVertex { X = pos.X + size.X, Y = pos.Y, Rgba = top };
        v[0] = tl; v[1] = bl; v[2] = br;
        v[3] = tl; v[4] = br; v[5] = tr;
    }

    /// <summary>A rectangle's outline drawn inside it (as raylib's lines-ex).</summary>
    public static void RectLines(TriangleBatch b, Rectangle rec, float thick, uint rgba)
    {
        // A border thicker than a side is cut to half the shorter side, so opposite strips just
        // meet: a 100 by 10 rectangle at thickness 20 gets 5.
        if (thick > rec.Width || thick > rec.Height)
        {
            if (rec.Width >= rec.Height) thick = rec.Height / 2;
            else if (rec.Width <= rec.Height) thick = rec.Width / 2;
        }
        Rect(b, new Rectangle(rec.X, rec.Y, rec.Width, thick), rgba);
        Rect(b, new Rectangle(rec.X, rec.Y - thick + rec.Height, rec.Width, thick), rgba);
        // The side strips leave out the top and bottom ones, so a translucent colour is not
        // blended twice in the corners.
        Rect(b, new Rectangle(rec.X, rec.Y + thick, thick, rec.Height - thick * 2f), rgba);
        Rect(b, new Rectangle(rec.X - thick + rec.Width, rec.Y + thick, thick, rec.Height - thick * 2f), rgba);
    }

    public static void RoundedRect(TriangleBatch b, Rectangle rec, float roundness, int segments, uint rgba)
    {
        if (roundness <= 0f || rec.Width < 1 || rec.Height < 1)
        {
            Rect(b, rec, rgba);
            return;
        }
        if (roundness >= 1f) roundness = 1f;
        // Half the shorter side times the roundness: 100 by 40 at 0.5 gives 10, and at 1 the short
        // sides become half circles.
        var radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        if (radius <= 0f) return;
        segments = CornerSegments(radius, segments);
        var step = 90f / segments;
        // Points 0 to 7 lie on the outline, clockwise from the top edge's left end. Points 8 to 11
        // are the corner circles' centres, clockwise from the top left, matching the order of
        // CornerAngle.
        Span<Vector2> p = stackalloc Vector2[12];
        p[0] = new(rec.X + radius, rec.Y); p[1] = new(rec.X + rec.Width - radius, rec.Y);
        p[2] = new(rec.X + rec.Width, rec.Y + radius); p[3] = new(rec.X + rec.Width, rec.Y + rec.Height - radius);
        p[4] = new(rec.X + rec.Width - radius, rec.Y + rec.Height); p[5] = new(rec.X + radius, rec.Y + rec.Height);
        p[6] = new(rec.X, rec.Y + rec.Height - radius); p[7] = new(rec.X, rec.Y + radius);
        p[8] = new(rec.X + radius, rec.Y + radius); p[9] = new(rec.X + rec.Width - radius, rec.Y + radius);
        p[10] = new(rec.X + rec.Width - radius, rec.Y + rec.Height - radius); p[11] = new(rec.X + radius, rec.Y + rec.Height - radius);
        for (var k = 0; k < 4; k++) Fan(b, p[8 + k], radius, CornerAngle(k), step, segments, rgba);
        // The five quads and four fans share edges without overlapping, which keeps a translucent
        // fill even.
        b.Quad(p[0], p[8], p[9], p[1], rgba);   // top
        b.Quad(p[2], p[9], p[10], p[3], rgba);  // right
        b.Quad(p[11], p[5], p[4], p[10], rgba); // bottom
        b.Quad(p[7], p[6], p[11], p[8], rgba);  // left
        b.Quad(p[8], p[11], p[10], p[9], rgba); // middle
    }

    /// <summary>
    /// A rounded rectangle's outline, drawn outside it as raylib does. False for hairlines (one virtual
    /// pixel or less), which raylib draws as GL lines: the caller leaves those to raylib.
    /// </summary>
    public static bool RoundedRectLines(TriangleBatch b, Rectangle rec, float roundness, int segments, float thick, uint rgba)
    {
        if (thick < 0) thick = 0;
        if (roundness <= 0f)
        {
            // RectLines draws inward, so the rectangle is first grown by the thickness on each
            // side; the border then ends at the original edge.
            RectLines(b, new Rectangle(rec.X - thick, rec.Y - thick, rec.Width + 2 * thick, rec.Height + 2 * thick), thick, rgba);
            return true;
        }
        if (roundness >= 1f) roundness = 1f;
        var radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        if (radius <= 0f) return true;
        // Nothing has been added to the batch at this point, so the caller can draw the whole
        // outline another way. Square-cornered outlines have already returned, however thin.
        if (thick <= 1) return false;
        // The count comes from the inner radius, and both arcs use it so their points pair up.
        segments = CornerSegments(radius, segments);
        var step = 90f / segments;
        var outer = radius + thick;
        var inner = radius;
        // Points 0 to 7 are the ends of the straight edges on the outer side, 8 to 15 the same
        // ends on the rectangle itself, both clockwise from the top left.
        Span<Vector2> p = stackalloc Vector2[16];
        p[0] = new(rec.X + inner, rec.Y - thick); p[1] = new(rec.X + rec.Width - inner, rec.Y - thick);
        p[2] = new(rec.X + rec.Width + thick, rec.Y + inner); p[3] = new(rec.X + rec.Width + thick, rec.Y + rec.Height - inner);
        p[4] = new(rec.X + rec.Width - inner, rec.Y + rec.Height + thick); p[5] = new(rec.X + inner, rec.Y + rec.Height + thick);
        p[6] = new(rec.X - thick, rec.Y + rec.Height - inner); p[7] = new(rec.X - thick, rec.Y + inner);
        p[8] = new(rec.X + inner, rec.Y); p[9] = new(rec.X + rec.Width - inner, rec.Y);
        p[10] = new(rec.X + rec.Width, rec.Y + inner); p[11] = new(rec.X + rec.Width, rec.Y + rec.Height - inner);
        p[12] = new(rec.X + rec.Width - inner, rec.Y + rec.Height); p[13] = new(rec.X + inner, rec.Y + rec.Height);
        p[14] = new(rec.X, rec.Y + rec.Height - inner); p[15] = new(rec.X, rec.Y + inner);
        Span<Vector2> centers = stackalloc Vector2[4];
        centers[0] = new(rec.X + inner, rec.Y + inner); centers[1] = new(rec.X + rec.Width - inner, rec.Y + inner);
        centers[2] = new(rec.X + rec.Width - inner, rec.Y + rec.Height - inner); centers[3] = new(rec.X + inner, rec.Y + rec.Height - inner);
        for (var k = 0; k < 4; k++)
        {
            var angle = CornerAngle(k);
            var c = centers[k];
            var v = b.Reserve(segments * 6);
            var n = 0;
            for (var i = 0; i < segments; i++)
            {
                var i0 = On(c, angle, inner);
                var i1 = On(c, angle + step, inner);
                var o1 = On(c, angle + step, outer);
                var o0 = On(c, angle, outer);
                Put(v, ref n, i0, i1, o1, rgba);
                Put(v, ref n, i0, o1, o0, rgba);
                angle += step;
            }
        }
        b.Quad(p[0], p[8], p[9], p[1], rgba);    // top
        b.Quad(p[2], p[10], p[11], p[3], rgba);  // right
        b.Quad(p[13], p[5], p[4], p[12], rgba);  // bottom
        b.Quad(p[15], p[7], p[6], p[14], rgba);  // left
        return true;
    }

    // Corners from the top left, clockwise on screen: each starts at this angle and sweeps 90 degrees.
    private static float CornerAngle(int k) => k switch { 0 => 180f, 1 => 270f, 2 => 0f, _ => 90f };

    /// <summary>
    /// Keeps a requested count of at least one segment per 90 degrees; otherwise derives one from
    /// the radius. Expects start no greater than end and a positive radius, which its callers
    /// arrange.
    /// </summary>
    private static int MinSegments(float radius, float start, float end, int segments)
    {
        var min = (int)MathF.Ceiling((end - start) / 90);
        if (segments >= min) return segments;
        // The angle whose chord strays from the arc by the allowed error, from cos(th) =
        // 2cos²(th/2) - 1. Radius 10 gives about 0.635 radians, so 10 segments for a full circle.
        var th = MathF.Acos(2 * MathF.Pow(1 - SmoothCircleErrorRate / radius, 2) - 1);
        segments = (int)((end - start) * MathF.Ceiling(2 * MathF.PI / th) / 360);
        // A short sweep can round down to nothing: 10 degrees at radius 10 gives 0, and min makes
        // it 1.
        return segments <= 0 ? min : segments;
    }

    /// <summary>
    /// Segments for one quarter circle. A request below 4 is replaced, not raised to 4: at radius
    /// 10 a full circle needs 10, so a corner gets 2.
    /// </summary>
    private static int CornerSegments(float radius, int segments)
    {
        if (segments >= 4) return segments;
        var th = MathF.Acos(2 * MathF.Pow(1 - SmoothCircleErrorRate / radius, 2) - 1);
        segments = (int)(MathF.Ceiling(2 * MathF.PI / th) / 4f);
        return segments <= 0 ? 4 : segments;
    }

    /// <summary>
    /// Writes one triangle and moves n past it, so successive calls fill the reserved span in
    /// order. U and V stay 0.
    /// </summary>
    private static void Put(Span<BatchVertex> v, ref int n, Vector2 a, Vector2 b, Vector2 c, uint rgba)
    {
        v[n++] = new BatchVertex { X = a.X, Y = a.Y, Rgba = rgba };
        v[n++] = new BatchVertex { X = b.X, Y = b.Y, Rgba = rgba };
        v[n++] = new BatchVertex { X = c.X, Y = c.Y, Rgba = rgba };
    }
}
