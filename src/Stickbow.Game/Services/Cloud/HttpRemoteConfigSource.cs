using System.Net;
using System.Text.Json;
using Stickbow.Game.Services.Web;

namespace Stickbow.Game.Services.Cloud;

/// <summary>
/// Fetches the remote settings as one flat JSON object ({"TimeShowAds": 45, ...}) from the address
/// in the settings. A throttling answer (HTTP 429) reports how long to wait; anything else that is
/// not a small JSON object is a failed fetch, so a broken server can never change the game.
/// </summary>
public sealed class HttpRemoteConfigSource(Uri address, TimeSpan timeout) : IRemoteConfigSource
{
    /// <summary>The real answer is a few hundred bytes; far more is a wrong address or a hostile server.</summary>
    public const int MaxBytes = 64 * 1024;
    private static readonly TimeSpan s_defaultThrottle = TimeSpan.FromMinutes(1);

    public async Task<RemoteFetch> Fetch()
    {
        var download = await BoundedDownload.Get(address, timeout, MaxBytes).ConfigureAwait(false);
        return download.Kind switch
        {
            DownloadKind.Ok => Parse(download.Body),
            DownloadKind.HttpStatus when download.Status == HttpStatusCode.TooManyRequests
                => new RemoteFetch(FetchOutcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Throttled,
                    ThrottledFor: download.RetryAfter ?? s_defaultThrottle, Problem: download.Problem),
            DownloadKind.TimedOut => RemoteFetch.Failed(FetchOutcome.Canceled, download.Problem),
            _ => RemoteFetch.Failed(FetchOutcome.Faulted, download.Problem),
        };
    }

    private static RemoteFetch Parse(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 8 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return RemoteFetch.Failed(FetchOutcome.Faulted, "answer is not a JSON object");
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject()) values[member.Name] = member.Value.Clone();
            return new RemoteFetch(FetchOutcome.Completed, LastFetchStatus.Success, Values: values);
        }
        catch (JsonException)
        {
            return RemoteFetch.Failed(FetchOutcome.Faulted, "answer is not JSON");
        }
    }
}
