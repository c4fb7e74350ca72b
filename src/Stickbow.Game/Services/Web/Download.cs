using System.Net;

namespace Stickbow.Game.Services.Web;

/// <summary>What one bounded download brought back; <see cref="Problem"/> is a log-ready reason when it is not <see cref="DownloadKind.Ok"/>.</summary>
public sealed record Download(DownloadKind Kind, byte[] Body, HttpStatusCode? Status = null, TimeSpan? RetryAfter = null, string Problem = "")
{
    public bool Ok => Kind == DownloadKind.Ok;
}
