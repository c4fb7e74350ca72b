using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Game.Core;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Archery;

/// <summary>The fighter's two poses: idle breathing with planted feet, and the shooting stance.</summary>
public sealed class StickManAnimation : Behaviour
{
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
    public float speed = 1f;
    public float speedAngle = 0.6f;
    public float dir = -1f;

    public void OnStart() { }
    public void OnIdle() { }
    public void OnShooting() { }
    public void LoadTranformBodyStickman() { }
    public void CaculateLLeg() { }
    public void CaculateRLeg() { }
}
