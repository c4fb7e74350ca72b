/*
 * Checks how Text and Image components turn their settings into draw commands. Apart from the
 * parser test, which calls RichText directly, each test puts a component on the fixture's canvas,
 * runs a frame and reads the recorded commands. Later changes to a component are followed by
 * another frame before the commands are read again. Drawn coordinates are pixels with y running
 * down, and a widget at offset zero is centred on (640, 360).
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Tests.Support;
using Stickbow.Engine.UI;

namespace Stickbow.Engine.Tests.UI;

public sealed class TextAndImageTests
{
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("<color=#ff0000>-12</color> hp", "-12|#FF0000FF; hp|-")]
    [InlineData("Gold <color=yellow>+50</color>!", "Gold |-;+50|#FFFF00FF;!|-")]
    [InlineData("<color=red>a<color=#00ff0080>b</color>c", "a|#FF0000FF;b|#00FF0080;c|#FF0000FF")]
    [InlineData("a</color><b>b</b>", "a</color><b>b</b>|-")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x</color>|-")]
    public void RichTextSplitsIntoColouredRuns(string text, string expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        // Each run is written as text|colour, with - for a run that has no colour of its own. In
        // the nested row the inner closing tag goes back to the outer red, so c is red again. A
        // closing tag with no opening one, an unknown tag and an unknown colour all stay in the
        // text as typed.
        Assert.Equal(expected, string.Join(";", runs.Select(r => $"{r.Text}|{(r.Color is { } c ? c.ToString() : "-")}")));
    }

    [Fact]
    public void ColouredRunsAreDrawnSideBySideByMeasuredWidth()
    {
        var ui = new UiFixture();
        var rt = ui.Canvas.CreateUiChild("label", new Vector2(400, 60));
        var text = rt.GameObject.AddComponent(new Text { Value = "<color=#ff0000>-12</color> hp", FontSize = 20, Alignment = TextAnchor.MiddleLeft, Color = Color.White.WithAlpha(0.5f) });
        ui.Frame();

        var cmds = ui.CommandsOf(ui.Canvas, DrawKind.Text);
        Assert.Equal(new[] { "-12", " hp" }, cmds.Select(c => c.Text));
        // The tag supplies the red, while the label's own alpha of 0.5 still applies.
        Assert.Equal(new Color(1, 0, 0, 0.5f), cmds[0].Color);
        Assert.Equal(440, cmds[0].A.X, 2);
        // The 400-wide rect starts at x 440, and the second run begins where the measured width of
        // the first ends. Its leading space belongs to the run, so no gap is added.
        Assert.Equal(440 + ui.Runtime.UI.TextMeasurer.Measure("-12", 20).X, cmds[1].A.X, 2);
        Assert.Equal(360 - 12, cmds[0].A.Y, 2);   // one 24-unit line box centred vertically
        Assert.All(cmds, c => Assert.Equal(TextAlign.Left, c.Align));

        text.Value = "Best: 12";
        text.Alignment = TextAnchor.UpperRight;
        ui.Frame();
        var single = ui.CommandsOf(ui.Canvas, DrawKind.Text).Single();
        // A label in one colour is a single command, aligned right and placed at the rect's top
        // right corner: 640 + 200 = 840 and 360 - 30 = 330.
        Assert.Equal((TextAlign.Right, new Vector2(840, 330)), (single.Align, single.A));
    }

    [Fact]
    public void WrapBreaksBetweenWordsAndBestFitShrinks()
    {
        var ui = new UiFixture();
        var rt = ui.Canvas.CreateUiChild("label", new Vector2(110, 200));
        var text = rt.GameObject.AddComponent(new Text { Value = "tap to shoot the boss", FontSize = 20, Wrap = true });
        ui.Frame();
        var lines = ui.CommandsOf(ui.Canvas, DrawKind.Text).Select(c => c.Text).ToArray();
        // The space at which a line breaks belongs to neither line.
        Assert.Equal(new[] { "tap to", "shoot the", "boss" }, lines);

        text.Wrap = false;
        text.BestFit = true;
        // Without wrapping, the whole text must fit on one line of 200. It is wider than that at
        // size 20, so the font has to shrink, and the check allows half a pixel of slack.
        rt.SizeDelta = new Vector2(200, 200);
        ui.Frame();
        var fitted = ui.CommandsOf(ui.Canvas, DrawKind.Text).Single();
        Assert.True(ui.Runtime.UI.TextMeasurer.Measure(fitted.Text!, fitted.FontSize).X <= 200.5f);
        Assert.True(fitted.FontSize < 20);
    }

    [Theory]
    [InlineData("Boss", 20, false, false, false)]
    [InlineData("Shadow Assassin", 20, false, false, true)]
    [InlineData("Shadow Assassin", 20, true, false, true)]
    [InlineData("Shadow Assassin", 6, true, false, false)]
    [InlineData("tap to shoot the boss", 20, false, true, true)]
    [InlineData("tap to shoot", 20, false, true, false)]
    public void A_drawn_label_tells_whether_its_text_spilled_out_of_its_rect(string value, float minFont, bool bestFit, bool wrap, bool spilled)
    {
        var ui = new UiFixture();
        var rt = ui.Canvas.CreateUiChild("label", new Vector2(100, 50));
        // The rect is 100 x 50 and a line at size 20 is 24 high. Best fit with a minimum of 20
        // cannot shrink the long name, so it spills, while a minimum of 6 lets it fit. Wrapped,
        // the longer sentence needs at least three lines, or 72, and spills downwards, but "tap to
        // shoot" takes two, or 48, and fits.
        var text = rt.GameObject.AddComponent(new Text { Value = value, FontSize = 20, MinFontSize = minFont, BestFit = bestFit, Wrap = wrap });
        // Before the first draw the frame is -1, so a caller can tell that Overflowed has not been
        // worked out yet.
        Assert.Equal(-1, text.DrawnFrame);

        ui.Frame();

        Assert.Equal(ui.Runtime.Time.FrameCount, text.DrawnFrame);
        Assert.Equal(spilled, text.Overflowed);
    }

    [Theory]
    [InlineData("-30", "-30")]
    [InlineData("Level <color=yellow>3</color>\nBoss", "Level |3|Boss")]
    public void ALabelThatOnlyChangesSizeIsLaidOutAgainWithoutGarbage(string value, string pieces)
    {
        var ui = new UiFixture();
        var rt = ui.Canvas.CreateUiChild("popup", new Vector2(400, 200));
        var text = rt.GameObject.AddComponent(new Text { Value = value, FontSize = 20 });
        var copies = new[] { value, new string(value.AsSpan()) }; // equal strings, as a game rebuilding its label hands over
        // Steps the scale through 50 sizes from 1.00 to 1.49 and swaps between the two equal
        // strings each frame. Any reuse of the layout must therefore compare the text and not the
        // reference.
        void Pop(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                rt.Transform.LocalScale = new Vector2(1f + 0.01f * (i % 50));
                text.Value = copies[i % 2];
                ui.Frame();
            }
        }
        // The first run meets all 50 scales and both strings, so whatever is set up once is
        // already in place when the second, identical run is measured.
        Pop(100);
        Assert.Equal(0, Allocations.Of(() => Pop(100)));
        Assert.Equal(pieces, string.Join("|", ui.CommandsOf(ui.Canvas, DrawKind.Text).Select(c => c.Text)));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.25f, 540, 50)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 690, 50)]
    [InlineData(FillMethod.Horizontal, false, 0f, 0, 0)]
    [InlineData(FillMethod.None, false, 0.25f, 540, 200)]
    public void FillAmountShrinksTheDrawnBar(FillMethod method, bool fromEnd, float amount, float x, float width)
    {
        var ui = new UiFixture();
        // The bar spans x 540 to 740. A quarter of 200 is 50, starting at 540, or at 740 - 50 =
        // 690 when filled from the end. With FillMethod.None the amount is ignored and the full
        // 200 is drawn.
        var bar = ui.AddImage(ui.Canvas.GameObject, "hp", Vector2.Zero, new Vector2(200, 20));
        bar.FillMethod = method;
        bar.FillFromEnd = fromEnd;
        bar.FillAmount = amount;
        ui.Frame();

        var rects = ui.CanvasCommands(DrawKind.GradientRect);
        // An empty bar draws no rect at all, so the test must stop here: Single would throw on an
        // empty list.
        if (width == 0) { Assert.Empty(rects); return; }
        Assert.Equal((x, width), (rects.Single().A.X, rects.Single().B.X));
    }

    [Fact]
    public void RadialFillSweepsClockwiseFromTwelve()
    {
        var ui = new UiFixture();
        var timer = ui.AddImage(ui.Canvas.GameObject, "cooldown", Vector2.Zero, new Vector2(80, 80));
        timer.Shape = ImageShape.Circle;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.25f;
        ui.Frame();

        var ring = ui.CanvasCommands(DrawKind.Ring).Single();
        // Angles are in degrees with -90 at twelve o'clock, so a quarter turn of 0.25 * 360 = 90
        // ends at 0, which is three o'clock. The radius is half of the 80-pixel rect.
        Assert.Equal((-90f, 0f, 40f), (ring.StartAngle, ring.EndAngle, ring.Radius));
    }

    [Fact]
    public void SpriteIsFittedIntoTheRectKeepingItsAspect()
    {
        var ui = new UiFixture();
        var icon = ui.AddImage(ui.Canvas.GameObject, "icon", Vector2.Zero, new Vector2(100, 50));
        // The circle's bounds are 2 x 2 about (3, 3), and the 50-high rect limits the scale to 25.
        // The sprite is centred by its bounds and not its origin, hence (640, 360) and radius 25.
        icon.Sprite = new VectorSprite().Circle(new Vector2(3, 3), 1, Color.Red);
        icon.Color = Color.White.WithAlpha(0.5f);
        ui.Frame();

        var circle = ui.CanvasCommands(DrawKind.Circle).Single();
        Assert.Equal((new Vector2(640, 360), 25f), (circle.A, circle.Radius));
        Assert.Equal(new Color(1, 0, 0, 0.5f), circle.Color);
    }
    [Theory]
    [InlineData(true, 560, 320, 720, 400)]   // a 2:1 picture fitted into a 160 x 160 slot: full width, half height, centred
    [InlineData(false, 560, 280, 720, 440)]
    public void A_picture_fills_its_slot_top_row_up_and_keeps_its_shape_when_asked(bool preserveAspect, float left, float top, float right, float bottom)
    {
        var ui = new UiFixture();
        var image = ui.AddImage(ui.Canvas.GameObject, "icon", Vector2.Zero, new Vector2(160, 160));
        // Two pixels in one row at four bytes each make the 8 bytes.
        image.Texture = new Texture(2, 1, new byte[8]);
        image.PreserveAspect = preserveAspect;
        ui.Frame();

        var quad = ui.CanvasCommands(DrawKind.Texture).Single();
        Assert.Same(image.Texture, quad.Texture);
        // Corners come clockwise from the top left. The slot spans y 280 to 440, and keeping 2:1
        // makes the picture 160 x 80, so it covers y 320 to 400.
        var corners = ui.Runtime.DrawList.VerticesOf(quad).ToArray();
        Assert.Equal([new(left, top), new(right, top), new(right, bottom), new(left, bottom)], corners);
        Assert.Empty(ui.CanvasCommands(DrawKind.GradientRect));
    }
}
