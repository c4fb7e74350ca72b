using System.Numerics;
using Raylib_cs;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// Lines of text as textured quads in the batch, laid out glyph by glyph exactly as raylib's text
/// drawing does (same offsets, padding and advances), without a native call or a UTF-8 copy per label.
/// </summary>
internal sealed unsafe class GlyphWriter
{
    private readonly Font _font;
    private readonly Dictionary<int, int> _index = new();
    private readonly int _fallback;
    private readonly float _texWidth;
    private readonly float _widest;
    private readonly float _texHeight;

    public GlyphWriter(Font font)
    {
        _font = font;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var cp = font.Glyphs[i].Value;
            if (cp == '?') _fallback = i;
            _index.TryAdd(cp, i);
        }
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var advance = font.Glyphs[i].AdvanceX;
            _widest = MathF.Max(_widest, advance == 0 ? font.Recs[i].Width : advance);
        }
        _texWidth = font.Texture.Width;
        _texHeight = font.Texture.Height;
    }

    public uint Texture => _font.Texture.Id;

    /// <summary>The furthest any glyph moves the pen at this size, spacing included: a line of n characters is no wider than n of these.</summary>
    public float WidestAdvance(float fontSize, float spacing) => _widest * fontSize / _font.BaseSize + spacing;

    /// <summary>Appends one line (no line breaks) with its top-left corner at <paramref name="position"/>.</summary>
    public void Line(TriangleBatch batch, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, uint rgba)
    {
        var scale = fontSize / _font.BaseSize;
        var pad = (float)_font.GlyphPadding;
        var x = 0f;
        var previous = batch.Texture;
        batch.Texture = Texture;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            var g = Index(cp);
            if (cp != ' ' && cp != '\t') Glyph(batch, g, new Vector2(position.X + x, position.Y), scale, pad, rgba);
            var advance = _font.Glyphs[g].AdvanceX;
            x += advance == 0 ? _font.Recs[g].Width * scale + spacing : advance * scale + spacing;
        }
        batch.Texture = previous;
    }

    private void Glyph(TriangleBatch batch, int g, Vector2 at, float scale, float pad, uint rgba)
    {
        var info = _font.Glyphs[g];
        var rec = _font.Recs[g];
        var dx = at.X + info.OffsetX * scale - pad * scale;
        var dy = at.Y + info.OffsetY * scale - pad * scale;
        var dw = (rec.Width + 2f * pad) * scale;
        var dh = (rec.Height + 2f * pad) * scale;
        var sx = rec.X - pad;
        var sy = rec.Y - pad;
        var sw = rec.Width + 2f * pad;
        var sh = rec.Height + 2f * pad;
        float u0 = sx / _texWidth, v0 = sy / _texHeight;
        float u1 = (sx + sw) / _texWidth, v1 = (sy + sh) / _texHeight;
        var tl = new BatchVertex { X = dx, Y = dy, U = u0, V = v0, Rgba = rgba };
        var bl = new BatchVertex { X = dx, Y = dy + dh, U = u0, V = v1, Rgba = rgba };
        var br = new BatchVertex { X = dx + dw, Y = dy + dh, U = u1, V = v1, Rgba = rgba };
        var tr = new BatchVertex { X = dx + dw, Y = dy, U = u1, V = v0, Rgba = rgba };
        var v = batch.Reserve(6);
        v[0] = tl; v[1] = bl; v[2] = br;
        v[3] = tl; v[4] = br; v[5] = tr;
    }

    private int Index(int codepoint)
    {
        if (_index.TryGetValue(codepoint, out var i)) return i;
        return _font.GlyphCount > 0 && _font.Glyphs[0].Value == codepoint ? 0 : _fallback;
    }
}
