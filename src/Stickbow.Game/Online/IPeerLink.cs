namespace Stickbow.Game.Online;

/// <summary>
/// The link to the other player's game once both sides have shaken hands: whole messages, delivered
/// reliably and in order, polled on the main thread. What a message means is the match's business;
/// the link only carries bytes, bounds them and says when the other side has gone.
/// </summary>
public interface IPeerLink : IDisposable
{
    /// <summary>True until either side closes or the link is lost.</summary>
    bool IsConnected { get; }

    /// <summary>The last measured round trip in milliseconds (0 before the first measure).</summary>
    double RoundTripMs { get; }

    /// <summary>Why the link closed, in words a player can read; null while it is open.</summary>
    string? CloseReason { get; }

    /// <summary>Queues one message for the other side; ignored once the link is closed.</summary>
    void Send(ReadOnlySpan<byte> message);

    /// <summary>Takes the next message that has arrived, in order; false when none is waiting.</summary>
    bool TryReceive(out byte[] message);

    /// <summary>Lets the network run: sends what is queued, takes what came in. Called once a frame.</summary>
    void Poll();

    /// <summary>Closes the link and tells the other side why.</summary>
    void Close(string reason);
}
