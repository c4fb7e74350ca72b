/*
 * Builds sprites for the campaign field, each call filling and returning a new VectorSprite. Fort
 * works in the coordinates it is given and goes from back to front: posts, braces, ledges, then a
 * flag. Barrier is centred on the origin instead, so its caller has to place it.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;

namespace Stickbow.Game.Art;

/// <summary>The campaign field's props: the enemies' wooden fort with its ledges, and the sliding barrier.</summary>
public static class CampaignArt
{
    private static readonly Color Plank = Color.FromHex("#a0693a");
    private static readonly Color PlankLight = Color.FromHex("#c28a52");
    private static readonly Color PlankDark = Color.FromHex("#6b4226");
    private static readonly Color Iron = Color.FromHex("#4a5560");
    private static readonly Color Stone = Color.FromHex("#9aa3ab");
    private static readonly Color StoneDark = Color.FromHex("#6e7780");

    /// <summary>
    /// A scaffold fort: one plank ledge per raised row (top surfaces at <paramref name="ledgeTops"/>),
    /// each spanning <paramref name="fromX"/> … <paramref name="toX"/>, on posts down to the ground.
    /// </summary>
    public static VectorSprite Fort(float fromX, float toX, float groundY, IReadOnlyList<float> ledgeTops)
    {
        var s = new VectorSprite();
        var posts = new List<float>();
        // Posts stand every 4 units from 0.6 inside the left edge, plus a last one 0.6 inside the
        // right: 0 to 10 gives 0.6, 4.6, 8.6 and 9.4.
        for (var x = fromX + 0.6f; x < toX; x += 4f) posts.Add(x);
        posts.Add(toX - 0.6f);
        // Max throws on an empty list, so without ledges the top falls back to the ground.
        var top = ledgeTops.Count > 0 ? ledgeTops.Max() : groundY;

        foreach (var x in posts)
        {
            // Shifted down 0.2, so the foot sinks below ground and the head ends inside the top
            // ledge's planks, drawn later.
            s.Box(new Vector2(x, (top + groundY) / 2 - 0.2f), new Vector2(0.55f, top - groundY), PlankDark);
            s.Line(new Vector2(x - 0.12f, groundY), new Vector2(x - 0.12f, top - 0.4f), 0.1f, Plank);
        }
        for (var i = 0; i + 1 < posts.Count; i++)
            foreach (var ledge in ledgeTops)
            {
                // Braces need a ledge more than 3.2 above ground. With ground 0, a ledge at 6 is
                // braced from 5.5 down to 2.8; one at 3.4 would reach 0.2 and is stopped at 0.5.
                var below = ledge - 3.2f;
                if (below <= groundY) continue;
                s.Line(new Vector2(posts[i], ledge - 0.5f), new Vector2(posts[i + 1], Math.Max(below, groundY + 0.5f)), 0.22f, PlankDark);
            }
        foreach (var ledge in ledgeTops)
        {
            // Centred 0.35 below the ledge so the plank's upper face lies exactly at the given
            // height.
            s.Box(new Vector2((fromX + toX) / 2, ledge - 0.35f), new Vector2(toX - fromX, 0.7f), Plank);
            s.Box(new Vector2((fromX + toX) / 2, ledge - 0.08f), new Vector2(toX - fromX, 0.16f), PlankLight);
            s.Box(new Vector2((fromX + toX) / 2, ledge - 0.72f), new Vector2(toX - fromX, 0.12f), PlankDark);
            for (var x = fromX + 1.3f; x < toX; x += 2.6f)
                s.Circle(new Vector2(x, ledge - 0.38f), 0.09f, Iron);
        }
        // A little flag on the top.
        var flagX = toX - 1.2f;
        s.Line(new Vector2(flagX, top), new Vector2(flagX, top + 3.2f), 0.14f, PlankDark);
        s.Polygon(Color.FromHex("#c0392b"), new Vector2(flagX, top + 3.2f), new Vector2(flagX - 1.8f, top + 2.7f), new Vector2(flagX, top + 2.2f));
        return s;
    }

    /// <summary>A stone block with an iron band, centred, of the given size.</summary>
    public static VectorSprite Barrier(Vector2 size)
    {
        var s = new VectorSprite();
        var h = size / 2;
        s.Box(Vector2.Zero, size + new Vector2(0.2f, 0.2f), StoneDark);
        s.Box(Vector2.Zero, size, Stone);
        // A height of 6 puts courses at -2, -0.5 and 1; 2.5 fails the strict comparison.
        for (var y = -h.Y + 1f; y < h.Y - 0.5f; y += 1.5f)
            s.Line(new Vector2(-h.X, y), new Vector2(h.X, y), 0.08f, StoneDark);
        s.Line(new Vector2(0, -h.Y), new Vector2(0, h.Y), 0.08f, StoneDark);
        s.Box(new Vector2(0, h.Y - 0.5f), new Vector2(size.X + 0.3f, 0.35f), Iron);
        s.Box(new Vector2(0, -h.Y + 0.5f), new Vector2(size.X + 0.3f, 0.35f), Iron);
        s.Circle(new Vector2(0, h.Y - 0.5f), 0.12f, Steelish);
        s.Circle(new Vector2(0, -h.Y + 0.5f), 0.12f, Steelish);
        return s;
    }

    private static readonly Color Steelish = Color.FromHex("#c9d1d8");
}
