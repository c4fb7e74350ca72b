using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Templates;
using Stickbow.Game.Art;
using Stickbow.Game.Core;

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
public sealed partial class Arrow : Behaviour, IPoolable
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
