using Stickbow.Engine.UI;
using Stickbow.Game.Tests.Items;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.UI;

public sealed class MoveMobileTests
{
    [Theory]
    [InlineData(2560, 1280, 1f)]   // 2:1 scales by height
    [InlineData(2960, 1440, 1f)]
    [InlineData(1280, 720, 0f)]    // exactly 16:9 scales by width
    [InlineData(1920, 1080, 0f)]
    public void Wide_screens_scale_the_interface_by_height(int displayW, int displayH, float match)
    {
        using var f = new FieldGame((displayW, displayH));
        var canvas = f.Runtime.FindObjectOfType<MoveMobile>()!.GetComponent<Canvas>()!;

        Assert.Equal(match, canvas.Scaler.MatchWidthOrHeight);
        // A 2:1 screen is 1440 x 720 here: matched by height, the interface keeps its reference height.
        var expected = match == 1f ? f.Runtime.Screen.Height / 720f : f.Runtime.Screen.Width / 1280f;
        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }
}
