namespace Stickbow.Game.Online;

/// <summary>Why an online match stopped.</summary>
public enum OnlineStop
{
    None,
    /// <summary>This player pressed back or home.</summary>
    YouLeft,
    /// <summary>The other player pressed back or home, or closed their game.</summary>
    OtherLeft,
    /// <summary>The link closed without a word from the other side.</summary>
    LinkLost,
    /// <summary>No input came from the other side for too long.</summary>
    Stalled,
    /// <summary>The two games' states parted: the match could no longer be the same on both screens.</summary>
    OutOfStep,
    /// <summary>The other side sent too many messages, or too many that made no sense.</summary>
    BadPeer,
}
