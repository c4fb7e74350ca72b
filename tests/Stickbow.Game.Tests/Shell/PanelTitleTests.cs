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

    /// <summary>A graphic inside a masked window (a store's preview) is cut to that window.</summary>
    private static bool Clipped(Transform t, Transform panel)
    {
        for (var p = t; p != null && p != panel; p = p.Parent)
            if (p.GameObject.GetComponent<RectMask>() != null) return true;
        return false;
    }

    private static void Collect(Transform t, List<Transform> ribbons)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.Name == "Ribbon") ribbons.Add(c);
            else Collect(c, ribbons);
        }
    }
}
