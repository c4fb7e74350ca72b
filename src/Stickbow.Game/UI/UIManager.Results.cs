using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Archery;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Items.Skins;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI;

/// <summary>The win and lose panels of a campaign level and the ways out of them.</summary>
public sealed partial class UIManager
{
    public const int BonusCoinGold = 70;

    public Text? scoreTxtEndLoseGameModeCampain, levelTxtEndLoseGameModeCampain;
    public GameObject? watchAdsLoseGame;
    public Text? scoreTxtEndWinGameModeCampain, levelTxtEndWinGameModeCampain, nameNextBossEndWinGameModeCampain;
    public GameObject? watchAdsWinGame;
    public GameObject? PlayerWinGame;
    public GameObject? fxWin;
    /// <summary>Fireworks and rising stars on the field beside the win panel, shown while it is open.</summary>
    public GameObject? winCelebration;

    public void OnLoseGameModeCampain()
    {
        var gc = Game;
        var sm = SoundAndAudioManager.instance;
        if (sm?.audioSourceBG != null) sm.audioSourceBG.Enabled = false;
        sm?.SetAudioOther(sm.endGameLose);
        watchAdsLoseGame?.SetActive(true);
        gc.stateGame = StateGame.EndGame;
        Ports.Replays.MatchEnded("lost");
        OfferReplay();
        modeCampainPanel?.SetActive(false);
        endLoseModeCampainPanel?.SetActive(true);
        SetNumber(scoreTxtEndLoseGameModeCampain, gc.bestScore);
        if (levelTxtEndLoseGameModeCampain != null) levelTxtEndLoseGameModeCampain.Value = LevelText(gc.level);
        OnHome();
        UpdateListOutfitUnlockeds();
        Ports.Adverts.RunResultInterstitialPacing();
    }

    /// <summary>Opens the win panel. The director has already moved the level on, so the level shown is the one before.</summary>
    public void OnWinGameModeCampain(bool isCheckMission)
    {
        var gc = Game;
        var sm = SoundAndAudioManager.instance;
        if (sm?.audioSourceBG != null) sm.audioSourceBG.Enabled = false;
        watchAdsWinGame?.SetActive(true);
        sm?.SetAudioOther(sm.endGameWin);
        gc.stateGame = StateGame.EndGame;
        Ports.Replays.MatchEnded("won");
        OfferReplay();
        SetNumber(scoreTxtEndWinGameModeCampain, gc.score);
        if (levelTxtEndWinGameModeCampain != null) levelTxtEndWinGameModeCampain.Value = LevelText(gc.level - 1);
        SetLevelTxtMainPanel();
        mode2PlayerPanel?.SetActive(false);
        // The panel's ribbon names the level just won; the HUD's own title above it would say it twice.
        modeCampainPanel?.SetActive(false);
        endWinModeCampainPanel?.SetActive(true);
        var nextBoss = BossOutfitFor(gc.level);
        if (nextBoss != null && nameNextBossEndWinGameModeCampain != null) nameNextBossEndWinGameModeCampain.Value = nextBoss.NameIn(gc.Language);
        DressPlayerWinGame();
        winCelebration?.SetActive(true);
        if (isCheckMission)
        {
            OnHome();
            UpdateListOutfitUnlockeds();
        }
        Ports.Adverts.RunResultInterstitialPacing();
    }

    /// <summary>The win panel's figure wears the outfit of the next level's wanted boss, through its skin component.</summary>
    private void DressPlayerWinGame()
    {
        if (PlayerWinGame == null) return;
        PlayerWinGame.SetActive(false);
        if (PlayerWinGame.Transform.ChildCount > 0 && PlayerWinGame.Transform.GetChild(0).GameObject.GetComponent<SkinController>() is { } skin)
        {
            skin.Enabled = false;
            skin.SetSkinByIndexOutfit(GetIndexOutFitWantedOnWin());
            ArmPlayerWinGame(skin.Transform);
        }
        PlayerWinGame.SetActive(true);
    }

    /// <summary>The figure holds the bow the boss will carry, as the boss does on the field.</summary>
    private void ArmPlayerWinGame(Transform figure)
    {
        var hand = figure.FindDeep("BowParent");
        if (hand == null) return;
        for (var i = hand.ChildCount - 1; i >= 0; i--)
        {
            var old = hand.GetChild(i).GameObject;
            // Off the hand at once, so the panel never shows two bows in one frame.
            old.Transform.SetParent(null);
            Runtime.Destroy(old);
        }
        var gc = Game;
        var manager = Manager.instance;
        var bows = manager?.bows is { Length: > 0 } m ? m : gc.bows;
        var id = manager?.blackLists.WantedBow(gc, gc.level) ?? BowIds.Starter;
        if (id < 0 || id >= bows.Length) return;
        var bow = new BowDisplayTemplate(BowArt.Build(bows[id]), null, "Bow") { SortingLayer = SortingLayers.Fighters }.Instantiate(Runtime, hand);
        foreach (var c in bow.Components)
            if (c is Renderer r) r.SortingOrder += BowTemplate.BowOrder;
    }

    public void PressedAdsBtnLoseGameModeCampain() => BonusCoin(watchAdsLoseGame, "Watch Ads bonus coin end lose game");
    public void PressedAdsBtnWinGameModeCampain() => BonusCoin(watchAdsWinGame, "Watch Ads bonus coin end win game ");

    private void BonusCoin(GameObject? button, string logLine)
    {
        Ports.Funnel.OnRewardPressed();
        Ports.Adverts.Show_RewardedVideoNew(() =>
        {
            Runtime.Log.Info(logLine);
            Runtime.Preferences.Increment(GamePlayVariable.countWatchAds);
            button?.SetActive(false);
            RunGoldGift(BonusCoinGold);
        }, null);
    }

    /// <summary>The result panels' "Watch replay" buttons.</summary>
    public readonly List<GameObject> watchReplayButtons = new();

    /// <summary>"Watch replay" on any result panel: the match just ended, again, in a game of its own.</summary>
    public void PressedWatchReplay() => Ports.Replays.WatchLast();

    // A game that is itself a replay shows its result panels without the offer to watch it again; an
    // online match keeps its own replay files, so the offer here would play some earlier match instead.
    private void OfferReplay()
    {
        var offered = Ports.Replays.Offered && !lockstepMatch;
        foreach (var b in watchReplayButtons) b.SetActive(offered);
    }

    public void PressedShareBtnLoseGameModeCampain() => Ports.Bridge.ShareGame(() => Runtime.Preferences.Increment(GamePlayVariable.countShareGame));
    public void PressedShareBtnWinGameModeCampain() => Ports.Bridge.ShowInstagram(() => Runtime.Preferences.Increment(GamePlayVariable.countShareGame));

    public void PressedRestartLoseGameModeCampain() => Ports.Bridge.ShowIntersitialAd(true, RestartLevel);

    internal void RestartLevel()
    {
        Ports.Replays.MatchStarting(true, Replays.ReplayFile.Restart);
        Ports.Match.OnStartGameModeCampain();
        OnStartModeCampain();
        Game.stateGame = StateGame.RunningGame;
        modeCampainPanel?.SetActive(true);
        endLoseModeCampainPanel?.SetActive(false);
        RestartMusicIfOn();
    }

    public void PressedHomeLoseGameModeCampain()
    {
        Ports.Bridge.ShowIntersitialAd(true, null);
        GoHome(endLoseModeCampainPanel);
    }

    public void PressedHomeWinGameModeCampain()
    {
        winCelebration?.SetActive(false);
        GoHome(endWinModeCampainPanel);
    }

    private void GoHome(GameObject? resultPanel)
    {
        ShowMainPanel(modeCampainPanel, resultPanel);
        RestartMusicIfOn();
    }

    public void PressedResumeWinGameModeCampain()
    {
        Ports.Replays.MatchStarting(true, Replays.ReplayFile.NextLevel);
        var gc = Game;
        gc.stateGame = StateGame.RunningGame;
        modeCampainPanel?.SetActive(true);
        endWinModeCampainPanel?.SetActive(false);
        winCelebration?.SetActive(false);
        ShowProgressBar(true);
        SetItemButtons();
        Ports.Match.OnStartGameModeCampain();
        animBoss?.GameObject.SetActive(false);
        if (levelTxtModeCampainPanel != null) levelTxtModeCampainPanel.Value = LevelText(Runtime.Preferences.GetInt(GamePlayVariable.level));
        RestartMusicIfOn();
    }
}
