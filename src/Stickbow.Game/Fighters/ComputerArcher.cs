using System.Numerics;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Fighters;

/// <summary>
/// The firing cycle shared by enemy archers and bosses. Rules:
/// <list type="bullet">
/// <item>Re-arming (<see cref="isFire"/>) → waiting (<see cref="isCountFire"/>, counting <see cref="curTime"/> up to
/// <see cref="waitTime"/>) → a roll decides whether to shoot; a failed roll waits again.</item>
/// <item>A shot asks the bow's solver for an angle and force toward player 1, then turns the bow at
/// <see cref="accelAngle"/> and, once turned, draws at <see cref="accelForce"/>, and releases when both are reached.</item>
/// <item>Nothing happens while the match is not running or the archer is frozen; death ends the cycle.</item>
/// </list>
/// </summary>
public abstract class ComputerArcher : StickMan
{
    public PostionEnemy[] postionEnemys = Array.Empty<PostionEnemy>();
    public int idPostion;
    public float damage = 3f;
    public float accelAngle = 90f;
    public float accelForce = 6f;
    public float curTime;
    public bool isFire;
    public bool isCountFire;
    public bool isFiring;
    public float timeFire;
    public float rdAngleFire, rdForceFire;
    public float angleFire, forceFire;
    public float waitTime;

    /// <summary>Seconds from arrival to the first cycle.</summary>
    protected virtual float FirstCycleDelay => 1f;

    private Core.Campaign.ICampaignDice? _dice;
    internal Core.Campaign.ICampaignDice Dice { get => _dice ??= new RuntimeDice(Random); set => _dice = value; }

    protected static int Level => GameController.instance?.level ?? 1;

    /// <summary>Set by the spawner: arrow damage and hit points.</summary>
    public virtual void OnStart(float damage, float hp)
    {
        this.damage = damage;
        this.hp = curHp = hp;
    }

    protected override void Start()
    {
        base.Start();
        isFire = true;
        RespawnArrow(false, FirstCycleDelay);
    }

    /// <summary>A hit is followed at once by the kill payout (which pays only when the hit killed).</summary>
    public override void GetHit(float damage, string bodyPart, ParticleEmitter? effectBody, ParticleEmitter? effectHead, float angle)
    {
        base.GetHit(damage, bodyPart, effectBody, effectHead, angle);
        CaculateBonus(bodyPart);
    }

    /// <summary>A frozen archer does nothing at all in its frame; outside a running match it only bobs.</summary>
    protected override void Update()
    {
        if (isFreeze) return;
        BaseUpdate();
        var gc = GameController.instance;
        if (gc == null || gc.stateGame != StateGame.RunningGame || isFire || isDie) return;
        if (!isCountFire) BeginCycle();
        else if (isFiring) Fire();
        else
        {
            curTime += Time.DeltaTime;
            if (curTime >= waitTime && !isDie) Decide(gc);
        }
    }

    protected virtual void BeginCycle()
    {
        isCountFire = true;
        isFiring = false;
        curTime = 0;
        waitTime = ArcherOdds.WaitTime(Level);
        angleFire = ShaftAngle();
        forceFire = 0;
    }

    /// <summary>The wait is over: roll for the shot, the shield and the exactness, then start turning and drawing.</summary>
    private void Decide(GameController gc)
    {
        if (!MayShoot(gc))
        {
            RestartCycle();
            return;
        }
        var manager = Manager.instance;
        var autoExactly = manager?.autoExactly ?? 0;
        if (Dice.Range(0, 100) >= ArcherOdds.ShotThreshold(Level, isBoss, autoExactly))
        {
            RestartCycle();
            return;
        }
        BeforeShot();
        var player = manager?.player1;
        if (player != null && !player.isDie && ArcherOdds.Happens(ArcherOdds.ShieldValue(Level, isBoss, waitTime), Dice))
            GetShieldItem(1.5f, true);

        var e = Dice.Range(0f, 1f);
        var c = ArcherOdds.ExactChance(Level, isBoss, manager?.isRevive ?? false, autoExactly);
        bow?.CaculateAngleAndForceToTarget(e >= c);
        if (!isBoss && manager != null && manager.autoExactly == 1) manager.autoExactly = 2;

        rdAngleFire = (bow?.angleAutoFire ?? 0) * BowAim.Rad2Deg;
        rdForceFire = bow?.forceAutoFire ?? 0;
        if (stickManAnimation != null) stickManAnimation.stateStickMan = StateStickMan.Shooting;
        Fire();
        isFiring = true;
    }

    /// <summary>Whether this archer shoots at all now (enemies hold fire through the first-play tutorial).</summary>
    protected virtual bool MayShoot(GameController gc) => isBoss || gc.isPlayTutorial == 1;

    /// <summary>A failed roll: wait again.</summary>
    protected virtual void RestartCycle()
    {
        isCountFire = false;
        isFiring = false;
    }

    protected virtual void BeforeShot() { }

    /// <summary>One step of turning, then drawing; releases when both targets are reached.</summary>
    public void Fire()
    {
        if (bow == null) return;
        bow.drawingBow = true;
        var dt = Time.SmoothDeltaTime;
        var s = rdAngleFire - angleFire >= 0 ? 1f : -1f;
        angleFire += s * dt * accelAngle;
        if (s > 0 ? angleFire >= rdAngleFire : angleFire <= rdAngleFire)
        {
            angleFire = rdAngleFire;
            forceFire = Math.Min(forceFire + dt * accelForce, rdForceFire);
        }
        var aim = new Vector2(1, MathF.Tan(angleFire / BowAim.Rad2Deg));
        bow.EnemyContinueBowDraw(aim, true, forceFire);
        if (forceFire != rdForceFire || angleFire != rdAngleFire) return;
        isFire = true;
        bow.FireArrow(aim * forceFire, true);
        bow.drawingBow = false;
        RespawnArrow(true, 1f);
    }

    /// <summary>Re-arms after <paramref name="timeRespawn"/> seconds (with a fresh arrow on the bow if <paramref name="isSpawnArrow"/>), unless dead by then.</summary>
    // Every shot of every archer comes here, so the wait is a timed call with a kept delegate.
    public void RespawnArrow(bool isSpawnArrow, float timeRespawn) => CallAfter(Wait.Seconds(timeRespawn), _rearm ??= Rearm, isSpawnArrow);

    private Action<bool>? _rearm;

    private void Rearm(bool isSpawnArrow)
    {
        if (isDie) return;
        if (isSpawnArrow)
        {
            bow?.BeginBowDraw(false);
            if (stickManAnimation != null) stickManAnimation.stateStickMan = StateStickMan.Idle;
        }
        isFire = isCountFire = false;
        AfterRearm();
    }

    protected virtual void AfterRearm() { }

    // The shaft's rotation read as a signed angle, so the turn toward an upward aim is the short way round.
    private float ShaftAngle()
    {
        var a = bow?.BowShaft?.LocalRotation ?? 0f;
        a %= 360f;
        if (a > 180f) a -= 360f;
        if (a <= -180f) a += 360f;
        return a;
    }

    private bool _paidOut;

    protected override void ResetForReuse()
    {
        base.ResetForReuse();
        idPostion = 0;
        damage = 3f;
        accelAngle = 90f;
        accelForce = 6f;
        curTime = timeFire = waitTime = 0;
        isFire = isCountFire = isFiring = false;
        rdAngleFire = rdForceFire = angleFire = forceFire = 0;
        _dice = null;
        _paidOut = false;
    }

    /// <summary>True the first time only: a fighter's kill is paid once, however many blows land on the body.</summary>
    protected bool TakePayout()
    {
        if (_paidOut) return false;
        _paidOut = true;
        return true;
    }

    /// <summary>The HUD's heal, shield and arrow-rain counters after a payout.</summary>
    protected static void RefreshItemCounters() => UI.UIManager.instance?.SetItemButtons();

    /// <summary>Adds a kill's score, experience, coins and headshot.</summary>
    protected void Pay(KillPayout payout)
    {
        var gc = GameController.instance;
        if (gc == null) return;
        gc.exp += payout.Exp;
        // The HUD's count-up stores "CurScore" and "BestScore" at once and counts the label up.
        UI.UIManager.instance?.RunEffectScoreModeCampain(payout.Score);
        if (payout.Headshot)
            Runtime.Preferences.SetInt(GamePlayVariable.headshotCount, Runtime.Preferences.GetInt(GamePlayVariable.headshotCount) + 1);
        SpawnCoinEffect(payout.Coins);
    }
}
