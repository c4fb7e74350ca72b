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

namespace Stickbow.Game.Fighters;

/// <summary>
/// The base of every fighter on the field: hit points and the floating bar, arrow and explosion hits
/// (head hits count double), the rag doll, burning and freezing, the three items, coins and floating texts.
/// Subclasses add input or firing logic and decide what a death is worth.
/// </summary>
public abstract class StickMan : Behaviour
{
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

    public GameObject? headShottxt;
    public Transform? effectSmallFireParent;
    public Transform? effectDeadFireParent;
    public Coroutine? effectItem;
    public Coroutine? animHeathBar;

    /// <summary>The floating bar object taken from the pool (null for a boss, which uses the HUD's bar).</summary>
    public GameObject? healthBarObject;

    public virtual void GetHit(float damage, string bodyPart, ParticleEmitter? effectBody, ParticleEmitter? effectHead, float angle) { }
    public virtual void CaculateBonus(string bodyPart) { }
    public virtual void GetBomb(float damage) { }

    /// <summary>The fighter's own death: what happens after it has fallen, until it leaves the field.</summary>
    protected abstract IEnumerator<object?> DeathRoutine();

    public void Active() { }
    public void Move(float speed) { }
    public void SpawnHealthBar() { }
    public void SetPostionHealthBar(GameObject bar) { }
    public void SetHealthBar(bool isRunAnim) { }
    public void SpawnHeadShot() { }
    public void SpawnDamageGotTxt(Color color, float dame) { }
    public void SpawnCoinEffect(int coinAdd) { }
    public void ReleaseBow() { }
    public void GetFireArrow(float timeDie) { }
    public void GetIceArrow(float timeFreeze) { }
    public void GetHealItem(bool isRevive) { }
    public void GetShieldItem(float timeWait, bool isRevive) { }
    public void GetMuaTenItem(bool isRevive) { }
    public void GetItemFlyHP() { }
    public void Die() { }
    public void ModifyFollowControl() { }

    /// <summary>The shared frame logic (bobbing); subclasses call it from their own Update.</summary>
    protected void BaseUpdate() { }
}
