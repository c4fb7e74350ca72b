using Stickbow.Game.Online;

namespace Stickbow.Game.Hosting;

/// <summary>
/// One end of a link between two games in one process (tests, the benchmark): what one end sends
/// arrives at the other when the sender polls, whole and in order. Either end may close it, and a test
/// may push raw bytes in as if the other game had sent them.
/// </summary>
public sealed class MemoryPeerLink : IPeerLink
{
    private readonly Queue<byte[]> _inbox = new();
    private readonly Queue<byte[]> _outbox = new();
    private MemoryPeerLink? _other;

    private MemoryPeerLink() { }

    /// <summary>Two ends joined to each other.</summary>
    public static (MemoryPeerLink Host, MemoryPeerLink Guest) Pair(double roundTripMs = 0)
    {
        var a = new MemoryPeerLink { RoundTripMs = roundTripMs };
        var b = new MemoryPeerLink { RoundTripMs = roundTripMs };
        a._other = b;
        b._other = a;
        return (a, b);
    }

    public bool IsConnected => CloseReason == null;
    public double RoundTripMs { get; set; }
    public string? CloseReason { get; private set; }
    public long BytesSent { get; private set; }

    public void Send(ReadOnlySpan<byte> message)
    {
        if (!IsConnected) return;
        _outbox.Enqueue(message.ToArray());
        BytesSent += message.Length;
    }

    public bool TryReceive(out byte[] message) => _inbox.TryDequeue(out message!);

    public void Poll()
    {
        while (_outbox.TryDequeue(out var m))
            if (_other is { IsConnected: true } other) other._inbox.Enqueue(m);
    }

    /// <summary>Bytes that arrive as if the other game had sent them.</summary>
    public void Inject(byte[] message) => _inbox.Enqueue(message);

    public void Close(string reason)
    {
        if (!IsConnected) return;
        Poll();
        CloseReason = reason;
        if (_other is { IsConnected: true } other) other.CloseReason = "the other side closed the link";
    }

    public void Dispose() => Close("disposed");
}
