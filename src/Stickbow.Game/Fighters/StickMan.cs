using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Engine.UI;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Fighters;

/// <summary>
/// The base of every fighter on the field: hit points and the floating bar, arrow and explosion hits
/// (head hits count double), the rag doll, burning and freezing, the three items, coins and floating texts.
/// Subclasses add input or firing logic and decide what a death is worth.
/// Rules: <see cref="GetHit"/> never checks <see cref="isDie"/> (the arrow skips dead fighters), while
/// explosions and burns do; every timed routine runs on the fighter, so it ends when the fighter goes.
/// </summary>
public abstract partial class StickMan : Behaviour, IPoolable
{
    public const float BurnStep = 0.011f;
    public const int BurnSteps = 100;

    public int ID;
    public bool isPlayer;
    public bool isBoss;
    public bool isClick;
    public DirectionFire dirFire;
    /// <summary>The body parts; entry 1 is the torso.</summary>
    public Rigidbody2D[] bodyPart = Array.Empty<Rigidbody2D>();
    public AudioSource? audioSource;
    public StickManAnimation? stickManAnimation;

    public Transform? headParent;
    public Transform? armToBowParent;
    public Transform? armToLineBowUpperParent;
    public Transform? armToLineBowLowerParent;
    public Transform? armToBowUpperParent;
    public Transform? armToBowLowerParent;
    public Transform? bowParent;

    public Vector2 minXAndMinY;
    public Vector2 maxXAndMaxY;
    public float r0;
    public bool isMove;
    public float speed = 1f;
    public bool isDie;
    public bool isShield;
    public float hp = 10f;
    public float curHp;
    public bool isFreeze;
    public bool isJump;
    public BowScript? bow;
    public GameObject? helmet;
    public Vector2 dirMove;
    public bool canFire;

    public GameObject? ice;
    public GameObject? effectFreeze;
    public ParticleEmitter? effectSmallFire;
    public ParticleEmitter? effectDeadFire;
    public ParticleEmitter? effectHeal;
    public GameObject? effectShield;
    /// <summary>Fill image of the floating health bar (for a boss: the big bar of the HUD).</summary>
    public Image? healthBar;

    public Template? healthBarTemplate;
    public Template? headShotTemplate;
    public Template? damageTxtTemplate;
    public Template? coinTemplate;
    /// <summary>Where the fire effects are created on first use.</summary>
    public Template? smallFireTemplate;
    public Template? deadFireTemplate;
    public Template? healTemplate;

    public GameObject? headShottxt;
    public Transform? effectSmallFireParent;
    public Transform? effectDeadFireParent;

    /// <summary>The floating bar object taken from the pool (null for a boss, which uses the HUD's bar).</summary>
    public GameObject? healthBarObject;

    /// <summary>The object that bobs and that texts, coins and the bar are placed against.</summary>
    public Transform BodyRoot => Transform.GetChild(0);

    protected static SoundAndAudioManager? Sound => SoundAndAudioManager.instance;
    protected static GameController? Game => GameController.instance;

    public virtual void GetHit(float damage, string bodyPart, ParticleEmitter? effectBody, ParticleEmitter? effectHead, float angle)
    {
        var lost = damage;
        var head = bodyPart == "Head";
        if (!isPlayer && Game?.modePlay == Mode.Endless && Manager.instance is { IsLevelOpen: true } level) level.tally.CountHit(head);
        if (head)
        {
            Play(effectHead);
            CountHeadShot();
            SpawnHeadShot();
            lost = 2f * damage;
            curHp -= lost;
            if (!isPlayer)
            {
                Items.ShakeCamera.instance?.Shake(0.2f, 0.1f, angle);
                SpawnDamageGotTxt(FloatingTexts.HeadColor, lost);
            }
        }
        else
        {
            Play(effectBody);
            curHp -= lost;
            if (!isPlayer) SpawnDamageGotTxt(FloatingTexts.BodyColor, lost);
        }
        SetHealthBar(true);
        if (curHp <= 0)
        {
            Fall();
            Voice(head ? Sound?.headshot : Sound?.dead);
        }
        else
        {
            Voice(Sound?.trungnguoi);
        }
    }

    public virtual void CaculateBonus(string bodyPart) { }

    public virtual void GetBomb(float damage)
    {
        curHp -= damage;
        if (isBoss) SpawnDamageGotTxt(FloatingTexts.BodyColor, damage);
        SetHealthBar(true);
        if (curHp <= 0 && !isDie)
        {
            Fall();
        }
    }

    /// <summary>The fighter's own death: what happens after it has fallen, until it leaves the field.</summary>
    protected abstract IEnumerator<object?> DeathRoutine();

    protected override void Awake()
    {
        stickManAnimation = GetComponent<StickManAnimation>();
        audioSource ??= GetComponent<AudioSource>();
        curHp = hp;
        _asBuilt = new BuiltValues(hp, speed, isPlayer, isBoss, dirFire, minXAndMinY, maxXAndMaxY, armToLineBowUpperParent,
            armToLineBowLowerParent, armToBowUpperParent, armToBowLowerParent);
        if (armToLineBowUpperParent != null && armToLineBowLowerParent != null)
            r0 = Vector2.Distance(armToLineBowUpperParent.Position, armToLineBowLowerParent.Position);
    }

    protected override void Start()
    {
        dirMove = Vector2.UnitY;
        canFire = true;
    }

    /// <summary>Every death, by arrow, blast or burn: the fighter drops its bow and goes limp.</summary>
    private void Fall()
    {
        isDie = true;
        ReleaseBow();
        Active();
    }

    /// <summary>Turns the fighter into a rag doll in its shooting pose.</summary>
    public void Active()
    {
        if (isFreeze)
        {
            isFreeze = false;
            effectFreeze?.SetActive(false);
        }
        FighterRagDoll.Release(this);
        stickManAnimation?.OnShooting();
        // Halving all four components of the elbow's rotation leaves the same rotation once normalised,
        // so the forearm simply takes the upper arm's local turn.
        if (armToLineBowUpperParent != null && armToLineBowLowerParent != null)
            armToLineBowUpperParent.LocalRotation = armToLineBowLowerParent.LocalRotation;
    }

    /// <summary>One bobbing step of the body root between the fighter's lowest and highest y.</summary>
    public void Move(float speed)
    {
        var body = BodyRoot;
        var y = body.Position.Y;
        if (y <= minXAndMinY.Y) dirMove = Vector2.UnitY;
        else if (y >= maxXAndMaxY.Y) dirMove = -Vector2.UnitY;
        body.Position += dirMove * speed;
    }

    public void SpawnHeadShot() => headShottxt = FloatingTexts.HeadShot(this) ?? headShottxt;

    public void SpawnDamageGotTxt(Color color, float dame) => FloatingTexts.Damage(this, color, dame);

    public void SpawnCoinEffect(int coinAdd) => FloatingTexts.Coins(this, coinAdd);

    /// <summary>Lets the bow fall from the dead fighter's hands (the bow runs its own release).</summary>
    public void ReleaseBow()
    {
        if (bow != null && bow.IsActiveAndEnabled) bow.StartCoroutine(bow.ReleaseBow());
    }

    public void Die() => StartCoroutine(DeathRoutine());

    public void ModifyFollowControl() { }

    /// <summary>The shared frame logic (bobbing); subclasses call it from their own Update.</summary>
    protected void BaseUpdate()
    {
        if (!isMove || isDie || isJump) return;
        Move(Time.DeltaTime * speed);
        bow?.RenderBowString();
    }

    /// <summary>Plays a clip on this fighter's voice (heard only if effects were on when it was spawned).</summary>
    public void Voice(AudioClip? clip) => Sound?.SetAudioHuman(audioSource, clip);

    private void CountHeadShot()
    {
        var gc = Game;
        if (gc == null || gc.modePlay != Mode.PvP || IsPlayerOneSide(gc) is not { } isPlayer1) return;
        if (isPlayer1) gc.headShot2++;
        else gc.headShot1++;
    }

    /// <summary>Player 1 stands left with "Control" 0 and right with 1; a fighter exactly at x = 0 is on no side.</summary>
    protected bool? IsPlayerOneSide(GameController gc)
    {
        var x = Transform.Position.X;
        if (x == 0) return null;
        return (x < 0) == (gc.control == 0);
    }

    protected static void Play(ParticleEmitter? effect) => FighterEffects.Show(effect);

}
