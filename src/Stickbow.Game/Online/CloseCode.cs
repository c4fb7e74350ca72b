namespace Stickbow.Game.Online;

/// <summary>Why a link closed or a join was refused; sent as one byte in the parting packet, so both sides name it in their own language.</summary>
public enum CloseCode : byte
{
    /// <summary>The other player left (Home, quit); a short reason of theirs may follow.</summary>
    Left = 1,
    /// <summary>The other game is another build or has other data.</summary>
    VersionMismatch = 2,
    WrongPassword = 3,
    /// <summary>The host already has its one player.</summary>
    Busy = 4,
    /// <summary>The host never answered.</summary>
    ConnectionFailed = 5,
    /// <summary>The handshake did not finish in time.</summary>
    TimedOut = 6,
    /// <summary>Nothing came from the other side for too long.</summary>
    Lost = 7,
    /// <summary>The other side sent more, or worse, than a game sends.</summary>
    BadData = 8,
    /// <summary>The other side stopped taking what this side sends.</summary>
    Stalled = 9,
}
