using System.Numerics;
using Stickbow.Game.Data;

namespace Stickbow.Game.Art;

/// <summary>
/// The skeleton of a bow drawing: the upper limb's centre line from the grip to the tip (the lower limb is its
/// mirror), limb widths at grip and tip, and where the string and the grip sit. The string rests on x = 0.
/// </summary>
internal sealed record BowFrame(Vector2[] UpperLimb, float GripWidth, float TipWidth, Vector2 Grip, float GripHalfHeight, Vector2 Top, float Draw)
{
    public Vector2 Bottom => new(Top.X, -Top.Y);
    /// <summary>The upper limb mirrored below the grip, point for point in the same order.</summary>
    public Vector2[] LowerLimb
    {
        get
        {
            var lower = new Vector2[UpperLimb.Length];
            for (var i = 0; i < lower.Length; i++) lower[i] = new Vector2(UpperLimb[i].X, -UpperLimb[i].Y);
            return lower;
        }
    }

    // Upper-limb control points per silhouette, in units of half the tip-to-tip length, grip first.
    private static readonly Vector2[] Longbow = { new(0.21f, 0), new(0.2f, 0.3f), new(0.14f, 0.62f), new(0.06f, 0.87f), new(0, 1) };
    private static readonly Vector2[] Recurve = { new(0.34f, 0), new(0.31f, 0.28f), new(0.17f, 0.6f), new(0.05f, 0.82f), new(0.06f, 0.93f), new(0.13f, 1) };
    private static readonly Vector2[] Compound = { new(0.3f, 0), new(0.3f, 0.3f), new(0.2f, 0.52f), new(0.1f, 0.7f), new(0.02f, 0.86f) };
    private static readonly Vector2[] Crossbow = { new(0.3f, 0), new(0.27f, 0.35f), new(0.13f, 0.74f), new(0.03f, 0.92f), new(0.09f, 1) };
    private static readonly Vector2[] Ornate = { new(0.4f, 0), new(0.45f, 0.15f), new(0.27f, 0.36f), new(0.25f, 0.6f), new(0.11f, 0.83f), new(0.07f, 0.93f), new(0.17f, 1) };

    /// <summary>Radius of a compound bow's cams, in units of half the length.</summary>
    public const float CamRadius = 0.09f;

    public static BowFrame For(BowLook look)
    {
        var half = look.Length / 2;
        var (ctrl, gripW, tipW) = look.Style switch
        {
            BowStyle.Longbow => (Longbow, 0.15f, 0.07f),
            BowStyle.Compound => (Compound, 0.16f, 0.1f),
            BowStyle.Crossbow => (Crossbow, 0.2f, 0.08f),
            BowStyle.Ornate => (Ornate, 0.19f, 0.07f),
            _ => (Recurve, 0.17f, 0.07f),
        };
        // The string leaves a compound bow from the back of its cams, every other bow from its tips.
        var tip = ctrl[^1];
        var stringX = look.Style == BowStyle.Compound ? tip.X - CamRadius : tip.X;
        var scaled = new Vector2[ctrl.Length];
        for (var i = 0; i < ctrl.Length; i++) scaled[i] = new Vector2((ctrl[i].X - stringX) * half, ctrl[i].Y * half);
        var upper = Curves.Smooth(scaled, 8);
        var top = look.Style == BowStyle.Compound ? new Vector2(0, tip.Y * half) : upper[^1];
        var grip = upper[0];
        // Longer bows draw further, but never so far that the arrow's head slips behind the grip.
        var draw = look.Style == BowStyle.Crossbow ? 0.85f : MathF.Min(MathF.Min(1.15f, 0.36f * look.Length), 2 * ArrowArt.HalfLength - grip.X - 0.25f);
        return new BowFrame(upper, gripW, tipW, grip, MathF.Min(0.3f, 0.14f * look.Length), top, draw);
    }
}
