using Stickbow.Engine.Preferences;
using Stickbow.Game.Core;
using Stickbow.Game.Progression;
using Stickbow.Game.Tests.Shell;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Progression;

/// <summary>
/// A game on a temporary profile with the real director and a scripted advert, and the moves of a
/// player around the menus' rewards.
/// </summary>
internal sealed class RewardRig : IDisposable
{
    private readonly ShellRig _shell;

    public RewardRig(Action<IPreferences>? profile = null, string systemLanguage = "en", (int Width, int Height)? display = null)
    {
        _shell = new ShellRig(profile, realServices: true, systemLanguage, display);
        UseScriptedAdverts();
        TakeAnnouncements();
    }

    public ShellRig Shell => _shell;
    public Stickbow.Game.Hosting.HeadlessGame Game => _shell.Game;
    public UIManager Ui => _shell.Ui;
    public GameController Gc => _shell.Gc;
    public DailyBonusManager Daily => DailyBonusManager.instance!;
    public RecordingPorts Adverts => _shell.Ports;
    public int Gold => Game.Prefs.GetObscuredInt(GamePlayVariable.gold);

    public void Tap(string name, Engine.Core.GameObject? under = null) => _shell.Tap(name, under);

    /// <summary>Ends the process and starts the game again on the same profile.</summary>
    public void Restart()
    {
        Game.Restart();
        UseScriptedAdverts();
        _shell.CloseDailyLadder();
        TakeAnnouncements();
    }

    /// <summary>Outfits whose missions the profile has completed are announced at start; the player waves them off.</summary>
    private void TakeAnnouncements()
    {
        for (var i = 0; i < 30 && Ui.IsNewWeaponPanelOpen; i++) Ui.PressedNoThankGetNewWeaponPanel();
    }

    /// <summary>A two-player match, left at once: the quickest finished match.</summary>
    public void PlayAMatch()
    {
        Tap("Mode2Player", Ui.mainPanel);
        Tap("Back", Ui.mode2PlayerPanel);
    }

    /// <summary>Starts the current campaign level from the main panel and lets the director close it as won.</summary>
    public void WinALevel()
    {
        Ui.PressedModeCampainBtnMainPanel();
        Game.RunFrames(2);
        Manager.instance!.OnEndWinGameCampain();
        Game.RunFrames(1);
    }

    /// <summary>Taps the daily gift's take button once it shows, and lets the gold land.</summary>
    public void TakeDailyGift()
    {
        Game.RunUntil(() => Daily.okBtn!.ActiveSelf, 3);
        Tap("OkBtn", Daily.dailyBonusPanel);
        Game.RunSeconds(2);
    }

    private void UseScriptedAdverts() => _shell.Ui.Ports.Adverts = _shell.Ports;

    public void Dispose() => _shell.Dispose();
}
