using LiteNetLib;

namespace Stickbow.Game.Online;

/// <summary>
/// The network library writes to the console when no logger is set, a line per bad datagram among
/// them, which a stranger could use to fill the terminal; the link counts what it drops instead.
/// </summary>
internal sealed class QuietNetLog : INetLogger
{
    private static readonly QuietNetLog Instance = new();

    public static void Install() => NetDebug.Logger ??= Instance;

    public void WriteNet(NetLogLevel level, string str, params object[] args) { }
}
