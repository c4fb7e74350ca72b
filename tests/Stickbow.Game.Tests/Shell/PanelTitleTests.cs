using Stickbow.Engine.Core;
using Stickbow.Engine.UI;

namespace Stickbow.Game.Tests.Shell;

/// <summary>A panel's title ribbon reads clearly: nothing the panel draws after it lies across the title.</summary>
public sealed class PanelTitleTests
{
    [Fact]
    public void No_burst_or_glow_of_a_panel_is_drawn_across_its_title_ribbon()
    {
        using var rig = new ShellRig();
        var ribbons = new List<Transform>();
        Collect(rig.Ui.canvas!.Transform, ribbons);
        // Every titled panel of the interface: stores, results, gifts, missions, settings, online…
        Assert.True(ribbons.Count >= 15, $"only {ribbons.Count} ribbons found");

        var problems = new List<string>();
        var graphics = new List<Graphic>();
        foreach (var ribbon in ribbons)
        {
            var panel = ribbon.Parent!;
            var title = RectTransform.Of(ribbon.GameObject).GetScreenRect();
            var whole = RectTransform.Of(panel.GameObject).GetScreenRect();
            // Siblings after the ribbon, and everything under them, are drawn over it.
            for (var i = ribbon.GetSiblingIndex() + 1; i < panel.ChildCount; i++)
            {
                var sibling = panel.GetChild(i);
                // A dialog over the whole panel (the black list's trade offer) is meant to cover its title too.
                var cover = RectTransform.Of(sibling.GameObject).GetScreenRect();
                if (cover.Width >= whole.Width && cover.Height >= whole.Height) continue;
                graphics.Clear();
                sibling.GameObject.GetComponentsInChildren(graphics, includeInactive: true);
                foreach (var g in graphics)
                {
                    if (Clipped(g.Transform, panel)) continue;
                    var r = RectTransform.Of(g.GameObject).GetScreenRect();
                    if (r.Width > 0 && r.Height > 0 && r.X < title.XMax && title.X < r.XMax && r.Y < title.YMax && title.Y < r.YMax)
                        problems.Add($"{panel.Parent?.GameObject.Name}/{panel.GameObject.Name}/{panel.GetChild(i).GameObject.Name}: '{g.GameObject.Name}' at {r} lies over the title at {title}");
                }
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void No_heading_of_a_panel_is_written_across_its_top_rim()
    {
        using var rig = new ShellRig();
        var boxes = new List<Transform>();
        Collect(rig.Ui.canvas!.Transform, boxes, "Box");
        Assert.True(boxes.Count >= 20, $"only {boxes.Count} panels found");
        var problems = new List<string>();
        var labels = new List<Text>();
        foreach (var box in boxes)
        {
            var frame = RectTransform.Of(box.GameObject).GetScreenRect();
            labels.Clear();
            box.GameObject.GetComponentsInChildren(labels, includeInactive: true);
            foreach (var label in labels)
            {
                if (Under(label.Transform, box, "Ribbon")) continue;
                var r = RectTransform.Of(label.GameObject).GetScreenRect();
                if (r.Y < frame.YMax && r.YMax > frame.YMax)
                    problems.Add($"{box.Parent?.GameObject.Name}: '{label.GameObject.Name}' at {r} crosses the top of {frame}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The frame's rim and a button's drop shadow: a button closer to the edge than this spills its shadow over the rim.
    private const float Margin = 14;

    [Theory]
    [InlineData("GetVideoRewardPanel")]
    [InlineData("RecompensePanel")]
    [InlineData("GetNewWeaponPanel")]
    [InlineData("GetGiftDailyMissionPanel")]
    [InlineData("DailyBonusPanel")]
    public void The_buttons_of_a_gift_panel_stay_inside_its_frame(string screen)
    {
        using var rig = new ShellRig();
        var ribbons = new List<Transform>();
        Collect(rig.Ui.canvas!.Transform, ribbons);
        var panel = ribbons.Select(r => r.Parent!).First(p => p.Parent?.GameObject.Name == screen);
        var frame = RectTransform.Of(panel.GameObject).GetScreenRect();
        var buttons = new List<Button>();
        panel.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            // The close button sits on the frame's corner on purpose.
            if (b.GameObject.Name is "Back" or "Close") continue;
            var r = RectTransform.Of(b.GameObject).GetScreenRect();
            Assert.True(r.X >= frame.X + Margin && r.XMax <= frame.XMax - Margin && r.Y >= frame.Y + Margin && r.YMax <= frame.YMax - Margin,
                $"'{b.GameObject.Name}' at {r} leaves the frame {frame} of {screen}");
        }
    }

    /// <summary>A graphic inside a masked window (a store's preview) is cut to that window.</summary>
    private static bool Clipped(Transform t, Transform panel)
    {
        for (var p = t; p != null && p != panel; p = p.Parent)
            if (p.GameObject.GetComponent<RectMask>() != null) return true;
        return false;
    }

    private static bool Under(Transform t, Transform top, string name)
    {
        for (var p = t; p != null && p != top; p = p.Parent)
            if (p.GameObject.Name == name) return true;
        return false;
    }

    private static void Collect(Transform t, List<Transform> found, string name = "Ribbon")
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.Name == name) found.Add(c);
            else Collect(c, found, name);
        }
    }
}
