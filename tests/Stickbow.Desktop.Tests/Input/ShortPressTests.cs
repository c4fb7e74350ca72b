using Stickbow.Desktop.Input;

namespace Stickbow.Desktop.Tests.Input;

public sealed class ShortPressTests
{
    [Theory]
    [InlineData(false, false, 1, 1, "down,up")]     // a tap between two polls
    [InlineData(true, true, 1, 1, "up,down")]       // let go and pressed again between two polls
    [InlineData(false, false, 0, 0, "up")]
    [InlineData(false, true, 1, 0, "down")]         // an ordinary press the window saw itself
    [InlineData(true, false, 0, 1, "up")]
    [InlineData(false, true, 1, 1, "down")]         // the window already shows the later press
    [InlineData(false, false, 1, 0, "up")]          // the press is still on its way to the window
    public void The_reports_replay_what_happened_between_two_polls(bool wasDown, bool isDown, int presses, int releases, string expected)
    {
        var reports = ShortPress.Reports(wasDown, isDown, presses, releases).ToArray().Select(d => d ? "down" : "up");
        Assert.Equal(expected, string.Join(",", reports));
    }
}
