using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Core;

namespace Stickbow.Game.Archery;

/// <summary>
/// An arrow: pooled, held by a bow until launched, then moved by the game's own step rule; on its
/// first contact it decides by the other collider's tag whether it sticks, passes on or is recycled.
/// </summary>
public sealed class Arrow : Behaviour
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

    public void OnPreStart(int id) { }
    public void OnAddItem() { }
    public void OnStart(float damage, float timeFire, float timeFreeze, float damageFreeze) { }
    public void AffectBombArrow() { }
}
