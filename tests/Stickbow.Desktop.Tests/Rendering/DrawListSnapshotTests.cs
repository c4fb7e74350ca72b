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
}
