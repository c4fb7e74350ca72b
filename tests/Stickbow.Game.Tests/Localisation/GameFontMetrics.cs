using System.Buffers.Binary;
using System.Numerics;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Tests.Localisation;

/// <summary>
/// Measures text with the advance widths of the typeface the window draws with (the first of the
/// <see cref="TypefaceFiles"/> found on this machine), scaled as the window's font loader scales them, so a
/// headless check of "does this label fit" sees the widths a player sees. Reads only the metric tables
/// of the font file; kerning is ignored because the window ignores it too.
/// </summary>
internal sealed class GameFontMetrics : ITextMeasurer
{
    private const int BaseSize = 64;
    private const float LineAdvance = 1.2f;

    private readonly Dictionary<char, int> _advance = new();
    private readonly int _fallback;

    private GameFontMetrics(string path)
    {
        Path = path;
        var font = File.ReadAllBytes(path);
        var tables = Tables(font);
        var hhea = tables["hhea"];
        var ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        var descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        var metrics = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hhea + 34));
        var hmtx = tables["hmtx"];
        // The window's loader sizes glyphs by pixel height (ascent − descent), and keeps whole pixels of advance.
        var scale = BaseSize / (float)(ascent - descent);
        int Advance(int glyph) => (int)(BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hmtx + 4 * Math.Min(glyph, metrics - 1))) * scale);
        _fallback = Advance(0);
        foreach (var (ch, glyph) in CharacterMap(font, tables["cmap"])) _advance[ch] = Advance(glyph);
    }

    public string Path { get; }

    /// <summary>The window's typeface, or null when none of its candidates is installed.</summary>
    public static GameFontMetrics? Load() => TypefaceFiles.Find() is { } path ? new GameFontMetrics(path) : null;

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var widest = 0f;
        var line = 0;
        var lines = 1;
        foreach (var ch in text)
        {
            if (ch == '\n') { widest = MathF.Max(widest, line); line = 0; lines++; continue; }
            line += _advance.TryGetValue(ch, out var a) ? a : _fallback;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest * fontSize / BaseSize, fontSize + (lines - 1) * fontSize * LineAdvance);
    }

    private static Dictionary<string, int> Tables(byte[] font)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            var at = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(font, at, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 8));
        }
        return tables;
    }

    /// <summary>Characters of the Basic Multilingual Plane and their glyphs, from the Unicode (format 4) map.</summary>
    private static IEnumerable<(char, int)> CharacterMap(byte[] font, int cmap)
    {
        var subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < subtables; i++)
        {
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 4 + 8 * i));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 6 + 8 * i));
            var at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 8 + 8 * i));
            if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at)) != 4 || !(platform == 0 || (platform == 3 && encoding == 1))) continue;
            var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at + 6)) / 2;
            var ends = at + 14;
            var starts = ends + 2 * segments + 2;
            var deltas = starts + 2 * segments;
            var offsets = deltas + 2 * segments;
            for (var s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + 2 * s));
                int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + 2 * s));
                var delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + 2 * s));
                int offset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offsets + 2 * s));
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    if (offset == 0) glyph = (c + delta) & 0xFFFF;
                    else
                    {
                        var g = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offsets + 2 * s + offset + 2 * (c - start)));
                        glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                    }
                    yield return ((char)c, glyph);
                }
            }
            yield break;
        }
    }
}
