using System.Globalization;
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI.Theme;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Online;

/// <summary>
/// The small card in the top band during an online match: a disc in this player's colour with signal
/// bars, the round trip in milliseconds and the input delay under it; a weak link turns the bars red and
/// says so. Below the field, a status line says what the match waits for (the host, the other player,
/// a rematch). The match refreshes it every frame, also while it holds still waiting.
/// </summary>
public sealed class LinkIndicator : Behaviour
{
    /// <summary>Past this round trip the link counts as weak: the delay is then too long to feel the bow.</summary>
    public const double PoorRoundTripMs = 250;
    /// <summary>A wait for the other side longer than this shows, and counts as a weak link.</summary>
    public const float ShownWaitSeconds = 0.3f;

    public GameObject? card;
    public Image? disc;
    public Image?[] bars = [];
    public Text? roundTrip, detail;
    public GameObject? status;
    public Text? statusLabel;

    private static readonly Color Good = Palette.Green, Fair = Palette.Gold, Poor = Palette.Red, Unlit = Palette.Cream.WithAlpha(0.3f);

    public static readonly Vector2 CardSize = new(196, 60);
    /// <summary>From the screen's centre to the outer edge of a score pill, and the gap the card keeps from it.</summary>
    private const float PillOuterEdge = 395f, PillGap = 12f, Margin = 16f;

    private float _placedFor = -1;

    public bool IsPoor { get; private set; }
    /// <summary>True when the screen is too narrow for the corner and the card hangs under the clock instead.</summary>
    public bool UnderClock { get; private set; }

    /// <summary>
    /// The top-right corner beside the right-hand score when there is room for it; on a narrower screen,
    /// centred under the clock, still above every platform an archer stands on.
    /// </summary>
    public static bool PlaceCard(RectTransform card, float hostWidth)
    {
        var underClock = hostWidth / 2 - Margin - CardSize.X < PillOuterEdge + PillGap;
        if (underClock) card.Pin(new Vector2(0.5f, 1), new Vector2(0, -104));
        else card.Pin(new Vector2(1, 1), new Vector2(-Margin, -26));
        return underClock;
    }

    public void Refresh(OnlineMatch match)
    {
        var width = RectTransform.Of(GameObject).Rect.Width;
        if (card != null && width != _placedFor) (UnderClock, _placedFor) = (PlaceCard(RectTransform.Of(card), width), width);
        // Under the clock the card would sit on the end panel's ribbon; the figures mean little once a match is over.
        var shown = match.Phase != OnlinePhase.Stopped && !(UnderClock && match.Phase == OnlinePhase.Over);
        if (card != null && card.ActiveSelf != shown) card.SetActive(shown);
        var line = shown ? StatusLine(match, Words) : null;
        if (status != null && status.ActiveSelf != (line != null)) status.SetActive(line != null);
        if (line != null && statusLabel != null && statusLabel.Value != line) statusLabel.Value = line;
        if (!shown) return;

        var rtt = match.RoundTripMs;
        IsPoor = rtt > PoorRoundTripMs || match.WaitingSeconds > ShownWaitSeconds;
        var lit = rtt <= 0 ? 0 : rtt < 80 ? 4 : rtt < 150 ? 3 : rtt < PoorRoundTripMs ? 2 : 1;
        var colour = IsPoor ? Poor : lit >= 3 ? Good : Fair;
        for (var i = 0; i < bars.Length; i++)
            if (bars[i] is { } bar) bar.Color = i < lit ? colour : Unlit;
        if (disc != null) disc.Color = match.LocalPlayer == 0 ? Palette.Blue : Palette.Red;
        var words = Words;
        var ms = rtt > 0 ? ((int)Math.Round(rtt)).ToString(CultureInfo.InvariantCulture) : "\u2013";
        Set(roundTrip, (words?.roundTrip ?? "{ms} ms").Replace("{ms}", ms, StringComparison.Ordinal));
        var delayMs = ((int)Math.Round(match.InputDelay * OnlineMatch.FrameSeconds * 1000)).ToString(CultureInfo.InvariantCulture);
        Set(detail, IsPoor ? words?.poorLink ?? "Weak connection" : (words?.delay ?? "delay {ms} ms").Replace("{ms}", delayMs, StringComparison.Ordinal));
        if (detail != null) detail.Color = IsPoor ? Palette.GoldLight : Palette.Cream;
    }

    /// <summary>What the match waits for, in words; null when it waits for nothing.</summary>
    public static string? StatusLine(OnlineMatch match, OnlineMatchTexts? words) => match.Phase switch
    {
        OnlinePhase.WaitingForTerms when match.Role == OnlineRole.Guest => words?.waitingForHost ?? "Waiting for the host…",
        OnlinePhase.WaitingForTerms => words?.waitingForOther ?? "Waiting for the other player…",
        OnlinePhase.Playing when match.WaitingSeconds > ShownWaitSeconds => words?.waitingForOther ?? "Waiting for the other player…",
        OnlinePhase.Over when match.LocalAskedRematch => words?.waitingForRematch ?? "Waiting for the other player to agree…",
        OnlinePhase.Over when match.RemoteAskedRematch => words?.otherWantsRematch ?? "The other player wants a rematch!",
        _ => null,
    };

    private static OnlineMatchTexts? Words => LanguageManager.instance?.Current?.onlineMatch;

    private static void Set(Text? label, string value)
    {
        if (label != null && label.Value != value) label.Value = value;
    }
}
