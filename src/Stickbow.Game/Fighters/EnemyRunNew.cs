using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Templates;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Fighters;

/// <summary>
/// The runner's body: hit points and its own little bar, the run cycle of its limbs, and the fall
/// into a rag doll when it dies, which ends the level once the player stands alone.
/// </summary>
public sealed class EnemyRunNew : Behaviour, IPoolable
{
    /// <summary>Hit points one arrow takes.</summary>
    public const int ArrowDamage = 5;

    public float speed = -1f;
    public int HpMax = 10;
    public int curHp = 10;
    public GameObject? ax;
    public int checkdie;
    public float focere = 100f, focereposition = 1f;
    public bool isdie;
    public float taget, time;
    public bool call = true;
    public readonly List<GameObject> AllBody = new();
    public Image? ImageHp;
    public AudioSource? audioSource;

    /// <summary>The limbs that swing while running, and how far (degrees) and in which phase.</summary>
    public readonly List<(Transform Limb, float Neutral, float Swing, float Phase)> stride = new();

    protected override void OnEnable()
    {
        checkdie = 0;
        curHp = HpMax;
        foreach (var part in AllBody)
        {
            var body = part.GetComponent<Rigidbody2D>();
            if (body != null) body.BodyType = RigidbodyType2D.Kinematic;
        }
        if (ImageHp != null) ImageHp.FillAmount = 1f;
    }

    protected override void Update()
    {
        if (isdie) return;
        var t = Time.Time * 11f;
        foreach (var (limb, neutral, swing, phase) in stride)
            limb.LocalRotation = neutral + swing * MathF.Sin(t + phase);
    }

    /// <summary>One arrow in the runner.</summary>
    public void CheckOndie()
    {
        curHp -= ArrowDamage;
        if (ImageHp != null) ImageHp.FillAmount = (float)curHp / HpMax;
        var gc = GameController.instance;
        var effectsOn = gc != null && gc.music == 1;
        if (isdie || curHp > 0)
        {
            if (effectsOn) SoundAndAudioManager.instance?.SetAudioHuman(audioSource, SoundAndAudioManager.instance.trungnguoi);
            return;
        }

        isdie = true;
        if (effectsOn) SoundAndAudioManager.instance?.SetAudioHuman(audioSource, SoundAndAudioManager.instance.dead);
        if (gc != null) gc.exp += 2;
        DropWeapon();
        Collapse();
        if (Manager.instance != null) Manager.instance.isEndGame = true;
        Invoke(OnDestroyEnemyRun, 0.1f);
        speed = 0;
        // The carrier must stop too, or it would drag the falling body along.
        var carrier = GetComponentInParent<GroundRunner>();
        if (carrier != null) carrier.speed = 0;
    }

    /// <summary>The body drops on its own and the runner leaves the field two seconds later.</summary>
    public void OnDestroyEnemyRun()
    {
        if (GetComponent<Rigidbody2D>() is { } own) own.Enabled = true;
        else GameObject.AddComponent<Rigidbody2D>();
        var root = Transform;
        while (root.Parent != null && root.GameObject.GetComponent<GroundRunner>() == null) root = root.Parent;
        Runtime.Recycle(root.GameObject, 2f);
    }

    void IPoolable.OnSpawn() { }

    void IPoolable.OnDespawn()
    {
        speed = _builtSpeed;
        curHp = HpMax;
        checkdie = 0;
        isdie = false;
        taget = time = 0;
        call = true;
    }

    private float _builtSpeed = float.NaN;

    protected override void Awake() => _builtSpeed = speed;

    private void DropWeapon()
    {
        if (ax == null) return;
        var blade = ax.GetComponent<BoxCollider2D>();
        if (blade != null) blade.Enabled = false;
        var body = ax.GetComponent<Rigidbody2D>() ?? ax.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
    }

    // Limbs stay pinned to the torso (by the hinges the template left switched off) so the runner falls in one piece.
    private void Collapse()
    {
        foreach (var part in AllBody)
        {
            var body = part.GetComponent<Rigidbody2D>();
            if (body == null) continue;
            body.BodyType = RigidbodyType2D.Dynamic;
            body.Constraints = RigidbodyConstraints2D.None;
            if (part.GetComponent<HingeJoint2D>() is { } joint) joint.Enabled = true;
        }
    }
}
