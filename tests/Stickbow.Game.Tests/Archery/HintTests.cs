/*
 * Checks the dotted flight hint that appears while a bow is drawn. Drawing arms an archer and
 * makes one pull of Drag, and Dots reads the active hint dots from the pool's children. Dot
 * positions are compared with the flight formula, with a real arrow stepped through physics, and
 * between the rows of bows that fire several arrows together. Other tests cover redrawing,
 * clearing on a shot, and who sees the hint at all. The field returned by Drawing belongs to the
 * test and must be disposed there.
 */
using System.Numerics;
using Stickbow.Engine.Timing;
using Stickbow.Game.Archery;
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Archery;

public sealed class HintTests
{
    /// <summary>
    /// About 3.2 long and some 22 degrees steep, pulled down and back so the arrow flies upward.
    /// </summary>
    private static readonly Vector2 Drag = new(-3, -1.2f);

    /// <summary>
    /// Keeps the order of the pool's children, which several tests rely on when they pick dots by
    /// index.
    /// </summary>
    private static List<Vector2> Dots(ArcheryField field) => field.Manager.poolTF!.Children
        .Where(t => t.GameObject.ActiveSelf && t.GameObject.CompareTag(HintDotTemplate.Tag))
        .Select(t => t.Position).ToList();

    /// <summary>
    /// superHint and range are set before the pull because the dots are laid out during it. A null
    /// range keeps the bow's own.
    /// </summary>
    private static (ArcheryField Field, BowScript Bow) Drawing(int bowId, Mode mode = Mode.Endless, bool player = true, int superHint = 0, int? range = null)
    {
        var field = new ArcheryField(mode);
        field.Controller.isSpawnSuperHintFire = superHint;
        var archer = field.Fighter<TestFighter>(-15, facingRight: true, isPlayer: player, id: 1);
        var bow = field.Arm(archer, bowId);
        if (range is { } r) bow.range = r;
        bow.drawingBow = true;
        bow.ContinueBowDraw(Drag, false);
        return (field, bow);
    }

    /// <summary>
    /// Repeats the launch calculation for Drag, with the force capped at maxForce, so the expected
    /// path does not depend on the dots under test.
    /// </summary>
    private static Vector2 LaunchSpeed(BowScript bow)
    {
        var theta = BowAim.Angle(Drag, true, false, bow.maxAngle);
        return ArrowFlight.LaunchVelocity(theta, MathF.Min(Drag.Length(), bow.maxForce), bow.ratioPerForce, true);
    }

    /// <summary>
    /// Steps are physics steps after launch. The plain hint takes every second one from 1 to 59,
    /// giving 30 dots. With superHint 1 the gap equals range and the listed steps stay below five
    /// times range: range 4 gives 1 to 17, range 1 gives 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(0, null, new[] { 1, 3, 5, 7, 9, 11, 13, 15, 17, 19, 21, 23, 25, 27, 29, 31, 33, 35, 37, 39, 41, 43, 45, 47, 49, 51, 53, 55, 57, 59 })]
    [InlineData(1, 4, new[] { 1, 5, 9, 13, 17 })]
    [InlineData(1, 1, new[] { 1, 2, 3, 4 })]
    [InlineData(1, 3, new[] { 1, 4, 7, 10, 13 })]
    public void The_hint_shows_a_dot_at_each_of_its_steps(int superHint, int? range, int[] steps)
    {
        var (field, bow) = Drawing(0, superHint: superHint, range: range);
        using var _ = field;
        var g = ((ArrowTemplate)bow.Arrow!).Gravity;
        var v = LaunchSpeed(bow);
        var expected = steps.Select(c => ArrowFlight.PositionAfter(bow.armFollow!.Position, v.X, v.Y, g, GameTime.FixedStep, c)).ToList();

        var dots = Dots(field);

        Assert.Equal(expected.Count, dots.Count);
        for (var i = 0; i < dots.Count; i++) Assert.True(Vector2.Distance(expected[i], dots[i]) < 1e-3f, $"dot {i}: {dots[i]} vs {expected[i]}");
    }

    /// <summary>
    /// Dots lie on odd steps, so step c is at index (c - 1) / 2: step 15 is dot 7 and step 29 is
    /// dot 14. The positions are read before the launch, and the arrow starts from the same grip
    /// point with the same speed.
    /// </summary>
    [Fact]
    public void Each_dot_is_where_a_real_arrow_from_the_bow_is_at_that_step()
    {
        var (field, bow) = Drawing(0);
        using var _ = field;
        var dots = Dots(field);
        var arrow = field.Launch(bow.armFollow!.Position, LaunchSpeed(bow), template: (ArrowTemplate)bow.Arrow!);

        var done = 0;
        foreach (var (c, dot) in new[] { 1, 5, 15, 29 }.Select(c => (c, dots[(c - 1) / 2])))
        {
            // Advances only by the difference from the last check, so the arrow has made exactly c
            // steps in all.
            field.FixedSteps(c - done);
            done = c;
            Assert.True(arrow.isFly);
            Assert.True(Vector2.Distance(dot, arrow.Transform.Position) < 2e-3f, $"step {c}: dot {dot}, arrow {arrow.Transform.Position}");
        }
    }

    /// <summary>
    /// Each row has 30 dots. Bow 11 also fires three arrows, but in turn along one path, so it
    /// shows a single row where bow 13 shows three.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(11, 30)]
    [InlineData(6, 60)]
    [InlineData(13, 90)]
    public void Together_bows_show_one_row_per_arrow(int bowId, int count)
    {
        using var field = Drawing(bowId).Field;
        var dots = Dots(field);
        Assert.Equal(count, dots.Count);

        // Rows share the horizontal speed; the step-1 dots differ only by the vertical spread × dt.
        var data = field.Bows[bowId];
        if (data.IsTrippleArrowTogether)
        {
            // Dots are laid out step by step, not row by row, so the first three are the middle,
            // upper and lower arrow at step 1.
            Assert.Equal(dots[0].X, dots[1].X, 1e-4f);
            Assert.Equal(data.DiffAngleToTrippleArrow * GameTime.FixedStep, dots[1].Y - dots[0].Y, 1e-4f);
            Assert.Equal(-data.DiffAngleToTrippleArrow * GameTime.FixedStep, dots[2].Y - dots[0].Y, 1e-4f);
        }
        else if (data.IsDoubleArrowTogether)
            Assert.Equal(-1.5f * data.DiffAngleToTrippleArrow * GameTime.FixedStep, dots[1].Y - dots[0].Y, 1e-4f);
    }

    /// <summary>
    /// The count stays at 90 and does not grow to 180, so a new pull replaces the old dots. No
    /// frame runs after FireArrow, which means the shot clears them itself.
    /// </summary>
    [Fact]
    public void The_hint_is_rebuilt_each_frame_and_gone_after_the_shot()
    {
        var (field, bow) = Drawing(13);
        using var _ = field;
        bow.ContinueBowDraw(Drag * 0.5f, false);
        Assert.Equal(90, Dots(field).Count);

        bow.FireArrow(Drag, false);

        Assert.Empty(Dots(field));
    }

    [Fact]
    public void The_hint_follows_the_draw_and_comes_back_whole_after_its_dots_are_gathered_elsewhere()
    {
        var (field, bow) = Drawing(13);
        using var _ = field;
        var atDrag = Dots(field);
        bow.ContinueBowDraw(Drag * 0.5f, false);
        Assert.NotEqual(atDrag, Dots(field));
        // What another bow's clear or the field's does: every shown dot goes back to the pool.
        foreach (var dot in field.Manager.poolTF!.Children.Where(t => t.GameObject.CompareTag(HintDotTemplate.Tag)).ToList())
            field.Runtime.Pool.Despawn(dot.GameObject);
        Assert.Empty(Dots(field));

        bow.ContinueBowDraw(Drag, false);

        // Dots fetched back from the pool need not keep their old places among the pool's children.
        static IEnumerable<Vector2> Sorted(List<Vector2> d) => d.OrderBy(p => p.X).ThenBy(p => p.Y);
        Assert.Equal(Sorted(atDrag), Sorted(Dots(field)));
        // Counts distinct objects, so one dot taken twice from the pool cannot hide a missing one.
        Assert.Equal(90, field.Manager.poolTF!.Children.Where(t => t.GameObject.ActiveSelf).Select(t => t.GameObject).Distinct().Count(g => g.CompareTag(HintDotTemplate.Tag)));
    }

    /// <summary>
    /// Each row breaks one condition: the first has a player but the wrong mode, the second the
    /// right mode but an archer that is not a player.
    /// </summary>
    [Theory]
    [InlineData(Mode.PvP, true)]
    [InlineData(Mode.Endless, false)]
    public void Only_the_campaign_player_sees_a_hint(Mode mode, bool player)
    {
        using var field = Drawing(0, mode, player).Field;
        Assert.Empty(Dots(field));
    }
}
