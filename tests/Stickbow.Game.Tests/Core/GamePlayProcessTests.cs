/*
 * Pins the results of two geometry helpers on GamePlayProcess: the mirroring of an aim angle, and
 * the point where two circles meet. Each test is one call compared with a worked value, including
 * circles that have no real crossing.
 */
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Core;

public sealed class GamePlayProcessTests
{
    /// <summary>
    /// An angle above zero becomes PI minus it, and a negative one becomes -PI minus it. Zero goes
    /// with the negative side and gives -PI, not PI.
    /// </summary>
    [Theory]
    [InlineData(0.5f, MathF.PI - 0.5f)]
    [InlineData(-0.5f, -MathF.PI + 0.5f)]
    [InlineData(0f, -MathF.PI)]
    [InlineData(MathF.PI / 2, MathF.PI / 2)]
    public void CaculateAngle_mirrors_left_to_right(float angle, float expected)
        => Assert.Equal(expected, GamePlayProcess.CaculateAngle(angle), 5);

    /// <summary>
    /// Radii of 5 with centres 8 apart cross at x = 4, and the height there is sqrt(25 - 16) = 3.
    /// The flag chooses the sign of y: true gives -3, false gives 3.
    /// </summary>
    [Theory]
    [InlineData(true, 4f, -3f)]
    [InlineData(false, 4f, 3f)]
    public void Circle_intersection_picks_the_side(bool right, float x, float y)
    {
        var p = GamePlayProcess.FindCircleIntersection(0, 0, 5, 8, 0, 5, right);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
    }

    /// <summary>
    /// The x is (r0² - r1² + d²) / 2d along the centre line. The far pair gives 100 / 20 = 5, the
    /// nested pair (25 - 1 + 1) / 2 = 12.5, which lies outside both circles.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 10f, 0f, 1f, 5f, 0f)]   // too far apart: the chord point on the centre line
    [InlineData(0f, 0f, 5f, 1f, 0f, 1f, 12.5f, 0f)] // nested: still on the centre line, no NaN
    public void Circles_that_do_not_meet_give_a_point_on_the_centre_line(float x0, float y0, float r0, float x1, float y1, float r1, float ex, float ey)
    {
        var p = GamePlayProcess.FindCircleIntersection(x0, y0, r0, x1, y1, r1, true);
        Assert.Equal(ex, p.X, 4);
        Assert.Equal(ey, p.Y, 4);
    }

    [Fact]
    public void Coincident_centres_do_not_produce_nan()
    {
        var p = GamePlayProcess.FindCircleIntersection(2, 3, 1, 2, 3, 1, false);
        Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y));
    }
}
