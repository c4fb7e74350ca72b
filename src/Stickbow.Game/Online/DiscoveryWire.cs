namespace Stickbow.Game.Online;

/// <summary>
/// The two unconnected packets of finding a game on the local network: a question any game may
/// broadcast, and a host's answer with its port, version, name and whether it is free and locked.
/// </summary>
internal static class DiscoveryWire
{
    public const int MaxReplyBytes = 512;
    private static readonly byte[] Question = "STKB?\u0001"u8.ToArray();
    private static readonly byte[] Answer = "STKB!\u0001"u8.ToArray();

    public static byte[] Request() => Question;

    public static bool IsRequest(ReadOnlySpan<byte> data) => data.SequenceEqual(Question);

    public static byte[] Reply(int port, bool needsPassword, bool busy, string version, string hostName)
    {
        var bytes = new List<byte>(64);
        bytes.AddRange(Answer);
        bytes.Add((byte)(port & 0xFF));
        bytes.Add((byte)(port >> 8));
        bytes.Add((byte)((needsPassword ? 1 : 0) | (busy ? 2 : 0)));
        WireText.Write(bytes, version);
        WireText.Write(bytes, hostName);
        return bytes.ToArray();
    }

    public static bool TryReadReply(ReadOnlySpan<byte> data, out int port, out bool needsPassword, out bool busy, out string version, out string hostName)
    {
        port = 0;
        needsPassword = busy = false;
        version = hostName = "";
        if (data.Length > MaxReplyBytes || data.Length < Answer.Length + 3 || !data[..Answer.Length].SequenceEqual(Answer)) return false;
        var at = Answer.Length;
        port = data[at] | (data[at + 1] << 8);
        var flags = data[at + 2];
        at += 3;
        needsPassword = (flags & 1) != 0;
        busy = (flags & 2) != 0;
        return port > 0 && flags <= 3
            && WireText.TryRead(data, ref at, OnlineIdentity.MaxFieldLength, out version)
            && WireText.TryRead(data, ref at, 32, out hostName)
            && at == data.Length;
    }
}
