namespace Stickbow.Game.Core;

/// <summary>Probes by a plain HTTP GET. Any failure (no network, DNS, TLS, HTTP error status) is false.</summary>
public sealed class HttpWebProbe : IWebProbe
{
    private static readonly HttpClient s_client = new() { Timeout = TimeSpan.FromSeconds(10) };
    private readonly Uri _address;

    public HttpWebProbe(Uri address) => _address = address;

    public async Task<bool> Probe()
    {
        try
        {
            using var response = await s_client.GetAsync(_address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (HttpRequestException) { return false; }
        catch (TaskCanceledException) { return false; }
        catch (InvalidOperationException) { return false; }
    }
}
