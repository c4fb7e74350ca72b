using System.Numerics;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Core;
using Stickbow.Engine.Input;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters.Aiming;

namespace Stickbow.Game.Fighters;

/// <summary>
/// The fighter a person controls: a drag aims and draws, lifting the finger shoots.
/// Input rules:
/// <list type="bullet">
/// <item>The mouse is finger 0 of the engine's touch list, so one path serves both.</item>
/// <item>Campaign: the last touch in the list is the one that counts; a drag may start anywhere not over the interface.</item>
/// <item>Two players: a drag belongs to the player on whose half (world x &lt; 0 or ≥ 0) it began, and that
/// player follows the finger by its place in the touch list.</item>
/// <item>Online: each player's own input (see <see cref="Manager.InputOf"/>) drives their archer, drags
/// on the whole screen and one key set; the sender already left out presses on its interface.</item>
/// </list>
/// </summary>
public sealed class PlayerController : StickMan
{
    public Vector2 startTouchMode2Player;
    public int indexTouch;
    public GameObject? tay0;
    public GameObject? tay1;
    public bool isTourchBegan;

    private readonly KeyAim _keyAim = new();
    /// <summary>The input this frame's update reads: the game's, or this player's own in an online match.</summary>
    private InputState _input = null!;

    /// <summary>Where the keys hold this player's aim (what the hint shows while a key draw lasts).</summary>
    public KeyAim KeyAim => _keyAim;

    protected override void ResetForReuse()
    {
        base.ResetForReuse();
        startTouchMode2Player = default;
        indexTouch = 0;
        isTourchBegan = false;
        _keyAim.Reset();
    }

    protected override void Update()
    {
        var gc = GameController.instance;
        if (gc == null || gc.stateGame != StateGame.RunningGame || isFreeze) return;
        if (Manager.instance?.tutorialItem is { ActiveSelf: true }) return;

        // The first-play tutorial drives the bow with its animated hand, when the scene has one.
        if (gc.isPlayTutorial == 0 && gc.modePlay != Mode.PvP && tay1 != null)
        {
            FollowTutorialHand();
            return;
        }

        BaseUpdate();
        var own = Manager.instance?.InputOf(ID);
        _input = own ?? Input;
        if (isDie || !canFire || bow == null)
        {
            // A drag let go while the bow could not shoot (an arrow rain) still ends its guide.
            if (_input.Touches is [.., { Phase: TouchPhase.Ended or TouchPhase.Canceled }]) Guide.Hide();
            return;
        }
        if (HandleKeyAim(own != null)) return;
        var touches = _input.Touches;
        if (own == null && touches.Count > 0 && Runtime.UI.IsPointerOverUI(touches[^1].FingerId)) return;
        if (gc.modePlay == Mode.PvP) HandleTwoPlayerInput(own != null);
        else HandleCampaignInput();
    }

    private Vector2 World(Touch touch) => Runtime.ScreenToWorld(touch.Position);

    /// <summary>
    /// Keys or this player's pad drive the bow like a finger that went down on the fighter itself: the
    /// same drag vector reaches the same bow code, so the hint follows it, and the drag guide shows the
    /// pull as a finger's would. In a two-player match each player has the keys of the side they stand
    /// on; the campaign's one player has both. True while such a draw owns the bow this frame.
    /// </summary>
    private bool HandleKeyAim(bool ownInput)
    {
        // A stopped clock (pause, revive, a lesson) holds the aim where it is; keys pressed meanwhile belong to the panel.
        if (Time.TimeScale <= 0f) return _keyDrawing;
        var campaign = GameController.instance?.modePlay != Mode.PvP;
        // An own input carries its player's keys as the left-hand set, whichever side they stand on.
        var keys = campaign ? AimKeys.Both : ownInput || Transform.Position.X < 0 ? s_leftKeys : s_rightKeys;
        var pad = ID is 1 or 2 ? _input.Gamepad(ID - 1) : null;
        var phase = _keyAim.Update(_input, keys, pad, dirFire == DirectionFire.Right, Runtime.Time.DeltaTime);
        _keyDrawing = phase is AimPhase.Began or AimPhase.Held;
        if (phase == AimPhase.None) return false;
        var b = bow!;
        var guide = Guide;
        if (phase == AimPhase.Began)
        {
            isClick = false;
            b.isInitial = true;
            BeginDrag(Transform.Position);
            guide.Begin(KeyGuideAnchor);
        }
        if (!isClick) return true;
        var drag = _keyAim.Drag;
        guide.Follow(KeyGuideAnchor + drag);
        if (b.drawingBow) b.ContinueBowDraw(drag, false);
        if (phase == AimPhase.Ended)
        {
            guide.Hide();
            isClick = false;
            if (b.drawingBow) b.FireArrow(drag, false);
        }
        return true;
    }

    private bool _keyDrawing;
    private static readonly IReadOnlyList<AimKeys> s_leftKeys = [AimKeys.Left];
    private static readonly IReadOnlyList<AimKeys> s_rightKeys = [AimKeys.Right];

    /// <summary>
    /// Where a key or pad draw's guide is anchored: in open field ahead of the fighter at chest height,
    /// so the pull back toward the fighter stays in view and clear of the item buttons at its side.
    /// </summary>
    private Vector2 KeyGuideAnchor
    {
        get
        {
            var facing = dirFire == DirectionFire.Right ? 1f : -1f;
            return BodyRoot.Position + new Vector2(facing * KeyGuideAhead, KeyGuideRise);
        }
    }

    public const float KeyGuideAhead = 6f;
    public const float KeyGuideRise = 2f;

    private void HandleCampaignInput()
    {
        var touches = _input.Touches;
        if (touches.Count == 0) return;
        var touch = touches[^1];
        var point = World(touch);
        var b = bow!;
        var guide = Guide;

        if (touch.Phase == TouchPhase.Began)
        {
            isClick = false;
            b.isInitial = true;
        }
        if (isClick)
        {
            guide.Follow(point);
            if (b.drawingBow) b.ContinueBowDraw(point - b.startPos, false);
        }
        else
        {
            BeginDrag(point);
            guide.Begin(point);
        }
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            guide.Hide();
            isClick = false;
            if (b.drawingBow) b.FireArrow(point - b.startPos, false);
        }
    }

    /// <summary>This player's drag guide on the HUD (player 2's set for player 2).</summary>
    private UI.DragGuide Guide => UI.UIManager.instance?.HintFireOf(ID) ?? default;

    private void HandleTwoPlayerInput(bool wholeScreen)
    {
        var touches = _input.Touches;
        if (touches.Count == 0) return;
        var b = bow!;
        var last = touches[^1];
        var lastPoint = World(last);
        var guide = Guide;
        var began = last.Phase == TouchPhase.Began && (wholeScreen || OnMyHalf(lastPoint.X));
        if (began)
        {
            isClick = false;
            b.isInitial = true;
            startTouchMode2Player = lastPoint;
            indexTouch = touches.Count - 1;
            BeginDrag(lastPoint);
            guide.Begin(lastPoint);
        }
        if (!isClick) return;
        if (indexTouch >= touches.Count) indexTouch--;
        if (indexTouch < 0 || indexTouch >= touches.Count) return;
        var followed = touches[indexTouch];
        var point = World(followed);
        if (!began) guide.Follow(point);
        if (b.drawingBow) b.ContinueBowDraw(point - b.startPos, false);
        if (followed.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            guide.Hide();
            if (b.drawingBow) b.FireArrow(point - b.startPos, false);
            isClick = false;
        }
    }

    /// <summary>The split is at x = 0: a finger exactly on it belongs to the right-hand player.</summary>
    private bool OnMyHalf(float worldX) => (worldX < 0) == (Transform.Position.X < 0);

    private void BeginDrag(Vector2 point)
    {
        if (stickManAnimation is { } anim)
        {
            anim.stateStickMan = StateStickMan.Shooting;
            anim.OnShooting();
        }
        isClick = true;
        var b = bow!;
        if (!b.isInitial) return;
        b.isInitial = false;
        b.drawingBow = true;
        b.startPos = point;
    }

    private void FollowTutorialHand()
    {
        if (bow == null) return;
        var aim = tay1!.Transform.Position;
        if (isClick && tay1.ActiveSelf)
        {
            if (bow.drawingBow) bow.ContinueBowDraw(aim - bow.startPos, false);
        }
        else if (tay1.ActiveSelf) BeginDrag(aim);
        if (isClick && tay0 is { ActiveSelf: true })
        {
            isClick = false;
            if (bow.drawingBow) bow.FireArrow(aim - bow.startPos, false);
        }
    }

    public override void GetHit(float damage, string bodyPart, ParticleEmitter? effectBody, ParticleEmitter? effectHead, float angle)
    {
        base.GetHit(damage, bodyPart, effectBody, effectHead, angle);
        CaculateBonus(bodyPart);
        var manager = Manager.instance;
        if (manager?.autoExactly == 2)
        {
            manager.tutorialItem1?.SetActive(false);
            manager.tutorialItem2?.SetActive(true);
        }
    }

    public override void CaculateBonus(string bodyPart)
    {
        if (curHp > 0) return;
        DropHealthBar();
        var gc = GameController.instance;
        if (gc?.modePlay == Mode.PvP)
        {
            var points = bodyPart == "Head" ? 2 : 1;
            if (IsPlayerOneSide(gc) is { } isPlayerOne)
            {
                if (isPlayerOne) gc.score2 += points;
                else gc.score1 += points;
                UI.UIManager.instance?.SetScoreTxtPlayer(!isPlayerOne);
            }
        }
        StartCoroutine(DeathRoutine());
    }

    public override void GetBomb(float damage)
    {
        if (isShield) return;
        base.GetBomb(damage);
        if (curHp > 0) return;
        DropHealthBar();
        // A blast is scored to the fallen fighter's own side.
        var gc = GameController.instance;
        if (gc != null && IsPlayerOneSide(gc) is { } isPlayerOne)
        {
            if (isPlayerOne) gc.score1 += 1;
            else gc.score2 += 1;
            UI.UIManager.instance?.SetScoreTxtPlayer(isPlayerOne);
        }
        StartCoroutine(DeathRoutine());
    }

    private void DropHealthBar()
    {
        ReturnHealthBar();
        ReleaseOutfit();
    }

    public void ReleaseOutfit() => FighterOutfit.Release(this);

    protected override IEnumerator<object?> DeathRoutine()
    {
        bow?.ClearHintFire();
        effectShield?.SetActive(false);
        Guide.Hide();
        yield return Wait.Seconds(3f);
        var manager = Manager.instance;
        if (GameController.instance?.modePlay == Mode.PvP)
        {
            if (bow != null) bow.drawingBow = false;
            manager?.SpawnStickManPlayer(ID == 1, false, true);
        }
        else manager?.OnPlayerDownCampaign();
        Runtime.Recycle(GameObject);
    }
}
