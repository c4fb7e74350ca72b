using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Ports;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.UI;

/// <summary>The main panel: its read-outs, its bars and the two mode buttons.</summary>
public sealed partial class UIManager
{
    /// <summary>The outside pieces the panels call; stand-ins log and do nothing until wired.</summary>
    public ShellPorts? ports;
    /// <summary>The labels whose words come from the language data.</summary>
    public ShellLabels labels = new();

    public GameObject? bgMainPanel, bgInGame;
    public GameObject? canvas;
    public GameObject? mainPanel, settingPanel, pausePanel;
    public GameObject? modeCampainPanel, endLoseModeCampainPanel, endWinModeCampainPanel;
    public GameObject? mode2PlayerPanel, endgamePvPPanel;
    public GameObject? goldPanel;
    public Text? levelTxtMainPanel, bestScoreTxtMainPanel;
    public Image? progressBlackListMainPanel, progressBowStoreMainPanel, progressOutfitMainPanel;
    public GameObject? noticeBowStore, noticeOutfitStore;
    public GameObject? watchAdsBonusIcon, watchAdsBonusIconWinPanel, watchAdsBonusIconLosePanel;
    /// <summary>The main panel's missions button and its notice mark, handed to the mission panel's builder.</summary>
    public Button? dailyMissionBtnMainPanel;
    public GameObject? haveGiftMissionMainPanel;
    /// <summary>The two-player button: locked while the scene has no two-player HUD to open.</summary>
    public Button? mode2PlayerBtnMainPanel;
    /// <summary>The menu background picture the drawn background is copied into.</summary>
    public Image? bgMainPanelSky, bgMainPanelLand;

    public List<int> bowUnlockeds = new(), outfitUnlockeds = new(), bowBlackLists = new(), outfitBlackLists = new();
    /// <summary>Ids of the bows of the bow store not owned yet.</summary>
    public List<int> bowlockeds = new();
    public int timeGift;
    public int[] curGoldBonus = new int[4];
    public int giftRewarded;

    internal ShellPorts Ports => ports ??= ShellPorts.Unwired(Runtime.Log);
    private static GameController Game => GameController.instance ?? throw new InvalidOperationException("the game scene has no GameController");

    /// <summary>What the interface does when it first starts, after every object of the scene has woken.</summary>
    private void StartShell()
    {
        timeGift = Runtime.Preferences.GetInt(GamePlayVariable.timeOfGift);
        curGoldBonus = new int[4];

        bgInGame ??= Game.bgImg?.GameObject;
        // The two-player scores are built for player 1 on the left; a stored right-hand side swaps them.
        if (Game.control == 1) (scorePlayer1TxtMode2Player, scorePlayer2TxtMode2Player) = (scorePlayer2TxtMode2Player, scorePlayer1TxtMode2Player);
        if (item != null) startPosItem = item.Transform.LocalPosition;
        ChangeBGInGame();
        LoadOwnedLists();
        if (bowBlackLists.Count == 0 || Game.endLv < Game.level)
        {
            Ports.Match.RandomBlackList();
            LoadBlackList();
        }
        else EnsureBlackListReadable();
        var showBonus = Game.countWatchAdsBonus < 5;
        watchAdsBonusIcon?.SetActive(showBonus);
        watchAdsBonusIconWinPanel?.SetActive(showBonus);
        watchAdsBonusIconLosePanel?.SetActive(showBonus);

        Ports.Words.SetLanguageTxt();
        SetGoldTxtMainPanel(Game.gold);
        SetBestScoreTxtMainPanel();
        SetLevelTxtMainPanel();
        SetScoreTxtModeCampain(Game.score);

        SetControlSettingPanel();
        SetSoundSettingPanel();
        SetMusicSettingPanel();
        SetLanguageSettingPanel();
        SetFbTxtSettingPanel();
        SetInsTxtSettingPanel();

        if (mode2PlayerPanel == null && mode2PlayerBtnMainPanel != null) mode2PlayerBtnMainPanel.Interactable = false;
        if (languages != null) SetStoreLabels();
        OnStartBowStorePanel();
        giftRewarded = Progression.PrizeWheel.NoPrize;
        StartGiftTimer();
        // The game state outlives a reload from pause; the scene always opens on the main panel.
        Game.stateGame = StateGame.StartGame;
        HandTutorialOverlaysToDirector();
        UpdateListOutfitUnlockeds();
        OnHome();
    }

    /// <summary>The menus belong to the menu state: however a match comes to run, they make way for it.</summary>
    protected override void Update()
    {
        UpdatePrizeWheel();
        HoldAnnouncementDuringMatch();
        HandlePauseKeys();
        SaveGiftTimeWhileStopped();
        if (Game.stateGame == StateGame.StartGame) return;
        // The ladder also opens over a result panel; only a running match sends it away.
        if (Game.stateGame == StateGame.RunningGame && watchAdsBonusPanel is { ActiveSelf: true }) watchAdsBonusPanel.SetActive(false);
        if (mainPanel is { ActiveSelf: true }) mainPanel.SetActive(false);
        if (bgMainPanel is { ActiveSelf: true }) bgMainPanel.SetActive(false);
        if (settingPanel is { ActiveSelf: true }) settingPanel.SetActive(false);
    }

    private void LoadOwnedLists()
    {
        LoadCollection();
        LoadBlackList();
    }

    private void LoadBlackList() => Progression.BlackListBook.Read(Runtime.Preferences, bowBlackLists, outfitBlackLists);

    /// <summary>Refreshes the main panel's bars and badges.</summary>
    public void OnHome()
    {
        var gc = Game;
        var span = gc.endLv - gc.startLv + 1;
        if (progressBlackListMainPanel != null)
            progressBlackListMainPanel.FillAmount = span <= 0 ? 0f : (gc.level - gc.startLv) / (float)span;
        SetCollectionOnHome();
        Progression.DailyBonusManager.instance?.UpdateMissionIconOnHome();
    }

    public void SetBestScoreTxtMainPanel()
    {
        if (bestScoreTxtMainPanel != null) bestScoreTxtMainPanel.Value = Ports.Words.record + ": " + Game.bestScore;
    }

    public void SetLevelTxtMainPanel()
    {
        if (levelTxtMainPanel != null) levelTxtMainPanel.Value = LevelText(Game.level);
    }

    /// <summary>A level label in the current language: "Level 7".</summary>
    internal string LevelText(int level) => Ports.Words.level + " " + level;

    /// <summary>Gives the menu background and the field the picture drawn for this run.</summary>
    public void ChangeBGInGame()
    {
        var gc = Game;
        if (gc.bg.Length == 0) return;
        var picture = gc.bg[Math.Clamp(gc.rdBG, 0, gc.bg.Length - 1)];
        if (gc.bgImg != null) gc.bgImg.Picture = picture;
        if (bgMainPanelSky != null)
        {
            bgMainPanelSky.Color = picture.SkyTop;
            bgMainPanelSky.GradientBottom = picture.SkyBottom;
        }
        if (bgMainPanelLand != null) bgMainPanelLand.Sprite = picture.Landscape;
    }

    public void PressedModeCampainBtnMainPanel() => StartMode(campaign: true);

    public void PressedMode2PlayerBtnMainPanel() => StartMode(campaign: false);

    public void PressedSettingBtnMainPanel()
    {
        mainPanel?.SetActive(false);
        settingPanel?.SetActive(true);
    }

    public void PressedIconVardellMainPanel() => Ports.Social.OpenPartnerGame();

    /// <summary>
    /// Starts a replay's match in a game at its menus by the button the player pressed: the main panel's,
    /// or a result panel's, with the match's field and HUD put up first as they stood behind that panel.
    /// </summary>
    internal void StartRecordedMatch(bool campaign, string entry)
    {
        if (entry == Replays.ReplayFile.FromMainPanel) { StartMode(campaign); return; }
        mainPanel?.SetActive(false);
        bgMainPanel?.SetActive(false);
        item?.SetActive(campaign);
        bgInGame?.SetActive(true);
        if (!campaign) mode2PlayerPanel?.SetActive(true);
        if (entry == Replays.ReplayFile.NextLevel) PressedResumeWinGameModeCampain();
        else if (entry == Replays.ReplayFile.Restart) RestartLevel();
        else ReplayMode2Player();
    }

    private void StartMode(bool campaign)
    {
        if (!lockstepMatch) Ports.Replays.MatchStarting(campaign, Replays.ReplayFile.FromMainPanel);
        mainPanel?.SetActive(false);
        bgMainPanel?.SetActive(false);
        item?.SetActive(true);
        bgInGame?.SetActive(true);
        (campaign ? modeCampainPanel : mode2PlayerPanel)?.SetActive(true);
        if (campaign)
        {
            Ports.Match.OnStartGameModeCampain();
            OnStartModeCampain();
        }
        else
        {
            Ports.Match.OnStartGameMode2Player();
            OnStartMode2Player();
        }
        Game.stateGame = StateGame.RunningGame;
        RestartMusicIfOn();
    }

    /// <summary>Back to the menus from a match: its HUD and result panel close, the main panel and the gold read-out open.</summary>
    private void ShowMainPanel(GameObject? hud, GameObject? resultPanel)
    {
        SetGoldTappable(true);
        Game.stateGame = StateGame.StartGame;
        mainPanel?.SetActive(true);
        bgMainPanel?.SetActive(true);
        item?.SetActive(false);
        bgInGame?.SetActive(false);
        resultPanel?.SetActive(false);
        hud?.SetActive(false);
        goldPanel?.SetActive(true);
    }

    private void RestartMusicIfOn()
    {
        if (Game.sound == 1) SoundAndAudioManager.instance?.RestartMusic();
    }

    /// <summary>Whether the gold read-out's text reacts to taps (only on the main panel).</summary>
    private void SetGoldTappable(bool tappable)
    {
        if (goldTxtMainPanel != null) goldTxtMainPanel.RaycastTarget = tappable;
    }

    internal static Vector2 Mirrored(Vector2 p, bool mirror) => mirror ? new Vector2(-p.X, p.Y) : p;
}
