using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Coroutines;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Items;
using Stickbow.Game.Fighters;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Archery;

/// <summary>
/// An arrow: pooled, held by a bow until launched, then moved by the game's own step rule; on its
/// first contact it decides by the other collider's tag whether it sticks, passes on or is recycled.
/// Contact rules:
/// <list type="bullet">
/// <item>Nothing is handled unless the arrow flies; sticking ends the flight, so an arrow sticks once.</item>
/// <item>Fighters' parts ("Enemy", "Player") and items are looked at only before the arrow has stuck;
/// arrows, ground, helmets, shields, gifts and the teleport zone are looked at afterwards in the same contact.</item>
/// <item>A jumping fighter is passed through; a dead one is stuck in and pushed but takes no damage.</item>
/// </list>
/// </summary>
public sealed class Arrow : Behaviour, ITriggerEnter2D, IPoolable
{
    public OwnArrow ownArrow;
    public int ID;
    public Rigidbody2D? rigid;
    public TrailRenderer? trailRenderer;
    public GameObject? effectFireArrow, effectIce;
    public ParticleEmitter? effectBloodBody, effectBloodHead, effectExplosion;
    public float horizontalSpeed, verticalSpeed;
    public float gravity = 1f;
    public bool isFly;
    public bool isFireArrow, isIceArrow, isBombArrow;
    public int countCollider;
    public float damage;
    public float timeFreeze;
    public bool isReset;
    public float curTime;
    public float timeReset = 3f;
    public int layerPlayerAndArrow;
    public GameObject? ManagerItem;
    public float focere = 1000f;
    public float focereposition = 1f;

    private const float BombRadius = 4f;

    /// <summary>
    /// Seconds after launch during which an arrow cannot strike the person who shot it: it leaves the
    /// bow from inside its own archer's arms. One that falls back on its archer later still sticks.
    /// </summary>
    public const float LaunchGrace = 0.1f;

    /// <summary>Time in flight since the launch.</summary>
    public float flightTime;

    private Vector2 Velocity => new(horizontalSpeed, verticalSpeed);
    private bool IsPlayersArrow => ownArrow == OwnArrow.Player;
    private static bool EffectsOn => GameController.instance?.music == 1;

    protected override void Start()
    {
        ManagerItem = Runtime.FindWithTag("ManagerItem");
    }

    public void OnPreStart(int id)
    {
        ID = id;
        Transform.LocalScale = Vector2.One;
        if (trailRenderer != null)
        {
            trailRenderer.Clear();
            trailRenderer.Emitting = false;
            trailRenderer.Enabled = false;
        }
        if (rigid != null) rigid.Simulated = false;
        countCollider = 0;
        isFly = false;
        horizontalSpeed = 0;
        verticalSpeed = 0;
        isReset = false;
        curTime = 0;
        flightTime = 0;
    }

    /// <summary>A pooled copy may have carried a special bow's fire, ice or bomb; a rain arrow carries none.</summary>
    public void MakePlain()
    {
        isFireArrow = isIceArrow = isBombArrow = false;
        effectFireArrow?.SetActive(false);
        effectIce?.SetActive(false);
    }

    public void OnAddItem()
    {
        var manager = Manager.instance;
        if (isFireArrow)
        {
            effectFireArrow ??= CreateEffect(manager?.effectFireArrow)?.GameObject;
            if (effectFireArrow == null) return;
            effectFireArrow.Transform.Position = HeadPosition;
            effectFireArrow.SetActive(true);
            effectFireArrow.GetComponent<ParticleEmitter>()?.Play();
        }
        else if (isIceArrow)
        {
            effectIce ??= CreateEffect(manager?.effectIceArrow)?.GameObject;
            if (effectIce == null) return;
            effectIce.Transform.Position = HeadPosition;
            effectIce.SetActive(true);
        }
    }

    public void OnStart(float damage, float timeFire, float timeFreeze, float damageFreeze)
    {
        this.damage = damage;
        this.timeFreeze = timeFreeze;
        Transform.SetParent(null);
        isFly = true;
        if (rigid != null)
        {
            rigid.BodyType = RigidbodyType2D.Kinematic;
            rigid.Simulated = true;
        }
        if (trailRenderer != null)
        {
            trailRenderer.Clear();
            trailRenderer.Enabled = true;
            trailRenderer.Emitting = true;
        }
    }

    protected override void FixedUpdate()
    {
        var dt = Time.FixedDeltaTime;
        if (IsOutOfField())
        {
            isFly = false;
            Recycle();
            return;
        }
        if (isFly)
        {
            if (Transform.Parent != null) Transform.SetParent(null);
            var here = rigid != null ? rigid.Position : Transform.Position;
            var next = here + Velocity * dt;
            if (rigid != null) rigid.MovePosition(next);
            else Transform.Position = next;
            verticalSpeed -= gravity * dt;
            flightTime += dt;
        }
        if (isReset)
        {
            curTime += dt;
            if (curTime > timeReset)
            {
                isFly = false;
                Recycle();
            }
        }
    }

    protected override void LateUpdate()
    {
        if (!isFly) return;
        var frame = Time.DeltaTime;
        var vx = horizontalSpeed * frame;
        var vy = verticalSpeed * frame;
        if (vx == 0 && vy == 0) return;
        // A mirrored arrow's nose is its local −x, so it turns half a circle further to face its path.
        var a = MathF.Atan2(vy, vx) * BowAim.Rad2Deg;
        if (Transform.Handedness < 0) a += 180f;
        Transform.Rotation = a;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!isFly) return;
        if (countCollider == 0) ResolveFighterOrItem(other);
        if (isFly) ResolveObstacle(other);
    }

    // Stage A: body parts and floating items, before the arrow has stuck anywhere.
    private void ResolveFighterOrItem(Collider2D c)
    {
        var go = c.GameObject;
        switch (go.Tag)
        {
            case "Enemy" when IsPlayersArrow:
            {
                var f = go.GetComponent<BodyPart>()?.stickMan;
                if (f == null || f.isJump) return;
                StickIn(c);
                if (!f.isDie) HitFighter(f, c);
                EndFighterHit(c);
                return;
            }
            case BodyEnemyRun.Tag when IsPlayersArrow:
                if (c.AttachedRigidbody is { } runnerPart) TransferOutfitImpactNew(runnerPart);
                go.GetComponent<BodyEnemyRun>()?.EnemyRun?.CheckOndie();
                return;
            case FloatingItemTemplate.HealTag when IsPlayersArrow:
                Manager.instance?.player1?.GetItemFlyHP();
                Items?.Hp?.SetActive(false);
                return;
            case FloatingItemTemplate.ArrowRainTag when IsPlayersArrow:
                Items?.PressMuaTen();
                Items?.killall?.SetActive(false);
                return;
            case "Player":
            {
                var f = go.GetComponent<BodyPart>()?.stickMan;
                if (f == null || f.isJump) return;
                if (IsPlayersArrow && f.ID == ID && flightTime <= LaunchGrace) return;
                StickIn(c);
                var hurts = !IsPlayersArrow || GameController.instance?.modePlay == Mode.PvP;
                if (!f.isDie && hurts)
                {
                    HitFighter(f, c);
                    OfferHealItem(f);
                }
                EndFighterHit(c);
                return;
            }
        }
    }

    // Stage B: other arrows, the ground and the things that block arrows.
    private void ResolveObstacle(Collider2D c)
    {
        var go = c.GameObject;
        switch (go.Tag)
        {
            case "Arrow":
            {
                var otherArrow = go.GetComponent<Arrow>();
                if (otherArrow == null || otherArrow.ownArrow == ownArrow) return;
                if (c.AttachedRigidbody is { } body) TransferOutfitImpact(body, Velocity);
                if (isBombArrow) AffectBombArrow();
                return;
            }
            case "Ground":
                StickIn(c);
                if (EffectsOn) PlayOwnClip(SoundAndAudioManager.instance?.trungGo);
                if (isBombArrow) AffectBombArrow();
                return;
            case "Helmet":
                HitHelmet(c);
                return;
            case "Shield":
                HitShield(c);
                return;
            case CheckTeleport.Tag when IsPlayersArrow:
                if (go.GetComponent<CheckTeleport>()?.boss is { } boss) Manager.instance?.BossTeleport(boss);
                return;
            case GiftNoel.Tag when IsPlayersArrow:
                go.GetComponent<GiftNoel>()?.OnGiftExplosion();
                SoundAndAudioManager.instance?.SetAudioOther(SoundAndAudioManager.instance.openBox);
                isFly = false;
                Recycle();
                return;
        }
    }

    private void HitFighter(StickMan f, Collider2D c)
    {
        if (c.GameObject.Name == "Head")
        {
            effectBloodHead ??= CreateEffect(Manager.instance?.effectBloodHead);
            if (effectBloodHead != null) effectBloodHead.Transform.Position = c.Bounds.Center;
        }
        else
        {
            effectBloodBody ??= CreateEffect(Manager.instance?.effectBloodBody);
            if (effectBloodBody != null) effectBloodBody.Transform.Position = HeadPosition;
        }
        f.GetHit(damage, c.GameObject.Name, effectBloodBody, effectBloodHead, Transform.Rotation);
        if (f.isDie) return;
        if (isFireArrow) f.GetFireArrow(damage);
        else if (isIceArrow) f.GetIceArrow(timeFreeze);
    }

    // The first wound of a match may bring the floating heal item.
    private void OfferHealItem(StickMan f)
    {
        var gc = GameController.instance;
        if (gc == null || gc.isShowFlyHp) return;
        gc.isShowFlyHp = true;
        Items?.CheckHp(f);
    }

    private Manageritem? Items => ManagerItem != null ? ManagerItem.GetComponent<Manageritem>() : Manageritem.instance;

    private void EndFighterHit(Collider2D c)
    {
        if (c.AttachedRigidbody is { } body) TransferEnemyImpact(body, Velocity);
        if (isBombArrow) AffectBombArrow();
    }

    private void HitHelmet(Collider2D c)
    {
        var helmet = c.GameObject.GetComponent<Helmet>();
        var wearer = helmet?.stickMan;
        if (helmet == null || wearer == null) return;
        var blocks = wearer.isPlayer ? !IsPlayersArrow : IsPlayersArrow;
        if (!blocks) return;
        StickIn(c);
        if (isBombArrow) AffectBombArrow();
        if (helmet.countBlockArrow >= 1)
        {
            helmet.countBlockArrow--;
            return;
        }
        helmet.Transform.SetParent(wearer.Transform);
        if (c.AttachedRigidbody is { } body) TransferOutfitImpact(body, Velocity);
    }

    private void HitShield(Collider2D c)
    {
        var shield = c.GameObject.GetComponent<Shield>();
        if (shield?.stickMan != null && shield.stickMan.ID == ID) return;
        countCollider = 1;
        if (rigid != null) rigid.Simulated = false;
        isFly = false;
        var away = Transform.Position - c.Transform.Position;
        var psi = MathF.Atan2(away.Y, away.X);
        if (c.Transform.ChildCount > 0 && c.Transform.GetChild(0).GameObject.GetComponent<ParticleEmitter>() is { } sparks)
        {
            // The sparks burst from the point of impact, away from the shield's centre.
            sparks.Angle = psi * BowAim.Rad2Deg;
            sparks.Play();
        }
        // The arrow goes back to its pool now, which would stop its own source on the spot.
        if (EffectsOn && SoundAndAudioManager.instance is { } sm) sm.PlayOutliving(sm.attackShield);
        Recycle();
    }

    /// <summary>Ends the flight in <paramref name="c"/>: the arrow rides along with it, drawn behind it, until its reset time runs out.</summary>
    private void StickIn(Collider2D c)
    {
        countCollider = 1;
        if (trailRenderer != null) trailRenderer.Emitting = false;
        if (trailRenderer != null) trailRenderer.Enabled = false;
        isReset = true;
        if (rigid != null) rigid.Simulated = false;
        isFly = false;
        SetSpritesBehind(true);
        Transform.SetParent(c.Transform);
        HideSpecialEffect();
    }

    public void AffectBombArrow()
    {
        if (EffectsOn) PlayOwnClip(SoundAndAudioManager.instance?.arrowExplosion);
        var here = Transform.Position;
        var found = Runtime.Physics.OverlapCircle(here, BombRadius, layerPlayerAndArrow);
        var template = Manager.instance?.effectExplosionArrow;
        if (template != null)
        {
            // Each blast gets its own effect; the previous one on this arrow has long finished.
            if (effectExplosion != null) Runtime.Destroy(effectExplosion.GameObject);
            effectExplosion = CreateEffect(template);
            effectExplosion?.Play();
        }
        if (found == null || found.GameObject.CompareTag("Shield")) return;
        var f = found.GameObject.GetComponent<BodyPart>()?.stickMan;
        if (f == null) return;
        if (!f.isDie) f.GetBomb(damage);
        if (found.AttachedRigidbody is { } body)
        {
            var distance = Vector2.Distance(found.Transform.Position, here);
            TransferEnemyImpact(body, Velocity * (distance + 1) / 5f);
        }
    }

    // The pushes of a hit land at the end of the frame, once the hit's own changes are in. Every hit
    // pushes, so they are timed calls with a kept delegate and the push as their state.
    public void TransferEnemyImpact(Rigidbody2D body, Vector2 velocity) => PushAtEndOfFrame(new ArrowImpact(body, velocity, ArrowImpact.Kind.Enemy));

    public void TransferOutfitImpact(Rigidbody2D body, Vector2 velocity) => PushAtEndOfFrame(new ArrowImpact(body, velocity, ArrowImpact.Kind.Outfit));

    public void TransferOutfitImpactNew(Rigidbody2D body) => PushAtEndOfFrame(new ArrowImpact(body, Vector2.Zero, ArrowImpact.Kind.RunnerPart));

    private Action<ArrowImpact>? _applyImpact;

    private void PushAtEndOfFrame(ArrowImpact impact) => CallAfter(Wait.EndOfFrame, _applyImpact ??= ApplyImpact, impact);

    private void ApplyImpact(ArrowImpact impact)
    {
        var body = impact.Body;
        switch (impact.What)
        {
            case ArrowImpact.Kind.Enemy:
            {
                var go = body.GameObject;
                var k = go.Name == "Torso" ? 2.5f : go.CompareTag("Helmet") || go.CompareTag("Arrow") ? 0.25f : 3f;
                body.AddForce(impact.Velocity * k, ForceMode2D.Impulse);
                return;
            }
            case ArrowImpact.Kind.Outfit:
                body.Constraints = RigidbodyConstraints2D.None;
                body.AddForce(impact.Velocity * 0.75f, ForceMode2D.Impulse);
                return;
            default:
                PartKnock.Tumble(body, focere, focereposition, Random);
                return;
        }
    }

    /// <summary>Flying arrows and stuck ones alike leave once they are well outside the camera's view.</summary>
    private bool IsOutOfField()
    {
        var gc = GameController.instance;
        var cam = Runtime.MainCamera;
        if (gc == null || cam == null) return false;
        var d = Transform.Position - cam.Transform.Position;
        return MathF.Abs(d.X) > gc.width + 3 || MathF.Abs(d.Y) > gc.height * 4;
    }

    /// <summary>The tip of the arrow head, where blood and flames belong.</summary>
    private Vector2 HeadPosition => Transform.TransformPoint(new Vector2(ArrowSprites.Length, 0));

    private void HideSpecialEffect()
    {
        if (isFireArrow) effectFireArrow?.SetActive(false);
        else if (isIceArrow) effectIce?.SetActive(false);
    }

    private void SetSpritesBehind(bool behind)
    {
        for (var i = 0; i < 2 && i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<ShapeRenderer>() is not { } r) continue;
            r.SortingLayer = behind ? SortingLayers.Fighters : SortingLayers.Arrows;
            r.SortingOrder = behind ? -1 : 1 - i;
        }
    }

    private ParticleEmitter? CreateEffect(Engine.Templates.Template? template)
    {
        if (template == null) return null;
        var go = template.Instantiate(Runtime, Transform);
        return go.GetComponent<ParticleEmitter>() ?? go.AddComponent<ParticleEmitter>();
    }

    private void PlayOwnClip(AudioClip? clip)
    {
        var source = GetComponent<AudioSource>();
        if (source == null || clip == null) return;
        source.Clip = clip;
        source.Play();
    }

    private void Recycle() => Runtime.Pool.Despawn(GameObject);

    void IPoolable.OnSpawn() => SetSpritesBehind(false);

    void IPoolable.OnDespawn()
    {
        if (trailRenderer != null) trailRenderer.Clear();
    }
}
