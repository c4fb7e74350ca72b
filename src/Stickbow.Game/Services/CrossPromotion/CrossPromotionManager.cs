using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;

namespace Stickbow.Game.Services.CrossPromotion;

/// <summary>
/// Shows the promoted game in its slots on the panels: each slot is an image inside a card that is
/// hidden while its picture is absent, as every slot is when the game starts. The manager lives
/// across scene loads; the slots belong to the scene, so a reloaded scene's copy hands its new slots
/// to the first manager and removes itself.
/// </summary>
public sealed class CrossPromotionManager : Behaviour
{
    [ThreadStatic] public static CrossPromotionManager? instance;

    public Image? sprIconMainPanel;
    public Image? sprIconWinGame;
    public Image? sprIconLoseGame;
    public Image? sprBannerLoseGame;
    public Image? sprIconRevive;
    /// <summary>The video surface; its parent is the video area shown and hidden.</summary>
    public GameObject? videoPlayer;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            instance.TakeSlots(this);
            Runtime.Destroy(GameObject);
            return;
        }
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        instance ??= this;
        // The promoted game may have been handed over before this manager started.
        if (instance == this) Refresh();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private IEnumerable<Image?> IconSlots => [sprIconMainPanel, sprIconWinGame, sprIconLoseGame, sprIconRevive];

    public void ShowIcon(Image image)
    {
        var log = Runtime.Log;
        log.Info("Show Icon");
        var icon = CrossPromotionController.instance?.appIcon;
        if (icon == null) log.Info("No Icon");
        Put(image, icon);
    }

    public void ShowBanner(Image image)
    {
        var log = Runtime.Log;
        log.Info("Show Banner");
        var banner = CrossPromotionController.instance?.appBanner;
        if (banner == null) log.Info("No Banner");
        Put(image, banner);
    }

    public void ShowVideo()
    {
        var log = Runtime.Log;
        var area = videoPlayer?.Transform.Parent?.GameObject;
        var url = CrossPromotionController.instance?.videoURL ?? "";
        if (url.Length == 0)
        {
            log.Info("No Video");
            area?.SetActive(false);
            return;
        }
        log.Info("Video");
        // The desktop build has no video decoder: an empty player would be a black box on the panel.
        log.Info($"cross-promotion: no video player on this system, \"{url}\" is not played");
        area?.SetActive(false);
    }

    /// <summary>The first child of the player becomes a square as large as the screen's shorter side.</summary>
    public void ResizeVideo()
    {
        if (videoPlayer == null || videoPlayer.Transform.ChildCount == 0) return;
        var screen = Runtime.Screen;
        var side = (float)Math.Min(screen.Width, screen.Height);
        videoPlayer.Transform.GetChild(0).LocalScale = new Vector2(side, side);
    }

    public void clickCrossPromotionGame()
    {
        var link = CrossPromotionController.instance?.QuickLink;
        if (!string.IsNullOrEmpty(link)) ExternalLink.Open(Runtime, link);
    }

    public void PressedCloseVideo() => videoPlayer?.Transform.Parent?.GameObject.SetActive(false);

    /// <summary>Every icon slot shows the current icon, or hides without one.</summary>
    public void ShowIcons()
    {
        foreach (var slot in IconSlots)
            if (Usable(slot)) ShowIcon(slot!);
    }

    public void ShowBanners()
    {
        if (Usable(sprBannerLoseGame)) ShowBanner(sprBannerLoseGame!);
    }

    /// <summary>Hides every slot without a word: the promoted game is being replaced.</summary>
    public void HideSlots()
    {
        foreach (var slot in IconSlots.Append(sprBannerLoseGame))
            if (Usable(slot)) Put(slot!, null);
    }

    private void TakeSlots(CrossPromotionManager copy)
    {
        (sprIconMainPanel, sprIconWinGame, sprIconLoseGame, sprBannerLoseGame, sprIconRevive) =
            (copy.sprIconMainPanel, copy.sprIconWinGame, copy.sprIconLoseGame, copy.sprBannerLoseGame, copy.sprIconRevive);
        videoPlayer = copy.videoPlayer;
        Refresh();
    }

    // Slots are built hidden, so only the pictures that have arrived need showing.
    private void Refresh()
    {
        if (CrossPromotionController.instance is not { IsConfigured: true } promoted) return;
        if (promoted.appIcon != null) ShowIcons();
        if (promoted.appBanner != null) ShowBanners();
        ShowVideo();
    }

    private static bool Usable(Image? slot) => slot != null && !slot.GameObject.IsDestroyed;

    // The card around the picture is what shows and hides, so a missing picture leaves no empty frame.
    private static void Put(Image image, Texture? picture)
    {
        image.Texture = picture;
        (image.Transform.Parent?.GameObject ?? image.GameObject).SetActive(picture != null);
    }
}
