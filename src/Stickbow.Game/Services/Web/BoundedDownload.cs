using System.Net;

namespace Stickbow.Game.Services.Web;

/// <summary>
/// One GET of an outside address with a deadline and a size cap, for anything the game fetches from
/// a server it does not control. It never throws: every failure comes back as a <see cref="Download"/>
/// with its reason, and a body past the cap is cut off while it streams, not after.
/// </summary>
public static class BoundedDownload
{
    // One client for the process: the deadline is per request, so the client's own is off.
    private static readonly HttpClient s_client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static async Task<Download> Get(Uri address, TimeSpan timeout, int maxBytes)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await s_client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                var retry = response.Headers.RetryAfter?.Delta;
                return new Download(DownloadKind.HttpStatus, [], response.StatusCode, retry, $"HTTP {(int)response.StatusCode}");
            }
            if (response.Content.Headers.ContentLength > maxBytes) return TooLarge(maxBytes);

            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await body.ReadAsync(chunk, deadline.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes) return TooLarge(maxBytes);
                buffer.Write(chunk, 0, read);
            }
            return new Download(DownloadKind.Ok, buffer.ToArray(), response.StatusCode);
        }
        catch (OperationCanceledException)
        {
            return new Download(DownloadKind.TimedOut, [], Problem: $"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return new Download(DownloadKind.Failed, [], Problem: e.Message);
        }
    }

    private static Download TooLarge(int maxBytes) => new(DownloadKind.TooLarge, [], Problem: $"answer larger than {maxBytes} bytes");
}
