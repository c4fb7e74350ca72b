using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;

namespace Stickbow.Engine.UI;

/// <summary>
/// Draws the world-space art of another object's hierarchy into this element's rect: a figure built
/// for the field, shown on a panel. The source is kept inactive, so the field never draws it and its
/// behaviours never run; the view draws what would show if it were active (objects hidden under the
/// source stay hidden), in the renderers' sorting order. <see cref="Frame"/> is the part of the source's
/// local space (y up) fitted into the rect, keeping its aspect.
/// </summary>
public sealed class RendererView : Graphic
{
    private static readonly Comparer<(Renderer R, int Walk)> s_order = Comparer<(Renderer R, int Walk)>.Create(static (a, b) =>
    {
        var c = a.R.SortingLayer.CompareTo(b.R.SortingLayer);
        if (c != 0) return c;
        c = a.R.SortingOrder.CompareTo(b.R.SortingOrder);
        return c != 0 ? c : a.Walk.CompareTo(b.Walk);
    });

    private readonly List<(Renderer R, int Walk)> _shown = new();
    private Vector2[] _scratch = new Vector2[64];

    public GameObject? Source { get; set; }
    public Rect Frame { get; set; } = new(-1, -1, 2, 2);
    /// <summary>Mirrors the source left to right (a figure built facing right shown facing left).</summary>
    public bool FlipX { get; set; }

    public override bool RaycastTarget { get; set; }

    /// <summary>The renderers the view draws, back to front (for tests and tools).</summary>
    public IReadOnlyList<Renderer> Shown()
    {
        Collect();
        return _shown.Select(s => s.R).ToArray();
    }

    internal override void Render(UiDrawContext ctx, in Matrix3x2 m, Rect rect, Color tint)
    {
        if (Source == null || Frame.Width <= 0 || Frame.Height <= 0) return;
        Collect();
        if (_shown.Count == 0) return;
        var k = MathF.Min(rect.Width / Frame.Width, rect.Height / Frame.Height);
        var fit = Matrix3x2.CreateTranslation(-Frame.Center) * Matrix3x2.CreateScale(FlipX ? -k : k, k) * Matrix3x2.CreateTranslation(rect.Center) * m;
        Matrix3x2.Invert(Source.Transform.LocalToWorld, out var toSource);
        var color = Color.Multiply(tint);
        var list = ctx.List;
        foreach (var (r, _) in _shown)
        {
            var toPixel = r.Transform.LocalToWorld * toSource * fit;
            switch (r)
            {
                case ShapeRenderer { Sprite: { } sprite } shape when shape.Color.A > 0:
                    VectorSpriteDrawer.Draw(sprite, toPixel, shape.Color.Multiply(color), list, ref _scratch);
                    break;
                case LineRenderer { PositionCount: >= 2 } line when line.Color.A > 0:
                    DrawLine(line, line.UseWorldSpace ? toSource * fit : toPixel, PixelScale(fit), line.Color.Multiply(color), list);
                    break;
            }
        }
    }

    private static void DrawLine(LineRenderer line, in Matrix3x2 toPixel, float scale, Color color, DrawList list)
    {
        var w = line.Width * scale;
        for (var i = 0; i + 1 < line.PositionCount; i++)
            list.Line(Vector2.Transform(line.GetPosition(i), toPixel), Vector2.Transform(line.GetPosition(i + 1), toPixel), w, color);
    }

    private void Collect()
    {
        _shown.Clear();
        if (Source == null) return;
        var walk = 0;
        Visit(Source, ref walk);
        _shown.Sort(s_order);
    }

    // The source's own active flag is not asked: it is kept off so the field does not draw it.
    private void Visit(GameObject go, ref int walk)
    {
        foreach (var c in go.Components)
            if (c is Renderer { Enabled: true } r and (ShapeRenderer or LineRenderer)) _shown.Add((r, walk++));
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf) Visit(child, ref walk);
        }
    }
}
