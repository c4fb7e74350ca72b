using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;

namespace Stickbow.Game.Services.CrossPromotion;

/// <summary>
/// Holds the promoted game: its addresses, its store link and, once downloaded, its icon and banner.
/// <see cref="SetUrl"/> is the one way in. Pictures are fetched and decoded on a worker; a routine on
/// this component takes each answer on the main thread, so no frame waits on the network and the
/// pictures only change between frames. The first object lives across scene loads; a later copy
/// removes itself.
/// </summary>
public sealed class CrossPromotionController : Behaviour
{
    [ThreadStatic] public static CrossPromotionController? instance;

    public const string EnableVideoOnStartKey = "EnableVideoOnStart";
    public const string EnableIconOnMenuKey = "EnableIconOnMenu";
    public const string EnableBannerOnSettingKey = "EnableBannerOnSetting";
    public const string EnableVideoOnEndgameKey = "EnableVideoOnEndgame";

    public string iconURL = "";
    public string bannerURL = "";
    public string videoURL = "";
    public Texture? appIcon;
    public Texture? appBanner;
    public bool EnableCrossPromotion;
    public string AndroidAppPackage = "";
    public string IOSAppID = "";
    public string QuickLink = "";

    /// <summary>The settings whose promoted game is handed over at start; none hands over nothing.</summary>
    public GameSettings? settings;
    public float downloadTimeoutSeconds = 10f;

    // Bumped by each SetUrl, so a picture of the game promoted before cannot land after it.
    private int _generation;
    private readonly List<Task<TextureLoad>> _pending = new();

    /// <summary>Whether a promoted game has been handed over this run.</summary>
    public bool IsConfigured { get; private set; }

    /// <summary>The downloads started so far, for whoever needs to wait for them outside the game loop.</summary>
    public IReadOnlyList<Task<TextureLoad>> PendingDownloads => _pending;

    protected override void Awake() => PersistentInstance.Claim(ref instance, this);

    protected override void OnDestroy() => PersistentInstance.Release(ref instance, this);

    protected override void Start()
    {
        if (instance != this || settings is not { } s) return;
        if (s.CrossPromotionIcon.Length + s.CrossPromotionBanner.Length + s.CrossPromotionVideo.Length + s.CrossPromotionLink.Length == 0) return;
        SetUrl(s.CrossPromotionIcon, s.CrossPromotionBanner, s.CrossPromotionVideo, "", "", 0, 0, 0, 0, 1, s.CrossPromotionLink);
    }

    public void SetUrl(string icon, string banner, string video, string android, string ios, int start, int menu, int setting, int endgame, int enable, string quicklink)
    {
        iconURL = icon ?? "";
        bannerURL = banner ?? "";
        videoURL = video ?? "";
        AndroidAppPackage = android ?? "";
        IOSAppID = ios ?? "";
        var prefs = Runtime.Preferences;
        prefs.SetInt(EnableVideoOnStartKey, start);
        prefs.SetInt(EnableIconOnMenuKey, menu);
        prefs.SetInt(EnableBannerOnSettingKey, setting);
        prefs.SetInt(EnableVideoOnEndgameKey, endgame);
        EnableCrossPromotion = enable == 1;
        QuickLink = quicklink ?? "";
        IsConfigured = true;

        // The pictures of a game promoted before would stand beside this game's link.
        _generation++;
        appIcon = null;
        appBanner = null;
        var manager = CrossPromotionManager.instance;
        manager?.HideSlots();
        Download(iconURL, PromotedSlot.Icon);
        Download(bannerURL, PromotedSlot.Banner);
        manager?.ShowVideo();
    }

    private void Download(string address, PromotedSlot slot)
    {
        if (string.IsNullOrWhiteSpace(address)) return;
        var name = slot == PromotedSlot.Icon ? "icon" : "banner";
        var shown = WithoutCredentials(address);
        if (!ExternalLink.TryWebAddress(address, out var uri))
        {
            Runtime.Log.Warning($"cross-promotion: {name} \"{shown}\" is not an http or https address; its slots stay hidden");
            return;
        }
        Runtime.Log.Info("Loading: " + shown);
        var decoder = Runtime.ImageDecoder;
        var timeout = TimeSpan.FromSeconds(downloadTimeoutSeconds);
        var task = Task.Run(() => PromotedPicture.Fetch(uri, timeout, decoder));
        _pending.Add(task);
        StartCoroutine(Arrive(task, slot, shown, _generation));
    }

    /// <summary>The address as the log may show it: a user name and password written into it stay out of the log.</summary>
    internal static string WithoutCredentials(string address)
    {
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || uri.UserInfo.Length == 0) return address;
        return new UriBuilder(uri) { UserName = "", Password = "" }.Uri.ToString();
    }

    private IEnumerator<object?> Arrive(Task<TextureLoad> pending, PromotedSlot slot, string address, int generation)
    {
        while (!pending.IsCompleted) yield return null;
        if (generation != _generation) yield break;
        // Fetch answers every failure itself; a fault here is a bug in it, and still only a picture not shown.
        var load = pending.IsCompletedSuccessfully ? pending.GetAwaiter().GetResult()
            : TextureLoad.Failed(pending.Exception?.GetBaseException().Message ?? "download failed");
        var name = slot == PromotedSlot.Icon ? "icon" : "banner";
        if (!load.Ok)
        {
            Runtime.Log.Warning($"cross-promotion: {name} from {address} not shown: {load.Problem}");
            yield break;
        }
        var manager = CrossPromotionManager.instance;
        if (slot == PromotedSlot.Icon)
        {
            appIcon = load.Texture;
            manager?.ShowIcons();
        }
        else
        {
            appBanner = load.Texture;
            manager?.ShowBanners();
        }
    }
}
