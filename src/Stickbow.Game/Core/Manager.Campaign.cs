using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Data;
using Stickbow.Game.Fighters;
using Stickbow.Game.Items;
using Stickbow.Game.Progression;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Revive;

namespace Stickbow.Game.Core;

/// <summary>
/// The campaign side of the director: starting a level, noticing the win, closing a won or lost
/// level. Every timed step of a level (arrivals, the boss's entrance, the wait after the player's
/// death) runs on this object, so closing the level stops them all at once and nothing arrives
/// after a result.
/// </summary>
public sealed partial class Manager
{
    public float startExpEnough = 5f, startHp = 10f;
    public BlackList[] blackList = Array.Empty<BlackList>();
    public BarrierController? barrier;
    public float damageEnemy;
    /// <summary>The campaign field and its tuning (rows, boxes, aiming speeds, runner).</summary>
    public CampaignData? campaign;
    /// <summary>The boss black list in play (mirrors "BowBoss" and "OutfitBoss").</summary>
    public readonly BlackListBook blackLists = new();

    private bool _levelOpen;
    private ICampaignDice? _dice;

    /// <summary>The level's draws; tests may script them.</summary>
    internal ICampaignDice Dice { get => _dice ??= new RuntimeDice(Random); set => _dice = value; }

    /// <summary>A campaign level is being played: started and not yet closed.</summary>
    public bool IsLevelOpen => _levelOpen;

    protected override void Start()
    {
        if (UIManager.instance is { } ui) blackLists.UseLists(ui.bowBlackLists, ui.outfitBlackLists);
        blackLists.Load(Runtime.Preferences);
        var gc = GameController.instance;
        if (gc == null) return;
        for (var i = 0; i < blackList.Length; i++)
            if (blackList[i].endLv >= gc.level) { gc.curBlackBlist = i; break; }
    }

    protected override void Update()
    {
        if (!_levelOpen || characterTF == null) return;
        if (isEndGame && OnlyThePlayerStands()) OnEndWinGameCampain();
    }

    // The level is won when the one fighter left is player 1 on its feet: a dead player lying there
    // alone, or the last enemy left after the player's body went, decides nothing.
    private bool OnlyThePlayerStands()
        => characterTF!.ChildCount == 1 && player1 is { isDie: false } p && characterTF.GetChild(0) == p.Transform;

    public void OnStartGameModeCampain()
    {
        var gc = GameController.instance;
        if (gc == null) return;
        gc.isShowFlyHp = false;
        isEndGame = isRevive = isSpawnBoss = false;
        gc.modePlay = Mode.Endless;
        gc.exp = 0;
        tally.Reset();
        // Whatever stood on the field before (the practice duel of the menus) leaves first.
        ClearField();

        var level = LevelParameters.For(gc.level, startExpEnough, startHp);
        expEnough = level.ExpEnough;
        hpEnemy = level.HpEnemy;
        hpBoss = level.HpBoss;
        damageBoss = level.DamageBoss;
        UIManager.instance?.SetProgressBarLevel(expEnough);
        var tutorialDone = Runtime.Preferences.GetInt(GamePlayVariable.isPlayTutorial) != 0;

        // The boss of every level comes from the list; a finished or missing list is renewed here.
        if (blackLists.NeedsNewList(gc, gc.level)) RandomBlackList();

        _levelOpen = true;
        OpenLevel(gc.level, tutorialDone);
    }

    private void OpenLevel(int level, bool tutorialDone)
    {
        if (level >= 2)
        {
            if (OpeningOdds.Roll(OpeningOdds.BarrierChance(level), Dice) && barrier != null)
            {
                barrier.OnStart();
                barrier.GameObject.SetActive(true);
            }
            if (OpeningOdds.Roll(OpeningOdds.MovingChance(level), Dice))
            {
                isPlayerMoving = true;
                SpawnStickManPlayer(true, true, false);
                var first = SpawnStickManEnemy(true);
                if (tutorialDone) ScheduleOpeningWave(first, true);
                return;
            }
        }
        isPlayerMoving = false;
        SpawnStickManPlayer(true, false, false);
        var firstStill = SpawnStickManEnemy(false);
        if (tutorialDone) ScheduleOpeningWave(firstStill, false);
        else if (level >= 31) RespawnStickManEnemy((int)firstStill.Z, new(firstStill.X, firstStill.Y), false);
    }

    public void OnEndWinGameCampain()
    {
        if (!_levelOpen) return;
        _levelOpen = false;
        var gc = GameController.instance;
        var prefs = Runtime.Preferences;
        prefs.Increment(GamePlayVariable.countPlayModeCampain);
        prefs.Increment(GamePlayVariable.countPassLevel);
        barrier?.GameObject.SetActive(false);
        player1?.bow?.ClearHintFire();
        var ui = UIManager.instance;
        ui?.HideHintFire();
        ui?.animBoss?.GameObject.SetActive(false);
        if (gc != null) gc.countPlay++;
        StopAllCoroutines();
        var flawless = player1 != null && player1.curHp == player1.hp;
        if (flawless) prefs.Increment(GamePlayVariable.countWinAbsolute);
        ui?.fxWin?.SetActive(flawless);
        ClearField();
        if (gc == null) return;
        gc.level++;
        // The run's last level: the next run's list is made at once, so the win panel names the right boss;
        // the finished list waits for its prize wheel.
        if (gc.endLv < gc.level)
        {
            if (ui != null) ui.CompleteBlackListRun();
            else RandomBlackList();
        }
        var isCheckMission = false;
        if (gc.countPlay == 1 && DailyBonusManager.instance is { } daily) daily.OnStart();
        else if (ui is { IsBlackListCompletePending: true }) ui.OnCompleteBlackListPanel(true);
        else isCheckMission = true;
        prefs.SetInt(GamePlayVariable.level, gc.level);
        ui?.SetLevelTxtMainPanel();
        ui?.OnWinGameModeCampain(isCheckMission);
    }

    public void OnEndLoseGameCampain()
    {
        if (!_levelOpen) return;
        _levelOpen = false;
        var gc = GameController.instance;
        Runtime.Preferences.Increment(GamePlayVariable.countPlayModeCampain);
        barrier?.GameObject.SetActive(false);
        UIManager.instance?.HideHintFire();
        if (gc != null) gc.countPlay++;
        if (gc?.countPlay == 1) DailyBonusManager.instance?.OnStart();
        else OfferRating(gc);
        StopAllCoroutines();
        UIManager.instance?.animBoss?.GameObject.SetActive(false);
        ClearField();
        if (gc == null) return;
        // The campaign score restarts after a loss; the level stays.
        gc.score = 0;
        Runtime.Preferences.SetInt(GamePlayVariable.curScore, 0);
    }

    public void OnPauseGame() { }
    public void OnResumeGame() { }
    public void OnRestartGame() { }

    /// <summary>
    /// Player 1 fell three seconds ago (its death routine calls this): the first time the revive offer
    /// opens, the second time (or without an offer) the lose panel, and the level is closed as lost.
    /// A fall after the boss or the runner went down but before the field was clear is a fall like any
    /// other: the win needs the player standing, so waiting for it would leave the level running forever.
    /// </summary>
    public void OnPlayerDownCampaign()
    {
        if (!_levelOpen) return;
        if (!isRevive && ReviveController.instance is { } revive)
        {
            isRevive = true;
            revive.OnStart();
            return;
        }
        UIManager.instance?.OnLoseGameModeCampain();
        OnEndLoseGameCampain();
    }

    /// <summary>Draws the black list of a new run starting at the current level.</summary>
    public void RandomBlackList()
    {
        if (GameController.instance is { } gc) blackLists.RandomBlackList(gc, Runtime.Preferences, BowGroups.From(bows));
    }

    // The fifth finished match of a process offers the rating once, unless the player has rated.
    private void OfferRating(GameController? gc)
    {
        var ui = UIManager.instance;
        if (gc == null || ui == null || gc.countPlay != 5 || gc.isShowRatePanel) return;
        if (Runtime.Preferences.GetInt(GamePlayVariable.isRate) != 0) return;
        ui.OpenRatePanel();
        gc.isShowRatePanel = true;
    }

    /// <summary>
    /// Every fighter leaves the field at once (off the fighter parent in this very frame, back to the pool at
    /// its end): bows drop their unfired arrows, floating bars go back to the pool. The floating items belong
    /// to one campaign level and go with it, a pending arrow-rain item included.
    /// </summary>
    internal void ClearField()
    {
        Manageritem.instance?.ClearItems();
        player1 = player2 = null;
        if (characterTF == null) return;
        for (var i = characterTF.ChildCount - 1; i >= 0; i--)
        {
            var child = characterTF.GetChild(i).GameObject;
            var fighter = child.GetComponent<StickMan>();
            if (fighter != null)
            {
                fighter.bow?.OnEndGame();
                // A boss on the HUD's bar has no floating bar to give back.
                fighter.ReturnHealthBar();
            }
            // Off the fighter parent at once, so its child count is right again in this very frame.
            child.Transform.SetParent(null);
            Runtime.Recycle(child);
        }
        // Arrows left in the ground or still in the air from before go back to the pool: a match
        // starts on a clear field, whatever came before it (and so a replay of it starts the same).
        _leftovers.Clear();
        Runtime.FindAllWithTag("Arrow", _leftovers);
        foreach (var arrow in _leftovers)
            if (arrow.GetComponent<Archery.Arrow>() != null && !GoesWithItsParent(arrow)) Runtime.Pool.Despawn(arrow);
    }

    private readonly List<GameObject> _leftovers = new();

    private static bool GoesWithItsParent(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.DestroyQueued) return true;
        return false;
    }
}
