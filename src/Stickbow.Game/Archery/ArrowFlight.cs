using System.Numerics;

namespace Stickbow.Game.Archery;

/// <summary>
/// The one motion rule every arrow follows, and the sums of it that the hint and the enemies' aim rely on.
/// Each physics step: position += velocity × dt with the step's starting velocity, then vertical speed −= g × dt.
/// After n steps that is exactly (vx·n·dt, vy·n·dt − g·dt²·n(n−1)/2) from the launch point.
/// </summary>
public static class ArrowFlight
{
    /// <summary>Where an undisturbed arrow is after <paramref name="steps"/> physics steps.</summary>
    public static Vector2 PositionAfter(Vector2 origin, float vx, float vy, float gravity, float dt, int steps) => new(
        origin.X + vx * steps * dt,
        origin.Y + vy * steps * dt - gravity * ((steps - 1) / 2f) * steps * dt * dt);

    /// <summary>Launch speeds from a bow angle (radians, negative aims up) and a force.</summary>
    public static Vector2 LaunchVelocity(float angle, float force, float ratioPerForce, bool facingRight)
    {
        var horizontal = force * ratioPerForce;
        return new Vector2(facingRight ? horizontal : -horizontal, ratioPerForce * force * -MathF.Tan(angle));
    }

    /// <summary>
    /// Speeds that bring an arrow from <paramref name="from"/> to <paramref name="to"/> after exactly
    /// <paramref name="steps"/> physics steps (the closed form solved for the speeds).
    /// </summary>
    public static Vector2 SpeedsToReach(Vector2 from, Vector2 to, int steps, float gravity, float dt) => new(
        (to.X - from.X) / (dt * steps),
        (to.Y - from.Y + gravity * (steps - 1) * steps * dt * dt * 0.5f) / (dt * steps));
}
