using System.Net;

namespace Stickbow.Game.Online;

/// <summary>A game hosted on the local network, as its answer to a discovery question described it.</summary>
public sealed record LanGame(IPEndPoint EndPoint, string HostName, string Version, bool NeedsPassword, bool Busy, double SeenAt);
