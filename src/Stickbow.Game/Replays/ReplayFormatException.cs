namespace Stickbow.Game.Replays;

/// <summary>A replay file that cannot be read: not JSON, a format this game does not know, or input that does not decode.</summary>
public sealed class ReplayFormatException : Exception
{
    public ReplayFormatException(string message, Exception? inner = null) : base(message, inner) { }
}
