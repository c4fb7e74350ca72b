/*
 * Checks where rect transforms land on the screen, from anchors, pivot, offset and size through to
 * parents, scale and the canvas scaler. Most tests set up a rect under the fixture's canvas and
 * compare GetScreenRect with numbers worked out by hand, and one compares it with what was drawn.
 * Screen rects have y running up from the bottom, whereas draw commands run down from the top.
 * Rects can be read straight after a property is set, but a change made through the plain
 * Transform is checked after a frame has run.
 */
using System.Numerics;
using Stickbow.Engine.UI;

namespace Stickbow.Engine.Tests.UI;

public sealed class RectTransformTests
{
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect (x, y, w, h), y up, on 1280 x 720
    public static TheoryData<float[], float[]> Layouts => new()
    {
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50], [590, 335, 100, 50] },
        { [0, 0, 0, 0, 0, 0, 10, 20, 100, 50], [10, 20, 100, 50] },
        { [1, 1, 1, 1, 1, 1, -10, -20, 100, 50], [1170, 650, 100, 50] },
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -20], [20, 10, 1240, 700] },
        { [0, 1, 1, 1, 0.5f, 1, 0, -10, -100, 80], [50, 630, 1180, 80] },
        { [0.25f, 0, 0.75f, 0, 0, 0, 5, 0, 0, 30], [325, 0, 640, 30] },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void AnchorsPivotAndSizePlaceTheRect(float[] l, float[] expected)
    {
        // Take the row with anchors (0, 1) to (1, 1), pivot (0.5, 1), offset (0, -10) and size
        // delta (-100, 80). The anchors span 1280 x 0, so the size is 1180 x 80. The pivot sits at
        // (640, 710), which puts the left edge at 640 - 590 = 50 and the bottom at 710 - 80 = 630.
        var ui = new UiFixture();
        var rt = ui.Canvas.CreateUiChild("box");
        rt.AnchorMin = new Vector2(l[0], l[1]);
        rt.AnchorMax = new Vector2(l[2], l[3]);
        rt.Pivot = new Vector2(l[4], l[5]);
        rt.AnchoredPosition = new Vector2(l[6], l[7]);
        rt.SizeDelta = new Vector2(l[8], l[9]);

        AssertRect(new Rect(expected[0], expected[1], expected[2], expected[3]), rt.GetScreenRect());
    }

    [Fact]
    public void ChildrenFollowParentSizeScaleAndResizing()
    {
        var ui = new UiFixture();
        var panel = ui.Canvas.CreateUiChild("panel", new Vector2(400, 200));
        var corner = panel.CreateUiChild("corner", new Vector2(40, 40));
        // Anchors and pivot at one pin the child's top right corner to the panel's. The panel
        // spans x 440 to 840 and y 260 to 460, so the 40 x 40 child starts at (800, 420).
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        AssertRect(new Rect(800, 420, 40, 40), corner.GetScreenRect());

        // The panel grows about its centre to x 340 to 940, so the child's left edge moves to 940
        // - 40 = 900.
        panel.SizeDelta = new Vector2(600, 200);   // the child stays in the moved corner
        AssertRect(new Rect(900, 420, 40, 40), corner.GetScreenRect());

        // Halving about (640, 360) brings the panel's top right corner from (940, 460) to (790,
        // 410). The child shrinks to 20 x 20, so it starts at (770, 390).
        panel.GameObject.Transform.LocalScale = new Vector2(0.5f, 0.5f);   // a pop-in tween scales the subtree about the pivot
        AssertRect(new Rect(770, 390, 20, 20), corner.GetScreenRect());
    }

    // The canvas lays out and draws its tree top-down; what it draws must be where each rect says it is,
    // through stretching parents and a plain object (no rect transform) in between.
    [Fact]
    public void Nested_stretched_widgets_are_drawn_where_their_rects_are()
    {
        var ui = new UiFixture();
        var panel = ui.AddImage(ui.Canvas.GameObject, "panel", new Vector2(100, -50), new Vector2(600, 400));
        var band = ui.AddImage(panel.GameObject, "band", Vector2.Zero, new Vector2(-40, 60));
        // Anchors along the parent's top edge with a width delta of -40 make the band 600 - 40 =
        // 560 wide, and the pivot hangs its 60 height from that edge.
        band.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0, 1);
        band.GetComponent<RectTransform>()!.AnchorMax = new Vector2(1, 1);
        band.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);
        var cell = ui.AddImage(band.GameObject, "cell", new Vector2(10, 0), new Vector2(-20, -10));
        cell.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0.5f, 0);
        cell.GetComponent<RectTransform>()!.AnchorMax = Vector2.One;
        var plain = band.GameObject.CreateChild("plain");
        var under = ui.AddImage(plain, "under", new Vector2(5, 5), new Vector2(30, 20));
        ui.Frame();

        var drawn = ui.CanvasCommands(Stickbow.Engine.Rendering.DrawKind.GradientRect);
        // The loop pairs commands with images by index, so it relies on exactly four commands,
        // drawn parent before child and siblings in the order they were added.
        Assert.Equal(4, drawn.Count);
        var images = new[] { panel, band, cell, under };
        for (var i = 0; i < images.Length; i++)
        {
            var r = images[i].GetComponent<RectTransform>()!.GetScreenRect();
            // A is the top left corner with y running down. The panel's rect has y 110 and height
            // 400, so it is drawn at 720 - 110 - 400 = 210.
            Assert.Equal(new Vector2(r.X, 720 - r.Y - r.Height), drawn[i].A, new Vec2Tolerance(0.01f));
            Assert.Equal(r.Size, drawn[i].B, new Vec2Tolerance(0.01f));
        }
    }

    private sealed class Vec2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash code, so
        /// a constant is the one answer that fits them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void MovingTheTransformIsAdoptedAsAnchoredPosition()
    {
        var ui = new UiFixture();
        var rt = ui.Canvas.CreateUiChild("label", new Vector2(10, 10));
        // The position is set on the plain transform, and the next frame takes it over as
        // AnchoredPosition. The centre moves to (670, 320), so the 10 x 10 rect starts at (665,
        // 315).
        rt.Transform.LocalPosition = new Vector2(30, -40);
        ui.Frame();
        Assert.Equal(new Vector2(30, -40), rt.AnchoredPosition);
        AssertRect(new Rect(665, 315, 10, 10), rt.GetScreenRect());
    }

    [Theory]
    [InlineData(2560, 720, 0f, 2f, 1280, 360, 2360)]
    [InlineData(2560, 720, 1f, 1f, 2560, 720, 2460)]
    [InlineData(1280, 720, 1f, 1f, 1280, 720, 1180)]
    [InlineData(640, 360, 0f, 0.5f, 1280, 720, 590)]
    public void ScalerMatchesWidthOrHeight(int w, int h, float match, float scale, float canvasW, float canvasH, float rightButtonX)
    {
        var ui = new UiFixture(w, h);
        // Match 0 scales by width and 1 by height, against 1280 x 720. At 2560 x 720, match 0
        // gives a scale of 2 and a canvas of 1280 x 360, so the 100-unit button is 200 pixels wide
        // and starts at 2560 - 200 = 2360.
        ui.Canvas.Scaler.MatchWidthOrHeight = match;
        var button = ui.Canvas.CreateUiChild("right", new Vector2(100, 100));
        button.AnchorMin = button.AnchorMax = button.Pivot = new Vector2(1, 0.5f);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(new Vector2(canvasW, canvasH), ui.Canvas.Size);
        var r = button.GetScreenRect();
        Assert.Equal(rightButtonX, r.X, 2);
        Assert.Equal(100 * scale, r.Width, 2);
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
