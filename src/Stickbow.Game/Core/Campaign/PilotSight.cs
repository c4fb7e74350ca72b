using System.Numerics;
using Stickbow.Game.Archery;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// What a computer player sees from player 1's bow: the nearest standing enemy (an archer's torso, or
/// where a runner will be when the arrow gets there) and the shot that reaches it past the barrier,
/// solved with the arrow's own step rule from the bow's launch point. Shared by everything that plays
/// the campaign by itself, whichever input it then drives the bow through.
/// </summary>
public sealed class PilotSight
{
    private readonly BarrierCheck _barrierCheck = new();

    private readonly record struct Target(Vector2 Point, float Speed);

    /// <summary>The shot at the nearest enemy now, or null when none stands or none can be reached.</summary>
    public PilotAim.Shot? Aim(Manager manager, PlayerController player, float fixedDt)
    {
        var bow = player.bow!;
        var from = bow.armFollow?.Position ?? bow.Transform.Position;
        return NearestTarget(manager, from) is { } target ? Aim(manager, player, target, fixedDt) : null;
    }

    /// <summary>The shot at one point (the other player's torso, in a duel), or null when it cannot be reached.</summary>
    public PilotAim.Shot? AimAt(Manager manager, PlayerController player, Vector2 point, float fixedDt)
        => Aim(manager, player, new Target(point, 0), fixedDt);

    private PilotAim.Shot? Aim(Manager manager, PlayerController player, Target target, float fixedDt)
    {
        var bow = player.bow!;
        var from = bow.armFollow?.Position ?? bow.Transform.Position;
        var gravity = bow.Arrow is ArrowTemplate t ? t.Gravity : 1f;
        var barrier = manager.barrier;
        PilotAim.IPathCheck? path = null;
        if (barrier != null && barrier.GameObject.ActiveSelf)
        {
            _barrierCheck.Set(barrier, gravity, fixedDt);
            path = _barrierCheck;
        }
        var shot = PilotAim.Solve(from, target.Point, gravity, fixedDt, bow.ratioPerForce, bow.maxForce, bow.maxAngle, path);
        // A runner keeps coming: aim where it will be when the arrow gets there.
        if (shot is { } s && target.Speed != 0)
            shot = PilotAim.Solve(from, target.Point + new Vector2(target.Speed * s.Steps * fixedDt, 0), gravity, fixedDt, bow.ratioPerForce, bow.maxForce, bow.maxAngle, path);
        return shot;
    }

    private static Target? NearestTarget(Manager manager, Vector2 from)
    {
        var field = manager.characterTF;
        if (field == null) return null;
        Target? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < field.ChildCount; i++)
        {
            var go = field.GetChild(i).GameObject;
            if (!go.ActiveSelf) continue;
            Target? candidate = null;
            if (go.GetComponent<ComputerArcher>() is { isDie: false, isJump: false } archer && archer.bodyPart.Length > 1)
                candidate = new Target(archer.bodyPart[1].Transform.Position, 0);
            else if (go.GetComponent<GroundRunner>() is { } runner && go.GetComponentInChildren<EnemyRunNew>() is { isdie: false } body)
                candidate = new Target(TorsoOf(body), runner.speed);
            if (candidate is not { } c) continue;
            var d = Vector2.Distance(from, c.Point);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = c;
        }
        return best;
    }

    private static Vector2 TorsoOf(EnemyRunNew runner)
    {
        foreach (var part in runner.AllBody)
            if (part.Name == "Torso") return part.Transform.TransformPoint(new Vector2(0, 0.9f));
        return runner.Transform.Position;
    }
}
