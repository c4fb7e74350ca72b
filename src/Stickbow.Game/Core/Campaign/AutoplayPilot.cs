using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Game.Archery;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// Plays player 1 in the campaign through the same input a person uses: it puts a finger down,
/// drags back by the amount that sends an arrow onto the nearest enemy (<see cref="PilotSight"/>,
/// re-solved every frame of the draw as the pose settles), and lets go. Between levels it starts the next one, as a player pressing "next" or "restart" would.
/// In an online match it plays this game's own archer against the other player's the same way, and
/// starts nothing itself: the match and its end panel belong to the two players.
/// </summary>
public sealed class AutoplayPilot : Behaviour
{
    /// <summary>The pilot's finger in the engine's touch list (the mouse is finger 0).</summary>
    public const int Finger = 7;

    public float holdSeconds = 0.3f;
    public float pauseSeconds = 0.45f;
    public float nextLevelSeconds = 2f;
    /// <summary>Where the finger goes down, in screen pixels: mid-field, clear of the interface.</summary>
    public Vector2 touchDown = new(640f, 420f);
    /// <summary>Starts campaign levels by itself (off when a test or a panel starts them).</summary>
    public bool startsLevels = true;

    /// <summary>Where an online match of this game is found; with one in progress the pilot duels.</summary>
    public Online.OnlineMatchLauncher? online;
    /// <summary>The game was started to host or join an online match: the pilot plays that, never the campaign.</summary>
    public bool waitsForOnline;

    private bool _down;
    private float _timer;
    private float _sinceClose;
    private Vector2 _downWorld;

    public int Shots { get; private set; }

    public static AutoplayPilot Attach(Engine.Scenes.Scene scene, Online.OnlineMatchLauncher? online = null, bool waitsForOnline = false)
    {
        var pilot = scene.Create("AutoplayPilot").AddComponent<AutoplayPilot>();
        pilot.online = online;
        pilot.waitsForOnline = waitsForOnline;
        return pilot;
    }

    protected override void Update()
    {
        var manager = Manager.instance;
        var gc = GameController.instance;
        if (manager == null || gc == null) return;
        if (online?.Current is { } match)
        {
            Duel(manager, gc, match);
            return;
        }
        if (!manager.IsLevelOpen)
        {
            Lift();
            StartNextLevel(manager, gc);
            return;
        }
        _sinceClose = 0;
        // The first kill's lesson waits for the heal button; the pilot taps it as a player would.
        if (manager.tutorialItem is { ActiveSelf: true })
        {
            Lift();
            TapHeal();
            return;
        }
        _lessonFrames = 0;
        var player = manager.player1;
        if (player == null || player.isDie || player.bow == null || gc.stateGame != StateGame.RunningGame)
        {
            Lift();
            return;
        }
        _timer += Time.DeltaTime;
        if (!_down && UseArrowRain(manager, gc)) return;
        if (!_down)
        {
            if (_timer < pauseSeconds || !player.canFire || Aim(manager, player) == null) return;
            // The finger lands this frame; the pull starts from there on the next.
            _downWorld = Runtime.ScreenToWorld(touchDown);
            Input.SetContact(Finger, touchDown);
            _down = true;
            _timer = 0;
            return;
        }
        var aim = Aim(manager, player);
        if (aim is { } shot) Drag(shot, player);
        if (_timer >= holdSeconds || aim == null)
        {
            Lift();
            Shots++;
        }
    }

    private void Duel(Manager manager, GameController gc, Online.OnlineMatch match)
    {
        var player = match.LocalPlayer == 0 ? manager.player1 : manager.player2;
        var other = match.LocalPlayer == 0 ? manager.player2 : manager.player1;
        if (match.Phase != Online.OnlinePhase.Playing || gc.stateGame != StateGame.RunningGame
            || player is not { isDie: false, bow: not null } || other is not { isDie: false } || other.bodyPart.Length < 2)
        {
            Lift();
            return;
        }
        _timer += Time.DeltaTime;
        var target = other.bodyPart[1].Transform.Position;
        if (!_down)
        {
            if (_timer < pauseSeconds || !player.canFire || _sight.AimAt(manager, player, target, Time.FixedDeltaTime) == null) return;
            _downWorld = Runtime.ScreenToWorld(touchDown);
            Input.SetContact(Finger, touchDown);
            _down = true;
            _timer = 0;
            return;
        }
        var aim = _sight.AimAt(manager, player, target, Time.FixedDeltaTime);
        if (aim is { } shot) Drag(shot, player);
        // The input reaches the archer a few frames late, so the pull is held that much longer.
        if (_timer >= holdSeconds + match.InputDelay * OnlineMatchFrame || aim == null)
        {
            Lift();
            Shots++;
        }
    }

    private const float OnlineMatchFrame = Online.OnlineMatch.FrameSeconds;

    // Once a level, with a full row of archers standing, the pilot calls down the arrow rain from its stock.
    private bool UseArrowRain(Manager manager, GameController gc)
    {
        if (_rainUsedLevel == gc.level || gc.numberMuaTen <= 0 || UI.UIManager.instance == null) return false;
        var standing = 0;
        var field = manager.characterTF;
        for (var i = 0; field != null && i < field.ChildCount; i++)
            if (field.GetChild(i).GameObject.GetComponent<EnemyController>() is { isDie: false }) standing++;
        if (standing < manager.NumberEnemy) return false;
        _rainUsedLevel = gc.level;
        // Its key, tapped as a player would: then a recorded level holds the call in its input.
        Input.SetKey(Engine.Input.Key.Num3, true);
        Input.SetKey(Engine.Input.Key.Num3, false);
        return true;
    }

    private int _rainUsedLevel = -1;
    private int _lessonFrames;

    // A tap on the heal button, as a finger would: a recorded level then holds it in its input. Should
    // the tap not land (the button hidden under something), the button is pressed outright.
    private void TapHeal()
    {
        var ui = UI.UIManager.instance;
        var button = ui?.healBtnModeCampainPanel?.GameObject.GetComponent<Engine.UI.RectTransform>();
        if (button != null && _lessonFrames++ % 20 == 0 && _lessonFrames < 60)
        {
            var at = button.GetScreenCenter();
            Input.SetContact(Finger, at);
            Input.ReleaseContact(Finger);
        }
        else if (_lessonFrames >= 60 || button == null) ui?.PressedHealBtnModeCampain();
    }

    private void StartNextLevel(Manager manager, GameController gc)
    {
        // A game that hosts or joins an online match waits for the other player, not for a level.
        if (!startsLevels || online?.Current != null || waitsForOnline) return;
        _sinceClose += Time.DeltaTime;
        if (_sinceClose < nextLevelSeconds) return;
        _sinceClose = 0;
        // Pressed where a click would press them, so a recorded level starts at the same point of a frame as a played one.
        Runtime.Post(() => PressNext(manager, gc));
    }

    private void PressNext(Manager manager, GameController gc)
    {
        // The buttons a player would press: next level, restart, or the main panel's campaign button.
        var ui = UI.UIManager.instance;
        // A new bow or outfit is announced over the result panel: the pilot takes it.
        if (ui != null && ui.IsNewWeaponPanelOpen) ui.PressedEquipGetNewWeaponPanel();
        else if (ui == null)
        {
            manager.OnStartGameModeCampain();
            gc.stateGame = StateGame.RunningGame;
        }
        else if (TakeRewards(ui)) { }
        else if (ui.endWinModeCampainPanel is { ActiveSelf: true }) ui.PressedResumeWinGameModeCampain();
        else if (ui.endLoseModeCampainPanel is { ActiveSelf: true }) ui.PressedRestartLoseGameModeCampain();
        // Only a button on screen is pressed: during a two-player match the main panel is closed.
        else if (ui.mainPanel is { ActiveSelf: true } && UI.Revive.ReviveController.instance?.isCountDown != true) ui.PressedModeCampainBtnMainPanel();
    }

    // The reward panels lie over the result and menu panels: the daily gift is taken, a black-list prize kept.
    private static bool TakeRewards(UI.UIManager ui)
    {
        if (Progression.DailyBonusManager.instance is { dailyBonusPanel.ActiveSelf: true } daily)
        {
            if (daily.okBtn is { ActiveSelf: true }) daily.GetGiftDaily();
            return true;
        }
        // What the menu opens by itself at start: the welcome gift is taken, the day's video bonus closed.
        if (ui.recompensePanel is { ActiveSelf: true })
        {
            ui.PressedOkRecompensePanel();
            return true;
        }
        if (ui.watchAdsBonusPanel is { ActiveSelf: true } && ui.mainPanel is { ActiveSelf: true })
        {
            ui.PressedBackWatchAdsBonusPanel();
            return true;
        }
        if (ui.completeBlackListPanel is not { ActiveSelf: true }) return false;
        if (ui.tradeCompleteBlackList is { ActiveSelf: true }) ui.PressedNoTrade();
        else if (ui.spinCompleteBlackList is { ActiveSelf: true }) ui.PressedClaimBtnCompleteBlackList();
        else if (ui.backCompleteBlackList is { ActiveSelf: true }) ui.PressedBackBtnCompleteBlackListPanel();
        return true;
    }

    private void Drag(PilotAim.Shot shot, PlayerController player)
    {
        var drag = PilotAim.DragFor(shot, player.dirFire == DirectionFire.Right);
        Input.SetContact(Finger, Runtime.WorldToScreen(_downWorld + drag));
    }

    private void Lift()
    {
        if (_down) Input.ReleaseContact(Finger);
        _down = false;
        _timer = 0;
    }

    private PilotAim.Shot? Aim(Manager manager, PlayerController player) => _sight.Aim(manager, player, Time.FixedDeltaTime);

    private readonly PilotSight _sight = new();
}
