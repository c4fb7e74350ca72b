using System.Numerics;
using Stickbow.Desktop.Rendering;

namespace Stickbow.Desktop.Tests.Rendering;

public sealed class LetterboxTests
{
    [Theory]
    // window, virtual screen -> picture rectangle and scale
    [InlineData(1280, 720, 1280, 720, 0, 0, 1280, 720, 1.0)]
    [InlineData(2560, 1440, 1280, 720, 0, 0, 2560, 1440, 2.0)]
    [InlineData(1280, 1024, 1280, 720, 0, 152, 1280, 720, 1.0)]   // bars above and below
    [InlineData(1920, 720, 1280, 720, 320, 0, 1280, 720, 1.0)]    // bars left and right
    [InlineData(800, 600, 1280, 720, 0, 75, 800, 450, 0.625)]
    [InlineData(1720, 720, 1720, 720, 0, 0, 1720, 720, 1.0)]      // a wide virtual screen fills a wide window
    [InlineData(1281, 721, 1280, 720, 0, 0, 1281, 720.5625, 1.00078125)]
    public void Fits_the_picture_keeping_its_aspect(int ww, int wh, int vw, int vh, float x, float y, float w, float h, float scale)
    {
        var box = Letterbox.Fit(ww, wh, vw, vh);
        Assert.Equal(x, box.X, 0.01f);
        Assert.Equal(y, box.Y, 0.01f);
        Assert.Equal(w, box.Width, 0.01f);
        Assert.Equal(h, box.Height, 0.01f);
        Assert.Equal(scale, box.Scale, 1e-5f);
        Assert.True(box.X + box.Width <= ww + 0.01f && box.Y + box.Height <= wh + 0.01f);
    }

    [Theory]
    // window size, window mouse -> engine screen point (origin bottom-left, y up)
    [InlineData(1280, 720, 0, 0, 0, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 0)]
    [InlineData(1280, 720, 640, 180, 640, 540)]
    [InlineData(2560, 1440, 640, 360, 320, 540)]
    [InlineData(1280, 1024, 0, 152, 0, 720)]         // top-left of the picture under the top bar
    [InlineData(1280, 1024, 1280, 872, 1280, 0)]
    [InlineData(1920, 720, 320, 720, 0, 0)]          // bottom-left beside the left bar
    [InlineData(1920, 720, 100, 360, -220, 360)]     // over the bar: outside the screen, not clamped
    public void Maps_window_pixels_to_screen_points(int ww, int wh, float mx, float my, float sx, float sy)
    {
        var p = Letterbox.Fit(ww, wh, 1280, 720).WindowToScreenPoint(new Vector2(mx, my));
        Assert.Equal(sx, p.X, 0.01f);
        Assert.Equal(sy, p.Y, 0.01f);
    }

    [Fact]
    public void A_minimised_window_still_gives_a_usable_mapping()
    {
        var box = Letterbox.Fit(0, 0, 1280, 720);
        var p = box.WindowToScreenPoint(Vector2.Zero);
        Assert.True(box.Scale > 0);
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
