/*
 * Compares the two ways the runtime can fill its draw list: on every frame, or only when someone
 * reads it. Each test sets `Rendering.DrawOnDemand` on a `UiFixture`, runs frames, then reads
 * `Runtime.DrawList`, and that read is what triggers a postponed draw. Results are judged by the
 * commands in the list, and in one test also by how often a probe renderer was asked to draw. When
 * a test reads the list therefore matters: an extra read in on-demand mode can add a draw and
 * change the counts.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Tests.UI;

namespace Stickbow.Engine.Tests.Rendering;

public sealed class DrawOnDemandTests
{
    private sealed class CountingRenderer : Renderer
    {
        public int Draws;

        public override void Draw(DrawContext context)
        {
            Draws++;
            context.List.Circle(context.WorldToPixel(Transform.Position), 4, Color.White);
        }
    }

    // A moving shape, a particle burst and a trail: the list read after the frames must not depend on
    // whether every frame was drawn.
    private static (UiFixture Ui, GameObject Mover) Field(bool onDemand)
    {
        // Both worlds are built by the same steps in the same order, so only the drawing mode can
        // make their particles or trails differ.
        var ui = new UiFixture();
        ui.Runtime.Rendering.DrawOnDemand = onDemand;
        ui.Scene.Create("camera").AddComponent(new Camera());
        var mover = ui.Scene.Create("mover");
        mover.AddComponent(new ShapeRenderer { Sprite = new VectorSprite().Circle(Vector2.Zero, 0.5f, Color.Red) });
        mover.AddComponent(new TrailRenderer { Time = 0.2f, StartWidth = 0.2f });
        var sparks = ui.Scene.Create("sparks").AddComponent(new ParticleEmitter());
        sparks.Play();
        return (ui, mover);
    }

    /// <summary>
    /// Copies the command fields into tuples, which compare by value. Triangle and polyline
    /// commands are compared by vertex count, not by the vertices themselves.
    /// </summary>
    private static List<(DrawKind, Vector2, Vector2, float, Color, int)> Snapshot(DrawList list)
    {
        var all = new List<(DrawKind, Vector2, Vector2, float, Color, int)>();
        foreach (var c in list.Commands) all.Add((c.Kind, c.A, c.B, c.Radius, c.Color, c.VertexCount));
        return all;
    }

    [Fact]
    public void A_list_built_when_read_matches_one_built_every_frame()
    {
        var (eager, eagerMover) = Field(onDemand: false);
        var (lazy, lazyMover) = Field(onDemand: true);

        for (var i = 0; i < 20; i++)
        {
            // Neither list is read inside the loop, so the lazy world must record its trail points
            // and age its sparks without the help of a draw.
            eagerMover.Transform.Position = new Vector2(i * 0.3f, MathF.Sin(i));
            lazyMover.Transform.Position = new Vector2(i * 0.3f, MathF.Sin(i));
            eager.Frame();
            lazy.Frame();
        }

        // Two empty lists would also be equal, so this makes sure there was something to compare.
        Assert.NotEmpty(eager.Runtime.DrawList.Commands.ToArray());
        Assert.Equal(Snapshot(eager.Runtime.DrawList), Snapshot(lazy.Runtime.DrawList));
    }

    [Fact]
    public void Frames_nobody_reads_are_not_drawn_and_a_read_draws_the_latest_once()
    {
        var ui = new UiFixture();
        ui.Runtime.Rendering.DrawOnDemand = true;
        ui.Scene.Create("camera").AddComponent(new Camera());
        var go = ui.Scene.Create("probe");
        var r = go.AddComponent(new CountingRenderer());

        ui.Frame(10);
        Assert.Equal(0, r.Draws);
        go.Transform.Position = new Vector2(1, 0);
        var first = ui.Runtime.DrawList.Commands[0].A;
        // A second read with no frame in between must reuse the built list, so the count stays at
        // 1.
        _ = ui.Runtime.DrawList;
        Assert.Equal(1, r.Draws);

        go.Transform.Position = new Vector2(3, 0);
        ui.Frame();
        Assert.True(ui.Runtime.DrawList.Commands[0].A.X > first.X);
        Assert.Equal(2, r.Draws);

        // With the mode off, three unread frames are drawn all the same: 2 + 3 = 5.
        ui.Runtime.Rendering.DrawOnDemand = false;
        ui.Frame(3);
        Assert.Equal(5, r.Draws);
    }

    [Fact]
    public void Renderers_hidden_and_shown_over_unread_frames_draw_once_each_in_sorting_order()
    {
        var ui = new UiFixture();
        ui.Runtime.Rendering.DrawOnDemand = true;
        ui.Scene.Create("camera").AddComponent(new Camera());
        var renderers = Enumerable.Range(0, 100).Select(i =>
        {
            var r = ui.Scene.Create($"r{i}").AddComponent(new CountingRenderer());
            r.SortingOrder = i % 3;
            return r;
        }).ToList();
        ui.Frame();

        for (var i = 0; i < 100; i++)
            if (i % 4 != 0) renderers[i].GameObject.SetActive(false);
        ui.Frame(5);
        // Hiding and showing 8 with no frame between must still move it behind its equals. Both 8
        // and 5 have sorting order 2, so they end up last, in the order they were shown.
        renderers[8].GameObject.SetActive(false);
        renderers[8].GameObject.SetActive(true);
        renderers[5].GameObject.SetActive(true);
        ui.Frame();

        var sources = new List<object?>();
        foreach (var c in ui.Runtime.DrawList.Commands) sources.Add(c.Source);
        var shown = renderers.Where((_, i) => i % 4 == 0 && i != 8).Append(renderers[8]).Append(renderers[5]);
        // `OrderBy` is stable, so renderers of equal order keep their place in `shown`, with 8 and
        // 5 appended at the end.
        Assert.Equal(shown.OrderBy(r => r.SortingOrder), sources);
        Assert.Equal(27, ui.Runtime.Rendering.RendererCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(30)]
    public void A_held_button_looks_the_same_however_rarely_it_is_drawn(int heldFrames)
    {
        UiFixture Held(bool onDemand)
        {
            var ui = new UiFixture();
            ui.Runtime.Rendering.DrawOnDemand = onDemand;
            ui.AddButton(ui.Canvas.GameObject, "b", Vector2.Zero, new Vector2(200, 100));
            ui.Frame();
            ui.Down(new Vector2(640, 360));
            ui.Frame(heldFrames - 1);
            return ui;
        }

        // The list is first read here, after the hold, so the on-demand button must have reached
        // the same pressed look without intermediate draws.
        var every = Held(onDemand: false).CanvasCommands(DrawKind.GradientRect).Single();
        var once = Held(onDemand: true).CanvasCommands(DrawKind.GradientRect).Single();

        Assert.Equal(every.B.X, once.B.X, 3);
        Assert.Equal(every.Color.R, once.Color.R, 3);
    }
}
