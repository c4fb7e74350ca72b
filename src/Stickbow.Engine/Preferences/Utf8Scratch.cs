using System.Text;

namespace Stickbow.Engine.Preferences;

/// <summary>
/// A reused buffer for the UTF-8 of keys and texts on their way into SQLite or the signer, so a
/// write encodes without allocating once the buffer has grown to the longest key.
/// </summary>
internal sealed class Utf8Scratch
{
    private byte[] _bytes = new byte[64];

    /// <summary>The text's UTF-8 followed by <paramref name="trailing"/> bytes for the caller to fill; valid until the next call.</summary>
    public Span<byte> Encode(string text, int trailing = 0)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (_bytes.Length < length + trailing) _bytes = new byte[Math.Max(length + trailing, _bytes.Length * 2)];
        Encoding.UTF8.GetBytes(text, _bytes);
        return _bytes.AsSpan(0, length + trailing);
    }
}
