namespace Stickbow.Game.Online;

/// <summary>
/// What a peer may send before it is dropped: a game sends a few small messages a frame, so these
/// bounds sit far above honest play and far below what would choke the frame.
/// </summary>
public sealed record LinkLimits
{
    /// <summary>The largest message the match may send or receive, in bytes.</summary>
    public int MaxMessageBytes { get; init; } = 8 * 1024;
    /// <summary>Messages received and not yet taken by the match; more means the other side floods.</summary>
    public int MaxQueuedMessages { get; init; } = 4096;
    /// <summary>Messages a second the other side may send.</summary>
    public int MaxMessagesPerSecond { get; init; } = 1200;
    /// <summary>Malformed or unexpected packets tolerated from the other side before it is dropped.</summary>
    public int MaxBadPackets { get; init; } = 64;
    /// <summary>Messages sent and not yet acknowledged; more means the other side stopped taking them.</summary>
    public int MaxPendingOutgoing { get; init; } = 4096;
    /// <summary>Seconds without a packet from the other side before the link counts as lost.</summary>
    public float SilenceSeconds { get; init; } = 10f;
    /// <summary>Seconds a connected guest has to finish the handshake.</summary>
    public float HandshakeSeconds { get; init; } = 5f;
    /// <summary>Seconds a guest keeps trying to reach the host.</summary>
    public float ConnectSeconds { get; init; } = 5f;
}
