using System.Buffers.Binary;

namespace Stickbow.Engine.Preferences;

/// <summary>Int arrays as a blob of little-endian 32-bit values: exact, compact, and the same on every machine.</summary>
internal static class IntArrayCodec
{
    public static byte[] Encode(IReadOnlyList<int> values)
    {
        var bytes = new byte[values.Count * sizeof(int)];
        for (var i = 0; i < values.Count; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * sizeof(int)), values[i]);
        return bytes;
    }

    /// <summary>Returns null when the blob cannot be an int array (a truncated or foreign value).</summary>
    public static int[]? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length % sizeof(int) != 0) return null;
        var values = new int[bytes.Length / sizeof(int)];
        for (var i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes[(i * sizeof(int))..]);
        return values;
    }
}
