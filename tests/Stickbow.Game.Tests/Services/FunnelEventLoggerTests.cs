/*
 * Checks which funnel lines a running headless game writes to its log after store visits, arrows
 * and button presses. Each test starts its own game through a rig, acts on the interface or the
 * logger, and then counts exact Info lines. The counts cover the whole run so far, so later
 * assertions include earlier lines.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Services;
using Stickbow.Game.Tests.Shell;

namespace Stickbow.Game.Tests.Services;

public sealed class FunnelEventLoggerTests
{
    private static int Count(ShellRig rig, string line) => rig.Game.LogLines.Lines.Count(l => l.Level == LogLevel.Info && l.Line == line);

    [Fact]
    public void A_store_opening_writes_the_shop_line_once_after_its_random_length_even_when_left_early()
    {
        using var rig = new ShellRig(realServices: true);
        var funnel = FunnelEventLogger.instance!;

        rig.Ui.PressedBowStoreBtnMainPanel();
        Assert.True(funnel.isOpenShop);
        Assert.InRange(funnel.timeShop, 3f, 5f);
        rig.Game.RunSeconds(2f);
        rig.Ui.PressedBackBtnBowStorePanel();
        // Two seconds is below the shortest draw of 3, so no line can be due yet.
        Assert.Equal(0, Count(rig, FunnelEventLogger.ShopTimeLine));

        // 2 + 3.2 = 5.2 seconds since opening, past the longest draw of 5, whatever length was
        // drawn.
        rig.Game.RunSeconds(3.2f);
        Assert.Equal(1, Count(rig, FunnelEventLogger.ShopTimeLine));
        rig.Game.RunSeconds(6f);
        Assert.Equal(1, Count(rig, FunnelEventLogger.ShopTimeLine));

        // Each opening restarts the timer with a new length.
        rig.Ui.PressedOutFitBtnMainPanel();
        rig.Game.RunSeconds(5.2f);
        Assert.Equal(2, Count(rig, FunnelEventLogger.ShopTimeLine));
    }

    [Fact]
    public void Arrows_add_to_the_match_count_and_the_line_fires_only_on_reaching_the_drawn_number()
    {
        using var rig = new ShellRig(realServices: true);
        var funnel = FunnelEventLogger.instance!;
        funnel.OnStartGame();
        Assert.InRange(funnel.arrowFire, 10, 29);
        // Replaces the random draw with a target three arrows ahead: 1 leaves it short, 2 more
        // lands on it, and the last 1 passes it without a second line.
        funnel.arrowFire = rig.Gc.countArrow + 3;

        funnel.OnFireArrow(1);
        Assert.Equal(0, Count(rig, FunnelEventLogger.ArrowCountLine));
        funnel.OnFireArrow(2);
        Assert.Equal(1, Count(rig, FunnelEventLogger.ArrowCountLine));
        funnel.OnFireArrow(1);
        Assert.Equal(1, Count(rig, FunnelEventLogger.ArrowCountLine));
        Assert.Equal(funnel.arrowFire + 1, rig.Gc.countArrow);
    }

    [Fact]
    public void The_revive_and_bonus_buttons_reach_the_log_through_the_interface_port()
    {
        // Recording ports would replace the interface's own here, and the presses would not reach
        // the log.
        using var rig = new ShellRig(realServices: true);
        rig.Ui.Ports.Funnel.OnNoThanksPressed();
        rig.Ui.Ports.Funnel.OnRewardPressed();
        Assert.Equal(1, Count(rig, FunnelEventLogger.NoThanksLine));
        Assert.Equal(1, Count(rig, FunnelEventLogger.RewardLine));
    }
}
