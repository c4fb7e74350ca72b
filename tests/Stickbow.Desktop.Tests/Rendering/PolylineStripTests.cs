/*
 * Checks the vertices that PolylineStrip.Build writes into an array passed by ref, which starts
 * empty here and is filled by the call. The return value says how many entries count, and vertices
 * 2k and 2k+1 belong to input point k, which the indexing below relies on.
 */
using System.Numerics;
using Stickbow.Desktop.Rendering;

namespace Stickbow.Desktop.Tests.Rendering;

public sealed class PolylineStripTests
{
    [Fact]
    public void A_straight_line_gets_edges_at_half_the_thickness()
    {
        var strip = Array.Empty<Vector2>();
        var n = PolylineStrip.Build(new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(20, 0) }, 2f, ref strip);

        Assert.Equal(6, n);
        // The second argument is the offset to one side: 2 puts the edges at y = 2 and y = -2, so
        // the line is 4 wide.
        for (var i = 0; i < n; i++) Assert.Equal(2f, MathF.Abs(strip[i].Y), 4);
        Assert.Equal(new[] { 0f, 0f, 10f, 10f, 20f, 20f }, strip.Take(n).Select(p => MathF.Round(p.X, 3)));
    }

    [Fact]
    public void A_right_angle_is_mitred_so_both_edges_keep_their_width()
    {
        var strip = Array.Empty<Vector2>();
        PolylineStrip.Build(new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10) }, 1f, ref strip);

        // The corner points lie on both offset edges: x = 10 ± 1 and y = ±1.
        var corner = new[] { strip[2], strip[3] }.OrderBy(p => p.X).ToArray();
        Assert.Equal(new Vector2(9, 1), corner[0], new Tolerance());
        Assert.Equal(new Vector2(11, -1), corner[1], new Tolerance());
    }

    [Fact]
    public void Hairpins_and_repeated_points_stay_near_the_line()
    {
        var strip = Array.Empty<Vector2>();
        // The repeated point gives a segment of zero length, and the last point turns back almost
        // 180 degrees, where an unlimited mitre would shoot far out.
        var pts = new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 0), new Vector2(0, 0.01f) };
        var n = PolylineStrip.Build(pts, 1f, ref strip);

        for (var i = 0; i < n; i++)
        {
            Assert.True(float.IsFinite(strip[i].X) && float.IsFinite(strip[i].Y));
            Assert.True(Vector2.Distance(strip[i], pts[i / 2]) <= 2.5f + 1e-3f);
        }
    }

    private sealed class Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Points compare by distance, so two equal ones could differ in their bits; a constant
        /// hash keeps equal points on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
