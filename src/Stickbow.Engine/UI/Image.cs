/*
 * Draws a UI element as one body with an optional outline on top. Render picks the body by first
 * match: texture, sprite, radial wedge, then plain shape. Horizontal and vertical fills become a
 * smaller rect in FillRect, while a radial fill is an angle handled by DrawRadial. Axis-aligned
 * shapes go to the draw list's own primitives in pixels; rotated ones, and radial fills of
 * non-circles, become a polygon in _poly whose points are transformed one by one. Body and outline
 * share _poly, so each must finish with it before the next rebuilds it.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>
/// A coloured shape or a vector sprite fitted into the rect. Fills cut the shape (or clip the sprite)
/// to <see cref="FillAmount"/>; the outline always follows the whole rect.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// Steps per quarter-circle corner: 90 / 6 gives 15 degrees each, and 7 points because both
    /// ends are included.
    /// </summary>
    private const int CornerSegments = 6;
    private const int CircleSegments = 40;
    /// <summary>
    /// Scratch polygon in local units, cleared and refilled by BuildOutline and DrawRadial; its
    /// contents mean nothing between draws.
    /// </summary>
    private readonly List<Vector2> _poly = new();
    /// <summary>
    /// The sprite that _bounds was measured from, compared by reference, so only assigning a
    /// different instance triggers a new measurement.
    /// </summary>
    private VectorSprite? _boundsOf;
    private (Vector2 Min, Vector2 Max) _bounds;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;
    /// <summary>Corner radius in canvas units for <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius { get; set; } = 12f;
    /// <summary>Bottom colour of a vertical gradient on plain rectangles; null draws a flat colour.</summary>
    public Color? GradientBottom { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Vector art drawn into the rect instead of the shape, tinted by <see cref="Graphic.Color"/>.</summary>
    public VectorSprite? Sprite { get; set; }
    /// <summary>
    /// When on, sprites and textures are scaled evenly to fit inside the rect and centred; when
    /// off, each axis stretches on its own.
    /// </summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>A picture of pixels drawn into the rect instead of the shape or sprite (fitted as <see cref="PreserveAspect"/> says), tinted by <see cref="Graphic.Color"/>.</summary>
    public Texture? Texture { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;
    /// <summary>Fills from the right, the top, or counter-clockwise instead.</summary>
    public bool FillFromEnd { get; set; }
    private float _fill = 1f;
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }

    internal override void Render(UiDrawContext ctx, in Matrix3x2 m, Rect rect, Color tint)
    {
        var color = Color.Multiply(tint);
        var list = ctx.List;
        var filled = FillMethod == FillMethod.None ? rect : FillRect(rect);
        // With a fill method set, an amount of 0 skips the body entirely; the outline below is
        // still considered.
        var drawBody = color.A > 0 && (FillMethod == FillMethod.None || _fill > 0);
        if (drawBody && Texture != null) DrawTexture(ctx, m, rect, color);
        else if (drawBody && Sprite != null) DrawSprite(ctx, m, rect, filled, color);
        else if (drawBody && FillMethod == FillMethod.Radial360) DrawRadial(ctx, m, rect, color);
        else if (drawBody) DrawShape(ctx, m, filled, color, GradientBottom?.Multiply(tint) ?? color);

        // The outline has its own colour and alpha, so it can show around a body that is fully
        // transparent.
        var outline = OutlineColor.Multiply(tint);
        if (OutlineWidth <= 0 || outline.A <= 0) return;
        var w = OutlineWidth * PixelScale(m);
        if (!IsAxisAligned(m))
        {
            BuildOutline(rect);
            // One extra slot repeats the first point, which closes the loop for Polyline.
            Span<Vector2> pts = stackalloc Vector2[_poly.Count + 1];
            for (var i = 0; i < _poly.Count; i++) pts[i] = Vector2.Transform(_poly[i], m);
            pts[^1] = pts[0];
            list.Polyline(pts, w, outline);
            return;
        }
        var px = ToPixels(m, rect);
        if (Shape == ImageShape.Circle)
        {
            // The width is taken inwards from the radius, so the ring stays within the circle's
            // edge.
            var r = MathF.Min(px.Width, px.Height) / 2;
            list.Ring(px.Center, r - w, r, 0, 360, outline);
        }
        else list.RoundedRect(px.Min, px.Size, PixelRadius(m, px), outline, w);
    }

    /// <summary>
    /// Shrinks the rect along one axis. At 0.25, a 200 wide rect keeps 50 units: 0 to 50 from its
    /// left edge, or 150 to 200 with FillFromEnd. Other methods return it whole.
    /// </summary>
    private Rect FillRect(Rect r)
    {
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var w = r.Width * _fill;
                return FillFromEnd ? r with { X = r.XMax - w, Width = w } : r with { Width = w };
            case FillMethod.Vertical:
                var h = r.Height * _fill;
                return FillFromEnd ? r with { Y = r.YMax - h, Height = h } : r with { Height = h };
            default:
                return r;
        }
    }

    /// <summary>
    /// Corner radius in pixels, capped at half the shorter side so that opposite corners can't
    /// overlap: radius 12 at scale 2 is 24, but a 100 x 30 box limits it to 15.
    /// </summary>
    private float PixelRadius(in Matrix3x2 m, Rect px)
        => Shape == ImageShape.RoundedRectangle ? MathF.Min(CornerRadius * PixelScale(m), MathF.Min(px.Width, px.Height) / 2) : 0f;

    /// <summary>
    /// Only the axis-aligned plain rectangle uses both colours; the other paths fill with the top
    /// colour alone.
    /// </summary>
    private void DrawShape(UiDrawContext ctx, in Matrix3x2 m, Rect r, Color top, Color bottom)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        var list = ctx.List;
        if (!IsAxisAligned(m))
        {
            BuildOutline(r);
            FanFill(list, m, top);
            return;
        }
        var px = ToPixels(m, r);
        switch (Shape)
        {
            case ImageShape.Circle:
                list.Circle(px.Center, MathF.Min(px.Width, px.Height) / 2, top);
                break;
            case ImageShape.RoundedRectangle:
                list.RoundedRect(px.Min, px.Size, PixelRadius(m, px), top);
                break;
            default:
                list.GradientRect(px.Min, px.Size, top, bottom);
                break;
        }
    }

    private void DrawRadial(UiDrawContext ctx, in Matrix3x2 m, Rect r, Color color)
    {
        // A quarter fill gives -90, which runs clockwise from twelve o'clock; FillFromEnd turns it
        // into +90.
        var sweep = 360f * _fill * (FillFromEnd ? 1f : -1f); // local angles run counter-clockwise
        if (Shape == ImageShape.Circle && IsAxisAligned(m))
        {
            var px = ToPixels(m, r);
            var rad = MathF.Min(px.Width, px.Height) / 2;
            // Screen angles run clockwise; twelve o'clock is -90.
            var a = -90f; var b = -90f - sweep;
            ctx.List.Ring(px.Center, 0, rad, MathF.Min(a, b), MathF.Max(a, b), color);
            return;
        }
        _poly.Clear();
        var c = r.Center;
        var half = r.Size / 2;
        _poly.Add(c);
        // About one step per 6 degrees, so a sweep of 90 takes 15. The minimum of 2 still gives a
        // tiny wedge three rim points besides the centre.
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / 6f));
        for (var i = 0; i <= steps; i++)
        {
            var ang = (90f + sweep * i / steps) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            if (Shape == ImageShape.Circle) _poly.Add(c + d * half);
            else
            {
                // Distance along the ray to whichever side it meets first. With half size (50, 20)
                // at 45 degrees, the sides are about 70.7 and 28.3 away, so the point lands at
                // (20, 20) from the centre. A near-zero component is replaced by MaxValue to avoid
                // dividing by it.
                var t = MathF.Min(MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X), MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y));
                _poly.Add(c + d * t);
            }
        }
        // A fan from the centre: every ray from the centre crosses the outline once.
        FanFill(ctx.List, m, color);
    }

    private void DrawSprite(UiDrawContext ctx, in Matrix3x2 m, Rect rect, Rect filled, Color color)
    {
        var sprite = Sprite!;
        if (!ReferenceEquals(_boundsOf, sprite)) { _bounds = VectorSpriteDrawer.Bounds(sprite); _boundsOf = sprite; }
        var size = _bounds.Max - _bounds.Min;
        if (size.X <= 0 || size.Y <= 0) return;
        var k = rect.Size / size;
        if (PreserveAspect) k = new Vector2(MathF.Min(k.X, k.Y));
        // Applied left to right: move the art's centre to the origin, scale it there, move it to
        // the rect's centre, then go to pixels. Scaling before centring would shift the art.
        var fit = Matrix3x2.CreateTranslation(-(_bounds.Min + _bounds.Max) / 2) * Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(rect.Center) * m;
        // Sprites are cut by a scissor rather than reshaped, so the art keeps its full-size fit
        // while the fill changes. The push and pop must stay paired under the same flag.
        var clip = FillMethod is FillMethod.Horizontal or FillMethod.Vertical && _fill < 1f;
        if (clip) ctx.PushScissor(ToPixels(m, filled));
        VectorSpriteDrawer.Draw(sprite, fit, color, ctx.List, ref ctx.Scratch);
        if (clip) ctx.PopScissor();
    }

    private void DrawTexture(UiDrawContext ctx, in Matrix3x2 m, Rect rect, Color color)
    {
        var texture = Texture!;
        var size = rect.Size;
        if (PreserveAspect)
            size = size.X / size.Y > texture.Aspect ? new Vector2(size.Y * texture.Aspect, size.Y) : new Vector2(size.X, size.X / texture.Aspect);
        if (size.X <= 0 || size.Y <= 0) return;
        // Local units run y up: the picture's top row is at the rect's top.
        var min = rect.Center - size / 2;
        var max = rect.Center + size / 2;
        ctx.List.TextureQuad(texture,
            Vector2.Transform(new Vector2(min.X, max.Y), m), Vector2.Transform(max, m),
            Vector2.Transform(new Vector2(max.X, min.Y), m), Vector2.Transform(min, m), color);
    }

    /// <summary>The outline of the shape in local units, counter-clockwise, into <see cref="_poly"/>.</summary>
    private void BuildOutline(Rect r)
    {
        _poly.Clear();
        if (Shape == ImageShape.Circle)
        {
            var rad = MathF.Min(r.Width, r.Height) / 2;
            for (var i = 0; i < CircleSegments; i++)
            {
                var a = i * MathF.Tau / CircleSegments;
                _poly.Add(r.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad);
            }
            return;
        }
        var cr = Shape == ImageShape.RoundedRectangle ? MathF.Min(CornerRadius, MathF.Min(r.Width, r.Height) / 2) : 0f;
        // Arc centres run bottom-right, top-right, top-left, bottom-left. This order must match
        // the start angle below, which begins at -90 and grows by 90 per corner. With no radius,
        // the centres are the corners themselves.
        Span<Vector2> centres = stackalloc Vector2[] { new(r.XMax - cr, r.Y + cr), new(r.XMax - cr, r.YMax - cr), new(r.X + cr, r.YMax - cr), new(r.X + cr, r.Y + cr) };
        for (var k = 0; k < 4; k++)
        {
            if (cr <= 0) { _poly.Add(centres[k]); continue; }
            for (var i = 0; i <= CornerSegments; i++)
            {
                var a = (-90f + k * 90f + i * 90f / CornerSegments) * MathF.PI / 180f;
                _poly.Add(centres[k] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * cr);
            }
        }
    }

    /// <summary>
    /// Fills _poly as triangles that all share its first point, which needs every other point to be
    /// visible from that one. Four points make two triangles, so 6 vertices are reserved; fewer
    /// than three points draw nothing.
    /// </summary>
    private void FanFill(DrawList list, in Matrix3x2 m, Color color)
    {
        if (_poly.Count < 3) return;
        var tris = list.BeginTriangles((_poly.Count - 2) * 3, color);
        var o = Vector2.Transform(_poly[0], m);
        for (var i = 1; i + 1 < _poly.Count; i++)
        {
            tris[(i - 1) * 3] = o;
            tris[(i - 1) * 3 + 1] = Vector2.Transform(_poly[i], m);
            tris[(i - 1) * 3 + 2] = Vector2.Transform(_poly[i + 1], m);
        }
    }
}
