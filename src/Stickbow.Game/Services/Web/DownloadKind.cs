namespace Stickbow.Game.Services.Web;

public enum DownloadKind
{
    /// <summary>A 2xx answer whose whole body fits the cap.</summary>
    Ok,
    /// <summary>The server answered with a status other than 2xx.</summary>
    HttpStatus,
    TooLarge,
    TimedOut,
    /// <summary>No answer at all: refused, unreachable, name or TLS failure.</summary>
    Failed,
}
