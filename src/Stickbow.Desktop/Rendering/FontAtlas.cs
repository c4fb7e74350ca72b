using Raylib_cs;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// The game's typeface rasterised into an atlas image, with its glyph metrics: the part of loading a
/// font that needs no GL, so it can run on another thread while the window opens. The pieces are the
/// ones raylib's own font loading builds (same rasteriser, padding and packing), so the font is the
/// same pixels; <see cref="GameFont.Upload"/> then makes the texture on the window's thread.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // raylib's padding around each rasterised glyph.
    private const int GlyphPadding = 4;

    private FontAtlas(string path, Font font, Image image)
    {
        Path = path;
        Font = font;
        Image = image;
    }

    public string Path { get; }

    /// <summary>The font without its texture: glyphs, their rectangles in the atlas, sizes.</summary>
    public Font Font { get; }

    /// <summary>The atlas, until it is uploaded (and freed).</summary>
    public Image Image { get; }

    /// <summary>The first candidate typeface that rasterises; null when none does (the caller falls back to raylib's font).</summary>
    public static FontAtlas? Rasterise(IReadOnlyList<string> candidates, int size, int[] codepoints, Log log)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            byte[] data;
            try { data = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"font {path} could not be read ({e.Message})");
                continue;
            }
            GlyphInfo* glyphs;
            fixed (byte* d = data)
            fixed (int* cps = codepoints)
                glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                log.Warning($"font {path} could not be loaded");
                continue;
            }
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // Each glyph keeps its own image cut from the atlas, as raylib's loader leaves it.
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
            return new FontAtlas(path, font, atlas);
        }
        return null;
    }
}
