using Stickbow.Engine.Core;
using Stickbow.Game.Core;

namespace Stickbow.Game.Services;

/// <summary>
/// Holds the game's outgoing links (store page, social pages, partner game) and opens them. Every
/// address is a setting; only web addresses ever open. The terms and the privacy policy ship with the
/// game and open in it, so they never depend on a page being online.
/// </summary>
public sealed class FaceBook : Behaviour
{
    [ThreadStatic] public static FaceBook? instance;

    public GameSettings settings = new();

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The game's store page, for rating it.</summary>
    public void RateGame() => Open(settings.StorePageLink);
    public void OpenYoutubePage() => Open(settings.YoutubeLink);
    public void OpenFacebookPage() => Open(settings.FacebookLink);
    public void OpenInstaPage() => Open(settings.InstagramLink);
    /// <summary>The partner game's store page; its shipped value is a placeholder that opens nothing.</summary>
    public void OpenPartnerGame() => Open(settings.PartnerGameLink);

    /// <summary>Shares the screenshot with the game's own text.</summary>
    public void ShareGame() => ShareScreenShot.instance?.Share("", "Game_Name_Here");

    private void Open(string address) => ExternalLink.Open(Runtime, address);
}
