using System.Text;

namespace Stickbow.Game.Online;

/// <summary>
/// Short texts on the wire: a length byte and UTF-8, read back with every bound checked. A text from
/// the other side is shown to the player, so it is stripped of control characters and of the angle
/// brackets that would open a rich-text tag.
/// </summary>
internal static class WireText
{
    public const int MaxBytes = 200;

    public static void Write(List<byte> into, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var length = Math.Min(bytes.Length, MaxBytes);
        // Never cut inside a character.
        while (length > 0 && length < bytes.Length && (bytes[length] & 0xC0) == 0x80) length--;
        into.Add((byte)length);
        into.AddRange(bytes.AsSpan(0, length));
    }

    public static bool TryRead(ReadOnlySpan<byte> data, ref int at, int maxChars, out string text)
    {
        text = "";
        if (at >= data.Length) return false;
        int length = data[at++];
        if (length > MaxBytes || at + length > data.Length) return false;
        try
        {
            text = Clean(new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(data.Slice(at, length)), maxChars);
        }
        catch (DecoderFallbackException) { return false; }
        at += length;
        return true;
    }

    public static string Clean(string text, int maxChars)
    {
        var sb = new StringBuilder(Math.Min(text.Length, maxChars));
        foreach (var c in text)
        {
            if (sb.Length >= maxChars) break;
            if (char.IsControl(c) || c is '<' or '>') continue;
            sb.Append(c);
        }
        return sb.ToString().Trim();
    }
}
