using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Fighters;

/// <summary>
/// The level's boss: it shoots from its entrance on (tutorial or not), may raise a shield and, at high
/// levels and while standing still, open a zone round itself that makes it jump away when the player's
/// arrow comes near. Killing it ends the level once the player stands alone.
/// </summary>
public sealed class BossController : ComputerArcher
{
    public const float LeaveWait = 3f;
    public const float TeleportHide = 0.5f;
    /// <summary>Radius of the zone round the boss's body that an arrow must enter.</summary>
    public const float TeleportZoneRadius = 4.5f;

    public GameObject? checkTeleport;
    public int rdFire;

    protected override float FirstCycleDelay => 2f;

    protected override void Awake()
    {
        base.Awake();
        checkTeleport ??= BuildTeleportZone();
    }

    public override void OnStart(float damage, float hp)
    {
        base.OnStart(damage, hp);
        isMove = false;
    }

    protected override void BeginCycle()
    {
        base.BeginCycle();
        rdAngleFire = (bow?.angleAutoFire ?? 0) * BowAim.Rad2Deg;
        rdForceFire = bow?.forceAutoFire ?? 0;
    }

    protected override void RestartCycle()
    {
        isCountFire = false;
        curTime = 0;
    }

    protected override void BeforeShot() => checkTeleport?.SetActive(false);

    protected override void AfterRearm()
    {
        if (isMove) return;
        if (ArcherOdds.Happens(ArcherOdds.TeleportValue(Level, waitTime), Dice)) checkTeleport?.SetActive(true);
    }

    public override void CaculateBonus(string bodyPart)
    {
        if (curHp > 0 || !TakePayout()) return;
        FighterOutfit.Release(this);
        Pay(KillPayout.For(true, KillPayout.KindOf(bodyPart), Level, Dice.Range(0, 2)));
        Die();
    }

    public override void GetBomb(float damage)
    {
        base.GetBomb(damage);
        if (curHp > 0 || !TakePayout()) return;
        FighterOutfit.Release(this);
        Pay(KillPayout.For(true, KillKind.Explosion, Level, Dice.Range(0, 2)));
        RefreshItemCounters();
        Die();
    }

    public void ReleaseOutfit() => FighterOutfit.Release(this);

    protected override void ResetForReuse()
    {
        base.ResetForReuse();
        rdFire = 0;
    }

    /// <summary>A boss shows its hit points on the HUD's big bar (a floating bar only where there is no HUD).</summary>
    public override void SpawnHealthBar()
    {
        var big = UI.UIManager.instance?.healthBarModeCampainPanel;
        if (big == null)
        {
            base.SpawnHealthBar();
            return;
        }
        curHp = hp;
        healthBar = big;
        SetHealthBar(false);
    }

    protected override IEnumerator<object?> DeathRoutine()
    {
        checkTeleport?.SetActive(false);
        effectShield?.SetActive(false);
        if (Manager.instance != null) Manager.instance.isEndGame = true;
        yield return Wait.Seconds(LeaveWait);
        // The bar drains to empty while the boss lies there; a floating one goes back with the boss.
        ReturnHealthBar();
        Runtime.Recycle(GameObject);
    }

    /// <summary>
    /// The jump away, run by the director because the boss is hidden meanwhile: to another row, anywhere
    /// along row 2's ledge, behind a puff of the teleport effect.
    /// </summary>
    public bool Teleport(ref TeleportJump jump, out object? wait)
    {
        wait = null;
        if (jump.Hidden) return Reappear(jump);
        var manager = Manager.instance;
        var gc = GameController.instance;
        if (manager == null || gc == null || postionEnemys.Length < 3 || isDie) return false;
        var coin = Dice.Range(0, 2);
        var row = idPostion switch
        {
            2 => coin == 0 ? 0 : 1,
            1 => coin == 0 ? 0 : 2,
            _ => coin == 0 ? 1 : 2,
        };
        var far = postionEnemys[2];
        var x = Dice.Range(far.minXAndY.X, far.maxXAndY.X);
        if (gc.control == 1) x = -x;
        jump = new TeleportJump(true, row, new Vector2(x, postionEnemys[row].minXAndY.Y), Runtime.Pool.Generation(GameObject));

        manager.PlayTeleportEffect(BodyRoot.Position);
        GameObject.SetActive(false);
        wait = Wait.Seconds(TeleportHide);
        return true;
    }

    /// <summary>The boss's <see cref="Teleport"/> as a kept routine, for the director to run: bosses jump often.</summary>
    public RoutineStep<TeleportJump> TeleportRoutine => _teleport ??= Teleport;

    private RoutineStep<TeleportJump>? _teleport;

    private bool Reappear(TeleportJump jump)
    {
        if (!Runtime.Pool.IsSameLife(GameObject, jump.Life) || isDie) return false;
        Transform.Position = jump.To;
        idPostion = jump.Row;
        if (healthBarObject != null) SetPostionHealthBar(healthBarObject);
        checkTeleport?.SetActive(false);
        GameObject.SetActive(true);
        isFire = isCountFire = false;
        return false;
    }

    private GameObject BuildTeleportZone()
    {
        var zone = GameObject.CreateChild("CheckTeleport");
        zone.Tag = CheckTeleport.Tag;
        zone.Transform.LocalPosition = new Vector2(0, FighterRig.HipHeight);
        zone.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        zone.AddComponent(new CircleCollider2D { Radius = TeleportZoneRadius, IsTrigger = true });
        zone.AddComponent<CheckTeleport>().boss = this;
        zone.SetActive(false);
        return zone;
    }
}
