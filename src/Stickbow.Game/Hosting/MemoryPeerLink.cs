using Stickbow.Game.Online;

namespace Stickbow.Game.Hosting;

/// <summary>
/// One end of a link between two games in one process (tests, the benchmark): what one end sends
/// arrives at the other when the sender polls, whole and in order. Either end may close it, and a test
/// may push raw bytes in as if the other game had sent them. The two games may run on two threads
/// (each game's singletons belong to its thread), so both ends share one lock.
/// </summary>
public sealed class MemoryPeerLink : IPeerLink
{
    private readonly object _gate;
    private readonly Queue<byte[]> _inbox = new();
    private readonly Queue<byte[]> _outbox = new();
    private MemoryPeerLink? _other;

    private MemoryPeerLink(object gate) => _gate = gate;

    /// <summary>Two ends joined to each other.</summary>
    /// <param name="roundTripMs">What the link says its round trip is; a link within one process is as quick as they come.</param>
    public static (MemoryPeerLink Host, MemoryPeerLink Guest) Pair(double roundTripMs = 1)
    {
        var gate = new object();
        var a = new MemoryPeerLink(gate) { RoundTripMs = roundTripMs };
        var b = new MemoryPeerLink(gate) { RoundTripMs = roundTripMs };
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
        var copy = message.ToArray();
        lock (_gate)
        {
            if (!IsConnected) return;
            _outbox.Enqueue(copy);
            BytesSent += copy.Length;
        }
    }

    public bool TryReceive(out byte[] message)
    {
        lock (_gate) return _inbox.TryDequeue(out message!);
    }

    public void Poll()
    {
        lock (_gate) Flush();
    }

    /// <summary>Bytes that arrive as if the other game had sent them.</summary>
    public void Inject(byte[] message)
    {
        lock (_gate) _inbox.Enqueue(message);
    }

    public void Close(string reason)
    {
        lock (_gate)
        {
            if (!IsConnected) return;
            Flush();
            CloseReason = reason;
            if (_other is { IsConnected: true } other) other.CloseReason = "the other side closed the link";
        }
    }

    private void Flush()
    {
        while (_outbox.TryDequeue(out var m))
            if (_other is { IsConnected: true } other) other._inbox.Enqueue(m);
    }

    public void Dispose() => Close("disposed");
}
