using Stickbow.Engine;

namespace Stickbow.Game.Services;

/// <summary>
/// Opens addresses from the settings in the system browser. Only absolute http and https addresses
/// are handed on: anything else in a settings file (a placeholder such as "linkgame", a file path,
/// a script or a custom scheme that would start another program) is logged and ignored.
/// </summary>
public static class ExternalLink
{
    /// <summary>Opens <paramref name="address"/> when it is a web address; returns whether it was handed to the browser.</summary>
    public static bool Open(GameRuntime runtime, string? address)
    {
        if (!TryWebAddress(address, out var uri))
        {
            runtime.Log.Warning($"link not opened, not a web address: \"{address}\"");
            return false;
        }
        try
        {
            runtime.UrlOpener.Open(uri);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException or PlatformNotSupportedException)
        {
            // No browser on this machine: the player sees nothing happen, as with any link that cannot open.
            runtime.Log.Warning($"link not opened: {uri} ({e.Message})");
            return false;
        }
    }

    public static bool TryWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (parsed.Host.Length == 0) return false;
        uri = parsed;
        return true;
    }
}
