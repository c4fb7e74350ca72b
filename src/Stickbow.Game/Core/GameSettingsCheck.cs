using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Services;

namespace Stickbow.Game.Core;

/// <summary>
/// Settings are edited by hand, so a value that would stop the game (an empty signing key, a probe
/// address that is not one, a card that never ends) is replaced by its default with a warning
/// naming the key, instead of failing on every start. Links are checked where they open: a
/// placeholder there is allowed and opens nothing.
/// </summary>
public static class GameSettingsCheck
{
    private const float LongestCardSeconds = 60f;

    public static GameSettings Checked(GameSettings settings, Log log)
    {
        var defaults = new GameSettings();
        return settings with
        {
            ProfileSigningKey = Text(nameof(GameSettings.ProfileSigningKey), settings.ProfileSigningKey, defaults.ProfileSigningKey, log),
            ProbeAddress = WebAddress(nameof(GameSettings.ProbeAddress), settings.ProbeAddress, defaults.ProbeAddress, log),
            AdvertProvider = Text(nameof(GameSettings.AdvertProvider), settings.AdvertProvider, defaults.AdvertProvider, log),
            AdvertCardSeconds = Seconds(nameof(GameSettings.AdvertCardSeconds), settings.AdvertCardSeconds, defaults.AdvertCardSeconds, log),
            InterstitialCardSeconds = Seconds(nameof(GameSettings.InterstitialCardSeconds), settings.InterstitialCardSeconds, defaults.InterstitialCardSeconds, log),
            AdvertApplicationId = Text(nameof(GameSettings.AdvertApplicationId), settings.AdvertApplicationId, defaults.AdvertApplicationId, log),
            BannerUnitId = Text(nameof(GameSettings.BannerUnitId), settings.BannerUnitId, defaults.BannerUnitId, log),
            InterstitialUnitId = Text(nameof(GameSettings.InterstitialUnitId), settings.InterstitialUnitId, defaults.InterstitialUnitId, log),
            RewardedUnitId = Text(nameof(GameSettings.RewardedUnitId), settings.RewardedUnitId, defaults.RewardedUnitId, log),
            ChristmasEvent = ChristmasSeason.Checked(settings.ChristmasEvent, log),
            RemoteConfigAddress = SecureAddress(nameof(GameSettings.RemoteConfigAddress), settings.RemoteConfigAddress, log),
            RemoteConfigTimeoutSeconds = Seconds(nameof(GameSettings.RemoteConfigTimeoutSeconds), settings.RemoteConfigTimeoutSeconds, defaults.RemoteConfigTimeoutSeconds, log),
            CrossPromotionTimeoutSeconds = Seconds(nameof(GameSettings.CrossPromotionTimeoutSeconds), settings.CrossPromotionTimeoutSeconds, defaults.CrossPromotionTimeoutSeconds, log),
            Online = CheckedOnline(settings.Online ?? new(), log),
        };
    }

    private static Online.OnlineSettings CheckedOnline(Online.OnlineSettings online, Log log)
    {
        var defaults = new Online.OnlineSettings();
        return online with
        {
            Port = online.Port is >= 1 and <= 65535 ? online.Port : Replace("Online.Port", $"= {online.Port} is not a port from 1 to 65535", defaults.Port, log),
            Address = online.Address is { Length: <= Stickbow.Game.Online.OnlineAddress.MaxLength } a ? a : Replace("Online.Address", "is not an address", "", log),
            DiscoveryAddress = System.Net.IPAddress.TryParse(online.DiscoveryAddress, out var ip) && ip.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork
                ? online.DiscoveryAddress : Replace("Online.DiscoveryAddress", $"\"{online.DiscoveryAddress}\" is not an IPv4 address", defaults.DiscoveryAddress, log),
            InputDelayFrames = online.InputDelayFrames is >= 0 and <= Stickbow.Game.Online.OnlineSettings.MaxInputDelayFrames ? online.InputDelayFrames
                : Replace("Online.InputDelayFrames", $"= {online.InputDelayFrames} is not from 0 to {Stickbow.Game.Online.OnlineSettings.MaxInputDelayFrames}", 0, log),
        };
    }

    private static string Text(string key, string? value, string fallback, Log log)
        => !string.IsNullOrWhiteSpace(value) ? value : Replace(key, "is empty", fallback, log);

    private static string WebAddress(string key, string? value, string fallback, Log log)
        => ExternalLink.TryWebAddress(value, out _) ? value! : Replace(key, $"\"{value}\" is not an http or https address", fallback, log);

    /// <summary>
    /// The remote settings change the game, so they come over https only; plain http is allowed for a
    /// server on this machine's loopback address, where nothing travels over a network.
    /// </summary>
    private static string SecureAddress(string key, string? value, Log log)
    {
        if (string.IsNullOrWhiteSpace(value)) return "";
        if (ExternalLink.TryWebAddress(value, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || IsLoopback(uri))) return value.Trim();
        return Replace(key, $"\"{value}\" is not an https address", "", log);
    }

    private static bool IsLoopback(Uri uri) => System.Net.IPAddress.TryParse(uri.Host, out var ip) && System.Net.IPAddress.IsLoopback(ip);

    private static float Seconds(string key, float value, float fallback, Log log)
    {
        if (float.IsFinite(value) && value is > 0f and <= LongestCardSeconds) return value;
        log.Warning($"settings: \"{key}\" = {value} is not between 0 and {LongestCardSeconds} seconds; using the default {fallback}");
        return fallback;
    }

    private static T Replace<T>(string key, string problem, T fallback, Log log)
    {
        // The signing key itself is a secret: the line names the key, never its value.
        log.Warning($"settings: \"{key}\" {problem}; using the default");
        return fallback;
    }
}
