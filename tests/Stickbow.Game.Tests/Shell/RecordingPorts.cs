/*
 * Stands in for the services around the shell: one object implements six port interfaces and
 * writes a short name into Calls for what it is asked to do. Tests hand it over through AsPorts,
 * set Advert before the step that shows an advert, and then compare Calls by content or order.
 * Callbacks run inside the call itself, except for an advert that stays open, whose callbacks wait
 * for FinishAdvert.
 */
using Stickbow.Game.Core;
using Stickbow.Game.UI.Ports;

namespace Stickbow.Game.Tests.Shell;

/// <summary>How the fake advert behaves when asked to show.</summary>
public enum AdvertMode { NotReady, WatchedToEnd, ClosedEarly, StaysOpen }

/// <summary>Ports that record the calls and let a test decide how adverts end. The words follow the current language.</summary>
public sealed class RecordingPorts : IMatchFlow, IRewardedAdverts, IBridgeCalls, ISocialActions, IFunnelEvents, IShellWords
{
    /// <summary>
    /// Rows follow the language number (0, 1, 2) and columns follow the index given to Word, so
    /// language 1 with index 3 gives "Справа". A new language needs a full row of five.
    /// </summary>
    private static readonly string[][] Words =
    {
        new[] { "Level", "Best", "Left", "Right", "Visit us" },
        new[] { "Уровень", "Рекорд", "Слева", "Справа", "Посетите нас" },
        new[] { "Level", "Bestwert", "Links", "Rechts", "Besuche uns" },
    };

    public readonly List<string> Calls = new();
    public AdvertMode Advert = AdvertMode.NotReady;
    private Action? _pendingReward, _pendingClose;

    /// <summary>
    /// The same instance sits behind all six ports, so Calls is one sequence and shows the order of
    /// calls across different ports.
    /// </summary>
    public ShellPorts AsPorts() => new() { Match = this, Adverts = this, Bridge = this, Social = this, Funnel = this, Words = this };

    public void OnStartGameModeCampain() => Calls.Add("campaign");
    public void OnStartGameMode2Player() => Calls.Add("two-player");
    public void OnEndLoseGameCampain() => Calls.Add("end-lose");
    public void RandomBlackList() => Calls.Add("black-list");

    /// <summary>
    /// The result is false just for NotReady, yet onClosed still runs in that case. A caller that
    /// acts on both the false result and the callback would therefore handle the refusal twice.
    /// </summary>
    public bool Show_RewardedVideoNew(Action? onRewarded, Action? onClosed)
    {
        Calls.Add("advert");
        switch (Advert)
        {
            case AdvertMode.NotReady: onClosed?.Invoke(); return false;
            case AdvertMode.WatchedToEnd: onRewarded?.Invoke(); return true;
            case AdvertMode.ClosedEarly: onClosed?.Invoke(); return true;
            default: _pendingReward = onRewarded; _pendingClose = onClosed; return true;
        }
    }

    /// <summary>Ends an advert left open by <see cref="AdvertMode.StaysOpen"/>.</summary>
    public void FinishAdvert(bool rewarded)
    {
        // The callback is picked and both fields are cleared before it runs, so a callback that
        // opens another advert keeps its new pair, and a second FinishAdvert does nothing.
        var action = rewarded ? _pendingReward : _pendingClose;
        _pendingReward = _pendingClose = null;
        action?.Invoke();
    }

    public void RunResultInterstitialPacing() => Calls.Add("pacing");
    /// <summary>
    /// The name is recorded before the callback runs, so anything the callback records comes later
    /// in Calls.
    /// </summary>
    public void ShareGame(Action? action) { Calls.Add("share"); action?.Invoke(); }
    public void ShowInstagram(Action? action) { Calls.Add("instagram"); action?.Invoke(); }
    public void ShowIntersitialAd(bool isShow, Action? action) { Calls.Add("interstitial"); action?.Invoke(); }
    public void RateGame(Action? action) { Calls.Add("rate"); action?.Invoke(); }
    public void Facebook(Action? extraStep) { Calls.Add("facebook"); extraStep?.Invoke(); }
    public void Instagram(Action? extraStep) { Calls.Add("instagram page"); extraStep?.Invoke(); }
    public void Youtube() => Calls.Add("youtube");
    public void OpenPartnerGame() => Calls.Add("partner");
    public void OnRewardPressed() => Calls.Add("reward-pressed");
    public void OnNoThanksPressed() => Calls.Add("no-thanks");
    public void OnStartShop() => Calls.Add("shop");

    /// <summary>
    /// The language is looked up on every read, so a change shows at once. Without a GameController
    /// row 0 is used; a language outside 0 to 2 throws.
    /// </summary>
    private static string Word(int i) => Words[GameController.instance?.language ?? 0][i];
    public string level => Word(0);
    public string best => Word(1);
    public string record => Word(1);
    public string left => Word(2);
    public string right => Word(3);
    public string visitUs => Word(4);
    public void SetLanguageTxt() => Calls.Add("localise");
}
