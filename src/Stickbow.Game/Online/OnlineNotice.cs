/*
 * Turns the reason a match stopped into words in the current language, with English fallbacks, and
 * puts them on a card that Show activates and PressedOk hides.
 */
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Online;

/// <summary>The card over the main panel that says why an online match stopped, until the player presses OK.</summary>
public sealed class OnlineNotice : Behaviour
{
    public GameObject? screen;
    public Text? title, message, ok;

    public bool IsShown => screen is { ActiveSelf: true };
    public string Message => message?.Value ?? "";

    public void Show(OnlineStop reason)
    {
        // These two reasons return early without hiding a card that is already up.
        if (screen == null || reason is OnlineStop.None or OnlineStop.YouLeft) return;
        var words = LanguageManager.instance?.Current?.onlineMatch;
        if (title != null) title.Value = words?.title ?? "Online Match";
        if (message != null) message.Value = Text(reason, words);
        // Unlike the title and message, a missing or empty word here leaves the button's present
        // label.
        if (ok != null && LanguageManager.instance?.Current?.ok is { Length: > 0 } okWord) ok.Value = okWord;
        screen.SetActive(true);
    }

    public void PressedOk() => screen?.SetActive(false);

    /// <summary>
    /// LinkLost takes the default arm, as would None and YouLeft if passed directly, since only
    /// Show filters those out.
    /// </summary>
    public static string Text(OnlineStop reason, OnlineMatchTexts? words) => reason switch
    {
        OnlineStop.OtherLeft => words?.otherLeft ?? "The other player left the match.",
        OnlineStop.Stalled => words?.stalled ?? "The other player stopped answering.",
        OnlineStop.OutOfStep => words?.outOfStep ?? "The two games went out of step, so the match was stopped.",
        OnlineStop.BadPeer => words?.badPeer ?? "The other game sent messages that made no sense, so the match was stopped.",
        _ => words?.linkLost ?? "The connection to the other player was lost.",
    };
}
