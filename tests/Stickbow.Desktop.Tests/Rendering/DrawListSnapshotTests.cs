using System.Numerics;
using Stickbow.Desktop.Rendering;
using Stickbow.Engine.Rendering;

namespace Stickbow.Desktop.Tests.Rendering;

public sealed class DrawListSnapshotTests
{
    private static DrawList Picture(string label = "Level 1", float cloudX = 100f, Color? sky = null)
    {
        var list = new DrawList();
        if (sky is { } s) list.Background = s;
        list.Triangles(new[] { new Vector2(cloudX, 10), new Vector2(cloudX + 40, 10), new Vector2(cloudX, 40) }, Color.White);
        list.Circle(new Vector2(300, 300), 12, Color.Black);
        list.Text(label, new Vector2(600, 20), 32, Color.White, TextAlign.Center);
        return list;
    }

    [Fact]
    public void The_same_picture_is_recognised_and_any_change_in_it_is_not()
    {
        var snapshot = new DrawListSnapshot();
        Assert.False(snapshot.Matches(Picture(), 1280, 720)); // nothing taken yet
        snapshot.Take(Picture(), 1280, 720);
        Assert.True(snapshot.Matches(Picture(), 1280, 720));
        Assert.False(snapshot.Matches(Picture(cloudX: 100.5f), 1280, 720));         // a cloud drifted half a pixel
        Assert.False(snapshot.Matches(Picture(label: "Level 2"), 1280, 720));       // a label changed
        Assert.False(snapshot.Matches(Picture(sky: new Color(0, 0, 0)), 1280, 720)); // the clear colour changed
        Assert.False(snapshot.Matches(Picture(), 1920, 1080));                       // the screen was resized
        snapshot.Invalidate();
        Assert.False(snapshot.Matches(Picture(), 1280, 720));
    }

    [Fact]
    public void A_drifting_cloud_is_redrawn_in_a_box_that_holds_where_it_was_and_where_it_is()
    {
        var snapshot = new DrawListSnapshot();
        var regions = new List<Raylib_cs.Rectangle>();
        static float Width(string text, float size) => text.Length * size * 0.6f;
        snapshot.Take(Picture(cloudX: 100f), 1280, 720);

        Assert.True(snapshot.TryChangedRegions(Picture(cloudX: 104f), 1280, 720, Width, regions));
        var r = Assert.Single(regions);
        Assert.True(r.X <= 100f && r.X + r.Width >= 144f && r.Y <= 10f && r.Y + r.Height >= 40f);
        Assert.True(r.Width * r.Height < 0.05f * 1280 * 720); // the rest of the screen is left as it is

        // A label and the cloud change far apart: two boxes, not one across the screen.
        Assert.True(snapshot.TryChangedRegions(Picture(cloudX: 104f, label: "Level 2"), 1280, 720, Width, regions));
        Assert.Equal(2, regions.Count);

        // Another clear colour or another size is a whole new picture.
        Assert.False(snapshot.TryChangedRegions(Picture(sky: new Color(0, 0, 0)), 1280, 720, Width, regions));
        Assert.False(snapshot.TryChangedRegions(Picture(), 1920, 1080, Width, regions));
    }

    [Fact]
    public void A_picture_that_arrives_in_place_of_another_is_drawn_again_where_it_stands()
    {
        var first = new Texture(1, 1, [255, 0, 0, 255]);
        var second = new Texture(1, 1, [0, 0, 255, 255]);
        DrawList Slot(Texture t)
        {
            var list = Picture();
            list.TextureQuad(t, new Vector2(226, 606), new Vector2(310, 606), new Vector2(310, 690), new Vector2(226, 690), Color.White);
            return list;
        }
        var snapshot = new DrawListSnapshot();
        snapshot.Take(Slot(first), 1280, 720);
        Assert.True(snapshot.Matches(Slot(first), 1280, 720));
        Assert.False(snapshot.Matches(Slot(second), 1280, 720));

        var regions = new List<Raylib_cs.Rectangle>();
        Assert.True(snapshot.TryChangedRegions(Slot(second), 1280, 720, (text, size) => text.Length * size * 0.6f, regions));
        var r = Assert.Single(regions);
        Assert.True(r.X <= 226 && r.Y <= 606 && r.X + r.Width >= 310 && r.Y + r.Height >= 690);
    }

    // The field under the main panel: an archer whose breathing moves and reshapes it, then the
    // panel's opaque backdrop over the whole screen, then the panel's own pulsing button.
    private static DrawList FieldUnderPanel(float breath, int archerParts = 1, float pulse = 1f, bool backdrop = true)
    {
        var list = new DrawList();
        for (var i = 0; i < archerParts; i++)
            list.Triangles(new[] { new Vector2(400, 300 - breath), new Vector2(440, 300), new Vector2(400 + i, 360) }, Color.Black);
        if (backdrop) list.GradientRect(Vector2.Zero, new Vector2(1280, 720), new Color(0.4f, 0.6f, 0.9f), new Color(0.8f, 0.9f, 1f));
        list.Circle(new Vector2(640, 360), 40 * pulse, Color.White);
        return list;
    }

    [Fact]
    public void What_moves_under_an_opaque_full_screen_backdrop_costs_no_redraw_and_what_moves_over_it_does()
    {
        var snapshot = new DrawListSnapshot();
        var regions = new List<Raylib_cs.Rectangle>();
        static float Width(string text, float size) => text.Length * size * 0.6f;
        snapshot.Take(FieldUnderPanel(breath: 0), 1280, 720);

        // The archer breathes, or gains a part (its vertices all move along): the same picture.
        Assert.True(snapshot.Matches(FieldUnderPanel(breath: 2), 1280, 720));
        Assert.True(snapshot.Matches(FieldUnderPanel(breath: 2, archerParts: 3), 1280, 720));

        // The button over the backdrop pulses: only its box is drawn again.
        Assert.False(snapshot.Matches(FieldUnderPanel(breath: 2, archerParts: 3, pulse: 1.1f), 1280, 720));
        Assert.True(snapshot.TryChangedRegions(FieldUnderPanel(breath: 2, archerParts: 3, pulse: 1.1f), 1280, 720, Width, regions));
        var r = Assert.Single(regions);
        Assert.True(r.X <= 596 && r.X + r.Width >= 684 && r.Y <= 316 && r.Y + r.Height >= 404);
        Assert.True(r.Width < 120 && r.Height < 120);

        // Without the backdrop the field shows: a whole new picture.
        Assert.False(snapshot.Matches(FieldUnderPanel(breath: 0, backdrop: false), 1280, 720));
        Assert.False(snapshot.TryChangedRegions(FieldUnderPanel(breath: 0, backdrop: false), 1280, 720, Width, regions));
    }
}
