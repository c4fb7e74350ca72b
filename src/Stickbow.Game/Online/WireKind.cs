namespace Stickbow.Game.Online;

/// <summary>The first byte of every packet on the link: what the rest of it is.</summary>
internal enum WireKind : byte
{
    /// <summary>Host to guest on connecting: its version, data hash, challenge and whether it wants a password.</summary>
    Hello = 1,
    /// <summary>Guest to host: its version, data hash, challenge and its answer to the host's challenge.</summary>
    Proof = 2,
    /// <summary>Host to guest: the handshake is done, the match may begin.</summary>
    Welcome = 3,
    /// <summary>A message of the match itself, carried as it is.</summary>
    Match = 10,
}
