using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Templates;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Archery;

/// <summary>
/// The fighter's two poses: idle breathing with planted feet, and the shooting stance.
/// Legs: the hip rides on the torso (<see cref="L_Hip"/>, <see cref="R_Hip"/> in the torso's frame), the
/// ankle stays where it was planted (<see cref="L_Ankle"/>, <see cref="R_Ankle"/> in the legs' parent
/// frame), and the knee is where two circles of radius <see cref="r0"/> about hip and ankle meet, on the
/// side the fighter faces. The thigh points from hip to knee and the shin from knee to ankle; both angles
/// are plain geometry, (atan2 ± π/2) × 57.29578 degrees, for every fighter and both legs.
/// </summary>
public sealed class StickManAnimation : Behaviour, IPoolable
{
    public const float IdleStartAngle = 0.9599311f;
    private const float HalfPi = 1.5707964f;

    public StateStickMan stateStickMan = StateStickMan.Idle;
    public StickMan? stickMan;
    public PlayerController? playerController;
    public BossController? bossController;
    public Transform? torso;
    public Transform? L_LegUpper, L_LegLower, R_LegUpper, R_LegLower;
    public float r0 = 1.27f;
    public Vector2 startPosTorso;
    public float curPos;
    public float curAngle;
    // A calm breath: the torso sinks its 0.2 and rises again in 2.5 s (0.4 breaths a second, where the
    // first tuning pumped 2.5 a second); the bow swings through the same 7°, as slowly.
    public float speed = 0.16f;
    public float speedAngle = 0.096f;
    public float dir = -1f;
    public GameObject[] BanTayTruoc = Array.Empty<GameObject>();
    public GameObject[] GiapTayTruoc = Array.Empty<GameObject>();
    public GameObject[] BanTaySau = Array.Empty<GameObject>();
    public GameObject[] GiapTaySau = Array.Empty<GameObject>();

    /// <summary>Hip points on the torso (torso frame) and planted ankles (frame of the legs' parent); rig data.</summary>
    public Vector2 L_Hip, R_Hip, L_Ankle, R_Ankle;

    // Taken when the fighter is created rather than at its first frame: the spawner poses a new
    // fighter (OnStart) in the same frame it creates it.
    protected override void Awake()
    {
        playerController = GetComponent<PlayerController>();
        bossController = GetComponent<BossController>();
        stickMan = GetComponent<StickMan>();
        if (torso != null) startPosTorso = torso.LocalPosition;
        r0 = 1.27f;
    }

    void IPoolable.OnSpawn() { }

    // A recycled fighter's pose starts as a new one's: not breathing yet, arm bones not yet looked up.
    void IPoolable.OnDespawn()
    {
        stateStickMan = StateStickMan.Idle;
        curPos = curAngle = 0;
        dir = -1f;
        BanTayTruoc = GiapTayTruoc = BanTaySau = GiapTaySau = Array.Empty<GameObject>();
    }

    public void OnStart() => OnIdle();

    public void OnIdle()
    {
        stateStickMan = StateStickMan.Idle;
        curAngle = IdleStartAngle;
        curPos = torso?.LocalPosition.Y ?? startPosTorso.Y;
        dir = -1f;
    }

    public void OnShooting()
    {
        if (torso != null) torso.LocalPosition = startPosTorso;
        CaculateLLeg();
        CaculateRLeg();
    }

    protected override void Update()
    {
        if (stickMan == null || stickMan.isDie || stickMan.isFreeze || stateStickMan != StateStickMan.Idle) return;
        Breathe(Time.SmoothDeltaTime);
    }

    /// <summary>One idle step: the torso sinks and rises between its start height and 0.2 below it, the bow swings with it.</summary>
    public void Breathe(float dt)
    {
        curPos += dt * speed * dir;
        curAngle += dt * speedAngle * -dir;
        var low = startPosTorso.Y - 0.2f;
        if (curPos < low) { dir = -dir; curPos = low; }
        else if (curPos > startPosTorso.Y) { dir = -dir; curPos = startPosTorso.Y; }
        if (torso != null) torso.LocalPosition = new Vector2(startPosTorso.X, curPos);
        stickMan?.bow?.OnStickManIdle(curAngle);
        CaculateLLeg();
        CaculateRLeg();
    }

    public void CaculateLLeg() => PoseLeg(L_LegUpper, L_LegLower, L_Hip, L_Ankle);

    public void CaculateRLeg() => PoseLeg(R_LegUpper, R_LegLower, R_Hip, R_Ankle);

    /// <summary>
    /// Finds the arm bones by their tags within this fighter (the first active one of each) and hands
    /// them to the fighter's arm fields; a tag with no active bone leaves its field as it was.
    /// </summary>
    public void LoadTranformBodyStickman()
    {
        BanTayTruoc = Tagged("BanTayTruoc");
        GiapTayTruoc = Tagged("GiapTayTruoc");
        BanTaySau = Tagged("BanTaySau");
        GiapTaySau = Tagged("GiapTaySau");
        var fighter = (StickMan?)playerController ?? bossController ?? stickMan;
        if (fighter == null) return;
        if (FirstActive(BanTayTruoc) is { } a) fighter.armToLineBowLowerParent = a.Transform;
        if (FirstActive(GiapTayTruoc) is { } b) fighter.armToLineBowUpperParent = b.Transform;
        if (FirstActive(BanTaySau) is { } c) fighter.armToBowLowerParent = c.Transform;
        if (FirstActive(GiapTaySau) is { } d) fighter.armToBowUpperParent = d.Transform;
    }

    private void PoseLeg(Transform? upper, Transform? lower, Vector2 hip, Vector2 ankleLocal)
    {
        if (upper == null || lower == null || torso == null || upper.Parent == null) return;
        upper.Position = torso.TransformPoint(hip);
        var u = upper.Position;
        var ankle = upper.Parent.TransformPoint(ankleLocal);
        var facesRight = stickMan == null || stickMan.dirFire == DirectionFire.Right;
        var knee = GamePlayProcess.FindCircleIntersection(u.X, u.Y, r0, ankle.X, ankle.Y, r0, !facesRight);
        upper.Rotation = (MathF.Atan2(knee.Y - u.Y, knee.X - u.X) + HalfPi) * BowAim.Rad2Deg;
        lower.Rotation = (MathF.Atan2(knee.Y - ankle.Y, knee.X - ankle.X) - HalfPi) * BowAim.Rad2Deg;
    }

    private GameObject[] Tagged(string tag)
    {
        var found = new List<GameObject>();
        Collect(GameObject, tag, found);
        return found.ToArray();
    }

    private static void Collect(GameObject go, string tag, List<GameObject> into)
    {
        if (go.Tag == tag) into.Add(go);
        for (var i = 0; i < go.Transform.ChildCount; i++) Collect(go.Transform.GetChild(i).GameObject, tag, into);
    }

    private static GameObject? FirstActive(GameObject[] candidates)
    {
        foreach (var go in candidates)
            if (go.ActiveSelf) return go;
        return null;
    }
}
