namespace Stickbow.Game.Online;

/// <summary>
/// The "Online" member of settings.json. The match password is not among them: it is a secret,
/// typed for each session and kept in memory only, never written to a file.
/// </summary>
public sealed record OnlineSettings
{
    /// <summary>The UDP port a host listens on and a join without a port tries.</summary>
    public const int DefaultPort = 27960;
    public const int MaxInputDelayFrames = 30;

    public int Port { get; init; } = DefaultPort;
    /// <summary>The address last joined, offered again in the Join field.</summary>
    public string Address { get; init; } = "";
    /// <summary>Frames of input delay for online matches; 0 lets the match choose from the measured round trip.</summary>
    public int InputDelayFrames { get; init; }
    /// <summary>
    /// Where the Join page asks for hosted games: the local network's broadcast (the default), a
    /// network's own broadcast address such as 192.168.1.255 when the computer has several, or
    /// 127.255.255.255 to look on this computer only.
    /// </summary>
    public string DiscoveryAddress { get; init; } = BroadcastEverywhere;

    public const string BroadcastEverywhere = "255.255.255.255";
}
