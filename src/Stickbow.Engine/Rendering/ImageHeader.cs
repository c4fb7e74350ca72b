using System.Buffers.Binary;

namespace Stickbow.Engine.Rendering;

/// <summary>
/// The format and size an encoded picture claims, read from its first bytes without decoding it, so a
/// picture too big to hold (a few bytes can claim a billion pixels) is refused before any pixel
/// memory is asked for.
/// </summary>
public readonly record struct ImageHeader(ImageFormat Format, int Width, int Height)
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryRead(ReadOnlySpan<byte> data, out ImageHeader header, out string problem)
    {
        header = default;
        if (data.StartsWith(PngSignature)) return TryPng(data, out header, out problem);
        if (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF) return TryJpeg(data, out header, out problem);
        problem = "not a PNG or JPEG picture";
        return false;
    }

    // The first chunk of a PNG is always IHDR: length 13, then width and height as big-endian words.
    private static bool TryPng(ReadOnlySpan<byte> data, out ImageHeader header, out string problem)
    {
        header = default;
        if (data.Length < 24 || BinaryPrimitives.ReadUInt32BigEndian(data[8..]) != 13 || !data.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            problem = "PNG without its header chunk";
            return false;
        }
        return Sized(ImageFormat.Png, BinaryPrimitives.ReadUInt32BigEndian(data[16..]), BinaryPrimitives.ReadUInt32BigEndian(data[20..]), out header, out problem);
    }

    // Segments up to the first start-of-frame marker, which holds the size; a scan or the end before it
    // means the picture has no size to read.
    private static bool TryJpeg(ReadOnlySpan<byte> data, out ImageHeader header, out string problem)
    {
        header = default;
        var at = 2;
        while (at + 1 < data.Length)
        {
            if (data[at] != 0xFF) break;
            var marker = data[at + 1];
            at += 2;
            if (marker == 0xFF) { at--; continue; } // fill byte before a marker
            if (marker is 0x01 or >= 0xD0 and <= 0xD8) continue; // markers without a length
            if (marker is 0xD9 or 0xDA) break;
            if (at + 2 > data.Length) break;
            var length = BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
            if (length < 2) break;
            var isFrame = marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            if (isFrame)
            {
                if (length < 7 || at + 7 > data.Length) break;
                return Sized(ImageFormat.Jpeg, BinaryPrimitives.ReadUInt16BigEndian(data[(at + 5)..]), BinaryPrimitives.ReadUInt16BigEndian(data[(at + 3)..]), out header, out problem);
            }
            at += length;
        }
        problem = "JPEG without a readable frame header";
        return false;
    }

    private static bool Sized(ImageFormat format, uint width, uint height, out ImageHeader header, out string problem)
    {
        header = default;
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
        {
            problem = $"{format} header claims {width} x {height} pixels";
            return false;
        }
        header = new ImageHeader(format, (int)width, (int)height);
        problem = "";
        return true;
    }
}
