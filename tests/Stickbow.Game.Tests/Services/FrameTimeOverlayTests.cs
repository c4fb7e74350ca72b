using Stickbow.Engine.Input;
using Stickbow.Game.Scenes;
using Stickbow.Game.Services;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Services;

/// <summary>The F3 frame-time overlay and the one service controller that holds the frame rate.</summary>
public sealed class FrameTimeOverlayTests
{
    [Theory]
    [InlineData(1f / 60f, "16.7 ms (60 fps)")]
    [InlineData(0.05f, "50.0 ms (20 fps)")]
    [InlineData(0.004f, "4.0 ms (250 fps)")]
    public void The_overlay_reads_milliseconds_and_frames_a_second(float seconds, string text) => Assert.Equal(text, ShowFps.Text(seconds));

    [Fact]
    public void F3_shows_the_smoothed_frame_time_in_yellow_at_the_top_left_and_hides_it_again()
    {
        using var rig = new ShellRig();
        var fps = rig.Game.Runtime.Scenes.ActiveScene!.FindInRoots<ShowFps>()!;
        Assert.False(fps.IsShown);
        rig.Game.RunFrames(90);

        Press(rig, Key.F3);
        Assert.True(fps.IsShown);
        Assert.Equal("16.7 ms (60 fps)", fps.label!.Value);
        Assert.Equal(720 / 50, fps.label.FontSize, 0.01f);
        Assert.True(fps.label.Color.R > 0.9f && fps.label.Color.G > 0.8f && fps.label.Color.B < 0.2f);

        Press(rig, Key.F3);
        Assert.False(fps.IsShown);
    }

    [Fact]
    public void One_service_controller_holds_sixty_frames_a_second_across_scene_loads()
    {
        using var rig = new ShellRig();
        var first = ServiceController.instance;
        Assert.NotNull(first);
        Assert.Equal(60, rig.Game.Runtime.Screen.TargetFrameRate);
        rig.Game.Runtime.Scenes.LoadScene(1);
        rig.Game.RunFrames(3);
        Assert.Same(first, ServiceController.instance);
        var all = new List<ServiceController>();
        foreach (var root in rig.Game.Runtime.Scenes.ActiveScene!.Roots) root.GetComponentsInChildren(all, true);
        Assert.True(all.Count <= 1);
    }

    private static void Press(ShellRig rig, Key key)
    {
        rig.Game.Input.SetKey(key, true);
        rig.Game.RunFrames(1);
        rig.Game.Input.SetKey(key, false);
        rig.Game.RunFrames(1);
    }
}
