using System.Globalization;
using Stickbow.Engine.Core;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Profile;

namespace Stickbow.Game.Services.Cloud;

/// <summary>
/// Starts the cloud side once per run: without a remote-configuration address it logs why and the
/// game runs on untouched; with one it sets the local defaults and fetches the remote settings once.
/// The fetch runs on a worker; a routine on this component waits for it frame by frame and applies
/// the answer on the main thread, so no frame ever blocks on the network.
/// </summary>
public sealed class CloudServicesControl : Behaviour
{
    [ThreadStatic] public static CloudServicesControl? instance;

    public static readonly IReadOnlyDictionary<string, object> LocalDefaults = new Dictionary<string, object>
    {
        ["config_test_string"] = "default local string",
        ["config_test_int"] = 1,
        ["config_test_float"] = 1.0,
        ["config_test_bool"] = false,
    };

    /// <summary>Starts the one error line of a run without cloud services (the default install).</summary>
    public const string MissingLine = "Could not resolve all cloud dependencies: ";

    /// <summary>Null when no address is set: the cloud dependencies are missing.</summary>
    public IRemoteConfigSource? source;
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool isInitialized;
    public readonly RemoteConfig remoteConfig = new();

    /// <summary>The fetch in flight or finished, for whoever needs to wait for it outside the game loop.</summary>
    public Task<RemoteFetch>? PendingFetch { get; private set; }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // A copy made by a later scene load goes away with its object; only the first one runs.
        if (instance != this) return;
        dependencyStatus = source != null ? DependencyStatus.Available : DependencyStatus.UnavailableMissing;
        if (dependencyStatus == DependencyStatus.Available) InitializeRemoteConfig();
        else Runtime.Log.Error(MissingLine + dependencyStatus);
    }

    private void InitializeRemoteConfig()
    {
        remoteConfig.SetDefaults(LocalDefaults);
        Runtime.Log.Info("RemoteConfig configured and ready!");
        isInitialized = true;
        FetchDataAsync();
    }

    public void FetchDataAsync()
    {
        if (source == null) return;
        Runtime.Log.Info("Fetching data...");
        PendingFetch = Task.Run(source.Fetch);
        StartCoroutine(FetchComplete(PendingFetch));
    }

    private IEnumerator<object?> FetchComplete(Task<RemoteFetch> pending)
    {
        while (!pending.IsCompleted) yield return null;
        // The source never faults; a fault here is a bug in it, and still only a failed fetch.
        var fetch = pending.IsCompletedSuccessfully
            ? pending.GetAwaiter().GetResult()
            : RemoteFetch.Failed(FetchOutcome.Faulted, pending.Exception?.GetBaseException().Message ?? "fetch failed");
        Apply(fetch);
    }

    private void Apply(RemoteFetch fetch)
    {
        var log = Runtime.Log;
        if (fetch.Problem.Length > 0) log.Warning($"remote config: {fetch.Problem}; the answer is ignored");
        log.Info(fetch.Outcome switch
        {
            FetchOutcome.Canceled => "Fetch canceled.",
            FetchOutcome.Faulted => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });

        switch (fetch.Status)
        {
            case LastFetchStatus.Success:
                remoteConfig.Activate(fetch.Values ?? new Dictionary<string, System.Text.Json.JsonElement>());
                log.Info($"Remote data loaded and ready (last fetch time {Stamp(Runtime.Clock.Now)}).");
                StoreTimeShowAds();
                break;
            case LastFetchStatus.Failure when fetch.Reason == FetchFailureReason.Throttled:
                log.Info("Fetch throttled until " + Stamp(Runtime.Clock.Now + fetch.ThrottledFor));
                break;
            case LastFetchStatus.Failure:
                log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    // A fetched answer without a usable whole number keeps the stored value: storing 0 for a key the
    // server forgot would quietly change the advert pacing.
    private void StoreTimeShowAds()
    {
        var log = Runtime.Log;
        if (!remoteConfig.TryGetWholeNumber(GamePlayVariable.timeShowAds, out var value))
        {
            log.Warning($"remote config: no whole-number \"{GamePlayVariable.timeShowAds}\"; the stored value is kept");
            return;
        }
        if (value is < 0 or > ProfileBounds.MaxTimeShowAds)
        {
            log.Warning($"remote config: \"{GamePlayVariable.timeShowAds}\" = {value} is not between 0 and {ProfileBounds.MaxTimeShowAds}; the stored value is kept");
            return;
        }
        Runtime.Preferences.SetInt(GamePlayVariable.timeShowAds, (int)value);
        log.Info("-----------Time Show Ads = " + value);
    }

    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
