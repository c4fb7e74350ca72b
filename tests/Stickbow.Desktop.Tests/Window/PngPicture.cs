/*
 * Decodes a PNG file into a plain array of pixel bytes, row by row without padding, so that tests
 * can check a picture's size and colours. Read walks the chunks, takes the size and format from
 * IHDR, gathers the IDAT data, inflates it and hands the result to Unfilter. DistinctColours then
 * samples the finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Stickbow.Desktop.Tests.Window;

/// <summary>Just enough of a PNG reader to check the game's screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class PngPicture
{
    private readonly byte[] _pixels;
    private readonly int _bpp;

    private PngPicture(int width, int height, int bpp, byte[] pixels)
    {
        Width = width;
        Height = height;
        _bpp = bpp;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static PngPicture Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }))
            throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, bpp = 0;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= data.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            var kind = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC, hence 12 bytes
            // besides the body. The CRC is skipped without being checked.
            pos += 12 + length;
            if (kind == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                // Body bytes 8, 9 and 12 are bit depth, colour type (2 is RGB, 6 is RGBA) and
                // interlace method. Unfilter and the 3 or 4 bytes per pixel depend on these
                // limits.
                if (body[8] != 8 || (body[9] != 2 && body[9] != 6) || body[12] != 0)
                    throw new InvalidDataException("only 8-bit RGB/RGBA non-interlaced pictures are read");
                bpp = body[9] == 2 ? 3 : 4;
            }
            else if (kind == "IDAT") idat.Write(body);
            else if (kind == "IEND") break;
        }
        // The IDAT bodies together form one zlib stream, so they are joined first and inflated
        // from the start, not chunk by chunk.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngPicture(width, height, bpp, Unfilter(raw.ToArray(), width, height, bpp));
    }

    /// <summary>Distinct RGB colours over a grid of every <paramref name="step"/>th pixel.</summary>
    public int DistinctColours(int step = 4)
    {
        var set = new HashSet<int>();
        for (var y = 0; y < Height; y += step)
            for (var x = 0; x < Width; x += step)
            {
                var i = (y * Width + x) * _bpp;
                // Packs the colour into one integer as 0xRRGGBB; alpha is left out, so pixels that
                // differ only in alpha count as one colour.
                set.Add(_pixels[i] << 16 | _pixels[i + 1] << 8 | _pixels[i + 2]);
            }
        return set.Count;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row has a filter byte in front, which the output lacks. With 1280 RGB
            // pixels the stride is 3840, so row 1 has its filter byte at 3841 and its data from
            // 3842.
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var dst = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // The neighbours left, above and above-left come from the output, not from raw,
                // because the filters predict from restored bytes; this is why rows and bytes must
                // run in ascending order. Outside the picture they count as 0.
                int a = x >= bpp ? output[dst + x - bpp] : 0;
                int b = y > 0 ? output[dst - stride + x] : 0;
                int c = x >= bpp && y > 0 ? output[dst - stride + x - bpp] : 0;
                var p = a + b - c;
                // Case 4 is the Paeth filter: it takes the neighbour nearest to p, with ties going
                // to a, then b. For a = 10, b = 20, c = 15, p is 15 and c wins.
                int pred = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c,
                    _ => 0,
                };
                // The sum wraps modulo 256, as PNG filtering requires: 250 + 10 gives 4.
                output[dst + x] = (byte)(raw[src + x] + pred);
            }
        }
        return output;
    }
}
