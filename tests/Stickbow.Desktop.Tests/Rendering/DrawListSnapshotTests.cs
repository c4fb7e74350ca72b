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
}
