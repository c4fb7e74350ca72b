using System.Numerics;
using Raylib_cs;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// The one typeface of the game, with the glyphs English, Russian and German need. Loaded large and
/// filtered, so text scaled down stays smooth.
/// </summary>
internal sealed class GameFont : Stickbow.Engine.Rendering.ITextMeasurer, IDisposable
{
    public const int BaseSize = 64;
    private readonly bool _owned;
    private bool _mipmapped;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
    }

    public Font Font { get; private set; }

    /// <summary>Rasterises and uploads the font at once, mipmaps included (the benchmark's way).</summary>
    public static GameFont Load(Log log)
    {
        var font = Upload(Rasterise(log), log);
        font.CompleteMipmaps();
        return font;
    }

    /// <summary>The glyphs rasterised into an atlas image; no GL needed, so any thread may do it.</summary>
    public static FontAtlas? Rasterise(Log log) => FontAtlas.Rasterise(Stickbow.Engine.Platform.TypefaceFiles.Candidates, BaseSize, Codepoints(), log);

    /// <summary>
    /// The atlas as a texture, on the window's thread. It is not mipmapped yet: generating the chain
    /// costs a software GL a large share of the first frame, and text drawn larger than the atlas (the
    /// loading screen's title) samples only its full size; <see cref="CompleteMipmaps"/> adds it.
    /// </summary>
    public static GameFont Upload(FontAtlas? atlas, Log log)
    {
        if (atlas is null)
        {
            log.Warning("no system font with Cyrillic and German letters found; using raylib's built-in font (Latin only)");
            return new GameFont(Raylib.GetFontDefault(), false) { _mipmapped = true };
        }
        var font = atlas.Font;
        font.Texture = Raylib.LoadTextureFromImage(atlas.Image);
        Raylib.UnloadImage(atlas.Image);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        log.Info($"font: {atlas.Path} ({font.GlyphCount} glyphs)");
        return new GameFont(font, true);
    }

    /// <summary>Builds the smaller copies of the atlas that text drawn smaller than it samples; once.</summary>
    public void CompleteMipmaps()
    {
        if (_mipmapped) return;
        _mipmapped = true;
        var font = Font;
        var tex = font.Texture;
        Raylib.GenTextureMipmaps(ref tex);
        font.Texture = tex;
        Font = font;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    }

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, 0);
        var width = 0f;
        var lines = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            lines++;
            if (line.IsEmpty) continue;
            width = MathF.Max(width, LineWidth(TextLayout.Line(text, line), fontSize));
        }
        return new Vector2(width, TextLayout.Height(lines, fontSize));
    }

    /// <summary>Width of one line, with the spacing the renderer draws it with.</summary>
    public float LineWidth(string line, float fontSize) => Raylib.MeasureTextEx(Font, line, fontSize, Spacing(fontSize)).X;

    /// <summary>Extra pixels between letters: none for a real typeface; raylib's bitmap font needs some.</summary>
    public float Spacing(float fontSize) => _owned ? 0f : fontSize / 10f;

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    internal static int[] Codepoints()
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) set.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) set.Add(c);       // Latin-1: ä ö ü ß Ä Ö Ü « » ×
        for (var c = 0x400; c <= 0x45F; c++) set.Add(c);     // Cyrillic incl. Ё ё
        foreach (var c in "–—‘’‚“”„…•№€−←↑→↓▲▶▼◀★♥✓✔✕") set.Add(c);
        return set.ToArray();
    }
}
