namespace Stickbow.Game.Online;

/// <summary>An online match asked for on the command line: host on a port, or join an address (with its port, or the port setting's).</summary>
public sealed record OnlineStart(OnlineRole Role, string Address = "", int? Port = null);
