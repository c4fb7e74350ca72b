/*
 * Checks that a RendererView draws the shapes of another object's subtree inside its own rect on a
 * canvas. The test builds an inactive figure of three dots, runs a frame and reads the circles
 * recorded for the canvas. It then mirrors the view, shows the hidden dot and runs a second frame,
 * since the draw list changes only when a frame is drawn.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;

namespace Stickbow.Engine.Tests.UI;

public sealed class RendererViewTests
{
    private static readonly Color Blue = new(0, 0, 1, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    /// <summary>
    /// Adds a child with one circle of radius 0.5, placed in the figure's own space, and returns
    /// its renderer so that the test can look it up later.
    /// </summary>
    private static ShapeRenderer Dot(GameObject parent, string name, Vector2 at, Color color, int order)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = at;
        return go.AddComponent(new ShapeRenderer { Sprite = new VectorSprite().Circle(Vector2.Zero, 0.5f, color), SortingOrder = order });
    }

    [Fact]
    public void A_view_draws_its_inactive_source_into_its_rect_in_sorting_order_and_only_what_is_shown_under_it()
    {
        var ui = new UiFixture();
        // A 4 x 4 figure space (y up) drawn into a 200 x 200 rect at the canvas centre: 50 pixels a unit.
        var holder = ui.Canvas.CreateUiChild("Preview", new Vector2(200, 200)).GameObject;
        var figure = ui.Scene.Create("Figure");
        figure.SetActive(false);
        figure.Transform.LocalPosition = new Vector2(500, -300);   // where the source stands does not matter
        var front = Dot(figure, "Front", new Vector2(1, 1), Color.Red, 5);
        var back = Dot(figure, "Back", new Vector2(-1, 0), Blue, 1);
        // The highest sorting order would make this the last circle, so it turns up as a third
        // entry once it is shown.
        var hidden = Dot(figure, "Hidden", Vector2.Zero, Green, 9);
        hidden.GameObject.SetActive(false);
        // The frame runs from -2 to 2 on both axes, so figure point (0, 0) falls on the rect's
        // centre. Front at (1, 1) is drawn 50 pixels right and 50 up, at (690, 310), with radius
        // 0.5 * 50 = 25.
        var view = holder.AddComponent(new RendererView { Source = figure, Frame = new Rect(-2, -2, 4, 4) });
        ui.Frame();

        var circles = ui.CommandsOf(ui.Canvas, DrawKind.Circle);
        Assert.Equal(new[] { Blue, Color.Red }, circles.Select(c => c.Color));
        Assert.Equal(new Vector2(640 - 50, 360), circles[0].A);
        Assert.Equal(new Vector2(640 + 50, 360 - 50), circles[1].A);
        Assert.Equal(25, circles[1].Radius, 3);
        // The field itself draws nothing of the figure.
        Assert.Empty(ui.CommandsOf(front));
        Assert.Equal(new Renderer[] { back, front }, view.Shown());

        // Mirrored, and with the hidden part shown again.
        view.FlipX = true;
        // Only the dot's own flag changes. The figure stays inactive, so the view goes by the
        // flags beneath its source and not by the source's own.
        hidden.GameObject.SetActive(true);
        ui.Frame();
        circles = ui.CommandsOf(ui.Canvas, DrawKind.Circle);
        Assert.Equal(new[] { Blue, Color.Red, Green }, circles.Select(c => c.Color));
        Assert.Equal(new Vector2(640 + 50, 360), circles[0].A);
    }
}
