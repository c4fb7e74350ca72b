using System.Numerics;
using Stickbow.Game.Core;

namespace Stickbow.Game.Archery;

/// <summary>A computer archer's aim: the angle and force it shoots at the player with.</summary>
public sealed partial class BowScript
{
    /// <summary>
    /// Finds the angle and force that put an arrow on a point near the player after a whole number of
    /// physics steps. Low levels miss a hurt player on purpose; <paramref name="isShot"/> allows the
    /// level's chance of an offset aim.
    /// </summary>
    public void CaculateAngleAndForceToTarget(bool isShot)
    {
        var rng = Random;
        var player = Manager.instance?.player1;
        if (player == null || player.bodyPart.Length < 2 || stickMan?.armToBowParent == null)
        {
            angleAutoFire = rng.Range(-55f, 30f) * BowAim.Deg2Rad;
            var f = rng.Range(2f, 5f);
            forceAutoFire = rng.Range(0, 2) == 1 ? f * MathF.Cos(angleAutoFire) : -f * MathF.Cos(angleAutoFire);
            return;
        }
        var gc = GameController.instance;
        var level = gc?.level ?? 1;
        var torso = player.bodyPart[1].Transform.Position;
        var target = new Vector2(torso.X, torso.Y - 2);
        var from = stickMan.armToBowParent.Position;
        var d = Vector2.Distance(target, from);

        if (level <= 5 && player.curHp < player.hp)
        {
            var aimLow = rng.Range(0, 2) == 1;
            target.Y += aimLow
                ? IsTriple ? rng.Range(6.5f, 8f) * -2.5f : IsDouble ? rng.Range(6f, 8.5f) * -2f : -rng.Range(5f, 8.5f)
                : IsTriple ? rng.Range(7f, 8.5f) * 3f : IsDouble ? 2f * rng.Range(6f, 8.5f) : 1.5f * rng.Range(5f, 8.5f);
        }
        else if (isShot)
        {
            var p = Math.Clamp(0.09f * MathF.Pow(1.08f, level), 0.1f, 0.7f);
            if (rng.Range(0f, 1f) >= p)
            {
                angleAutoFire = rng.Range(-55f, 30f) * BowAim.Deg2Rad;
                forceAutoFire = MathF.Abs(rng.Range(2f, 5f) * MathF.Cos(angleAutoFire));
                return;
            }
            var coin = rng.Range(0, 2);
            var r1 = rng.Range(5f, 7f);
            var r2 = rng.Range(7.5f, 9f);
            if (coin == 1) target.Y += r2;
            else target.X += r1;
        }

        // Closer than one unit would give no whole step to land on; one step is the nearest sensible aim.
        var n = Math.Max(1, 2 * (int)d);
        var v = ArrowFlight.SpeedsToReach(from, target, n, ArrowGravity, FixedDt);
        var phi = MathF.Atan2(v.Y, v.X);
        var k = MathF.Cos(phi);
        if (gc?.control == 0) phi = GamePlayProcess.CaculateAngle(phi);
        angleAutoFire = -phi;
        forceAutoFire = MathF.Abs(v.X / ratioPerForce * k);
    }
}
