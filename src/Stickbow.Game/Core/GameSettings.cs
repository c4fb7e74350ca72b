namespace Stickbow.Game.Core;

/// <summary>
/// Settings the player or the publisher may change without a new build: outside addresses, account
/// identifiers and keys. Stored in settings.json; missing entries take these defaults.
/// </summary>
public sealed record GameSettings
{
    /// <summary>Key that signs the tamper-resistant profile values (gold).</summary>
    public string ProfileSigningKey { get; init; } = "stickbow-profile-signing-key-1";

    /// <summary>A reliably reachable public address for the internet probe.</summary>
    public string ProbeAddress { get; init; } = "http://www.msftconnecttest.com/connecttest.txt";

    public string StorePageLink { get; init; } = "https://stickbow.example/store";
    public string FacebookLink { get; init; } = "https://www.facebook.com/";
    public string InstagramLink { get; init; } = "https://www.instagram.com/";
    public string YoutubeLink { get; init; } = "https://www.youtube.com/";
    /// <summary>The partner game's store page. It ships as a placeholder that is not an address, so it opens nothing.</summary>
    public string PartnerGameLink { get; init; } = "linkgame";

    /// <summary>"house" shows the game's own cards in place of adverts; "none" never has one ready.</summary>
    public string AdvertProvider { get; init; } = "house";
    public float AdvertCardSeconds { get; init; } = 5f;
    public float InterstitialCardSeconds { get; init; } = 3f;
    /// <summary>Account and ad-unit identifiers handed to the advert provider (the house cards ignore them).</summary>
    public string AdvertApplicationId { get; init; } = "stickbow-desktop";
    public string BannerUnitId { get; init; } = "banner";
    public string InterstitialUnitId { get; init; } = "interstitial";
    public string RewardedUnitId { get; init; } = "rewarded";

    /// <summary>
    /// Where the remote settings are fetched from: an https address, or http://127.0.0.1 for a local
    /// server. Empty (the default) leaves the cloud services off.
    /// </summary>
    public string RemoteConfigAddress { get; init; } = "";
    public float RemoteConfigTimeoutSeconds { get; init; } = 10f;

    /// <summary>
    /// The promoted game, another of the publisher's, shown in small slots on the main, result and
    /// revive panels: the addresses of its icon and banner (PNG or JPEG over http or https), of its
    /// video, and its store page opened by a tap on a slot. All empty by default, so no slot shows.
    /// </summary>
    public string CrossPromotionIcon { get; init; } = "";
    public string CrossPromotionBanner { get; init; } = "";
    public string CrossPromotionVideo { get; init; } = "";
    public string CrossPromotionLink { get; init; } = "";
    public float CrossPromotionTimeoutSeconds { get; init; } = 10f;

    /// <summary>The Christmas event: "auto" (1 December to 6 January by the game's clock), "on" or "off".</summary>
    public string ChristmasEvent { get; init; } = ChristmasSeason.Auto;

    /// <summary>Online play: the port, the address last joined and the input delay.</summary>
    public Online.OnlineSettings Online { get; init; } = new();
}
