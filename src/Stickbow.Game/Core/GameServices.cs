using Stickbow.Game.Data;

namespace Stickbow.Game.Core;

/// <summary>What the scene builders hand the game's components: catalogues, settings and outside services.</summary>
public sealed class GameServices
{
    public required Catalogues Catalogues { get; init; }
    public required GameSettings Settings { get; init; }
    public required IWebProbe WebProbe { get; init; }
    /// <summary>Null when no remote-configuration address is set.</summary>
    public Services.Cloud.IRemoteConfigSource? RemoteConfig { get; init; }
    public Services.Notifications.INotificationService Notifications { get; init; } = new Services.Notifications.RecordingNotifications();
    public string SystemLanguage { get; init; } = "en";
    /// <summary>Where the shared screenshot is written.</summary>
    public required string CacheDirectory { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Where an online match starts once the lobby has a link.</summary>
    public required Online.OnlineMatchLauncher Online { get; init; }
    /// <summary>Where settings.json lives, for the few settings the game itself keeps up to date (the address last joined).</summary>
    public string SettingsPath { get; init; } = "";
    /// <summary>This build and its data, as the online handshake compares them.</summary>
    public Online.OnlineIdentity? OnlineIdentity { get; init; }
    /// <summary>The Join page asks this machine only for hosted games, whatever the settings say (tests).</summary>
    public bool LoopbackOnly { get; init; }
    /// <summary>Host or join straight after loading (scripted runs); null for the menus.</summary>
    public Online.OnlineStart? OnlineStart { get; init; }
    public StartMode StartMode { get; init; }
    /// <summary>This game plays a replay back (it records nothing and shows no interstitials).</summary>
    public bool Playback { get; init; }
    /// <summary>The match recorder and the request to watch a replay; none in a game built without them.</summary>
    public Replays.ReplayDesk? Replays { get; init; }
    /// <summary>The start mode is taken once per run, not again when the scene reloads.</summary>
    public bool StartModeTaken { get; set; }
}
