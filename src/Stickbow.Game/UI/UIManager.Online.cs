using Stickbow.Game.Core;
using Stickbow.Game.Online;

namespace Stickbow.Game.UI;

/// <summary>
/// The two-player HUD and end panel during an online match: the same panels, with the match deciding what
/// back, replay and home do, and its link indicator and notices beside them.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The online match in progress, which takes the HUD's and end panel's buttons; null for a match on one computer.</summary>
    public IOnlineMatchButtons? online;
    /// <summary>
    /// A match played in lockstep (online, or an online replay) is on: it keeps its own record of both
    /// players' inputs (<see cref="OnlineReplay"/>), so the one-computer replay recorder, which keeps this
    /// game's input alone and reseeds at the start, stays out of it.
    /// </summary>
    public bool lockstepMatch;
    public LinkIndicator? linkIndicator;
    public OnlineNotice? onlineNotice;

    /// <summary>The first match of a link: what the main panel's two-player button does, without an advert in between.</summary>
    public void StartOnlineMatch()
    {
        CloseMenuPanels();
        StartMode(campaign: false);
    }

    /// <summary>A rematch both players agreed to: the end panel's replay action.</summary>
    public void ReplayOnlineMatch() => ReplayMode2Player();

    /// <summary>
    /// Back to the main panel when an online match stops: a match still running is closed as the HUD's
    /// back button closes one (it counts as played); after the end panel, the end panel closes.
    /// </summary>
    public void StopOnlineMatch(bool wasRunning)
    {
        if (wasRunning)
        {
            ShowMainPanel(mode2PlayerPanel, null);
            Manager.instance?.OnEndGamePvP();
            OnHome();
        }
        else
        {
            var inMatchPanels = mode2PlayerPanel is { ActiveSelf: true } || endgamePvPPanel is { ActiveSelf: true };
            if (inMatchPanels || mainPanel is not { ActiveSelf: true }) ShowMainPanel(mode2PlayerPanel, endgamePvPPanel);
            if (inMatchPanels) RestartMusicIfOn();
        }
    }

    /// <summary>The two score labels change sides with the "Control" side.</summary>
    public void SwapTwoPlayerScoreLabels()
        => (scorePlayer1TxtMode2Player, scorePlayer2TxtMode2Player) = (scorePlayer2TxtMode2Player, scorePlayer1TxtMode2Player);

    // Whatever menu the link was made from (the online panel, settings) gives way to the match.
    private void CloseMenuPanels()
    {
        settingPanel?.SetActive(false);
        endgamePvPPanel?.SetActive(false);
    }
}
