/*
 * Drives pointer input through a UiFixture, in most tests as taps, presses, moves and lifts, and
 * checks which widget receives it. Each test builds its own fixture, so no state passes from one
 * to the next. Probes returned by AddButton keep a log of press, release and click, and the tests
 * read that log or its click count. The drawing tests instead run frames and read the recorded
 * draw commands. Positions are pixels on a 1280 x 720 screen, and a widget added at Vector2.Zero
 * is centred on it.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;

namespace Stickbow.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// The middle of the 1280 x 720 screen. A 200 x 100 button at offset zero covers x 540 to 740
    /// and y 310 to 410, so this point hits it.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void TapReachesTheTopmostButtonWithPressReleaseAndClickInOrder()
    {
        var ui = new UiFixture();
        var below = ui.AddButton(ui.Canvas.GameObject, "below", Vector2.Zero, new Vector2(200, 100));
        // Added later to the same parent, so it lies on top. Its 50 pixel shift makes it span x
        // 590 to 790, which overlaps the lower button at the centre but leaves x 540 to 590 of
        // that button uncovered.
        var above = ui.AddButton(ui.Canvas.GameObject, "above", new Vector2(50, 0), new Vector2(200, 100));

        ui.Down(Centre);
        Assert.Equal(new[] { "press" }, above.Log);
        Assert.True(above.Button.IsPressed);
        ui.Up();

        Assert.Equal(new[] { "press", "release", "click" }, above.Log);
        Assert.Empty(below.Log);

        ui.Tap(new Vector2(560, 360));   // only the lower button is under this point
        Assert.Equal(1, below.Clicks);
        Assert.Equal(1, above.Clicks);
    }

    [Fact]
    public void A_press_on_a_disabled_button_is_reported_as_refused_and_never_clicks()
    {
        var ui = new UiFixture();
        var locked = ui.AddButton(ui.Canvas.GameObject, "locked", Vector2.Zero, new Vector2(200, 100));
        var refused = 0;
        locked.Button.OnDisabledPress.AddListener(() => refused++);
        locked.Button.Interactable = false;

        ui.Tap(Centre);
        // Both counts are copied now because the second tap changes them. Comparing (1, 0) with
        // the later (1, 1) shows that the refusal came from the locked tap alone and the click
        // from the unlocked one.
        var whileLocked = (refused, locked.Clicks);
        locked.Button.Interactable = true;
        ui.Tap(Centre);

        Assert.Equal((1, 0), whileLocked);
        Assert.Equal((1, 1), (refused, locked.Clicks));
    }

    [Theory]
    [InlineData("hidden", 1)]         // a hidden button is not there at all
    [InlineData("disabled", 0)]       // a non-interactable button still covers the one beneath
    [InlineData("modal", 0)]          // a full-screen panel image blocks everything under it
    [InlineData("passThrough", 1)]    // ... unless its group lets pointers through
    [InlineData("lowerCanvas", 1)]    // a canvas with a lower sorting order sits beneath
    public void CoveredOrUnavailableButtonsGetNothing(string situation, int expectedBottomClicks)
    {
        var ui = new UiFixture();
        var bottom = ui.AddButton(ui.Canvas.GameObject, "bottom", Vector2.Zero, new Vector2(200, 100));
        var top = ui.AddButton(ui.Canvas.GameObject, "top", Vector2.Zero, new Vector2(200, 100));
        // Stays null except in the lowerCanvas case. The check below then falls back to an empty
        // list, so one assertion serves every case.
        UiFixture.Probe? underneath = null;
        switch (situation)
        {
            case "hidden": top.GameObject.SetActive(false); break;
            case "disabled": top.Button.Interactable = false; break;
            case "modal":
            case "passThrough":
                // The top button is hidden so that the panel alone stands between the pointer and
                // the bottom button.
                top.GameObject.SetActive(false);
                // The zero size is only a start: Stretch makes the panel fill the canvas. It is
                // added after the bottom button, so it lies above it.
                var panel = ui.AddImage(ui.Canvas.GameObject, "modal", Vector2.Zero, Vector2.Zero);
                panel.RectTransform.Stretch();
                panel.Color = new Color(0, 0, 0, 0.5f);
                if (situation == "passThrough") panel.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
                break;
            case "lowerCanvas":
                top.GameObject.SetActive(false);
                // This canvas is created last, so only the sorting order of -1 puts it beneath the
                // main one. Its button sits at the same spot and must log nothing.
                var back = ui.Scene.CreateCanvas("back", sortingOrder: -1);
                underneath = ui.AddButton(back.GameObject, "underneath", Vector2.Zero, new Vector2(200, 100));
                break;
        }

        ui.Tap(Centre);

        Assert.Equal(expectedBottomClicks, bottom.Clicks);
        Assert.Equal(0, top.Clicks);
        Assert.Empty(underneath?.Log ?? new List<string>());
        // Zero clicks alone would also fit a button that was pressed and never clicked, so the log
        // is checked for the press too.
        if (expectedBottomClicks == 0) Assert.DoesNotContain("press", bottom.Log);
    }

    [Fact]
    public void ReleasingAwayFromTheButtonReleasesWithoutClicking()
    {
        var ui = new UiFixture();
        var b = ui.AddButton(ui.Canvas.GameObject, "b", Vector2.Zero, new Vector2(200, 100));
        ui.Down(Centre);
        // (100, 100) is well outside the button's x 540 to 740, y 310 to 410.
        ui.MoveTo(new Vector2(100, 100));
        ui.Up();
        Assert.Equal(new[] { "press", "release" }, b.Log);

        // The first gesture added no click, so a count of 1 at the end can only come from this
        // second one.
        ui.Down(Centre);
        ui.MoveTo(new Vector2(100, 100));
        ui.MoveTo(Centre);                 // back over it before lifting still counts
        ui.Up();
        Assert.Equal(1, b.Clicks);
    }

    [Fact]
    public void FingersThatBeganOnUiAreOverUiUntilTheyLift()
    {
        var ui = new UiFixture();
        var label = ui.AddImage(ui.Canvas.GameObject, "hud", Vector2.Zero, new Vector2(200, 100));
        // Centred at x = 640 - 400 = 240, so it spans x 140 to 340 and finger 2 goes down in its
        // middle. Only RaycastTarget = false keeps that finger off the UI.
        var noHit = ui.AddImage(ui.Canvas.GameObject, "decoration", new Vector2(-400, 0), new Vector2(200, 100));
        noHit.RaycastTarget = false;
        _ = label;

        ui.Down(Centre, finger: 1);
        ui.Down(new Vector2(240, 360), finger: 2);   // over the non-target image: the game's aim
        ui.MoveTo(new Vector2(10, 10), finger: 1);   // dragging off the UI keeps the finger "on UI"
        Assert.True(ui.Runtime.UI.IsPointerOverUI(1));
        Assert.False(ui.Runtime.UI.IsPointerOverUI(2));

        ui.Up(finger: 1);
        Assert.True(ui.Runtime.UI.IsPointerOverUI(1));   // the release frame still belongs to the UI
        // One more frame after the lift ends the finger's hold on the UI. Finger 9 never went
        // down, and asking about it gives false.
        ui.Frame();
        Assert.False(ui.Runtime.UI.IsPointerOverUI(1));
        Assert.False(ui.Runtime.UI.IsPointerOverUI(9));
    }

    [Fact]
    public void PressedButtonShrinksAndDisabledButtonLooksDimmed()
    {
        var ui = new UiFixture();
        var b = ui.AddButton(ui.Canvas.GameObject, "b", Vector2.Zero, new Vector2(200, 100));
        ui.Frame();
        // The idle look is taken before the press as the baseline. Single also proves that the
        // button draws exactly one gradient rect.
        var idle = ui.CanvasCommands(DrawKind.GradientRect).Single();

        ui.Down(Centre);
        ui.Frame(10);
        var pressed = ui.CanvasCommands(DrawKind.GradientRect).Single();
        // B is the drawn size. Ten frames need not finish the shrink, so the width may lie
        // anywhere below idle but not under idle times PressedScale, with 0.01 of slack for
        // rounding.
        Assert.True(pressed.B.X < idle.B.X && pressed.B.X >= idle.B.X * b.Button.PressedScale - 0.01f);
        Assert.True(pressed.Color.R < idle.Color.R);
        ui.Up();

        b.Button.Interactable = false;
        ui.Frame();
        Assert.True(ui.CanvasCommands(DrawKind.GradientRect).Single().Color.R < 0.6f);
    }

    [Fact]
    public void WorldCanvasFollowsItsObjectAndIgnoresPointersByDefault()
    {
        var ui = new UiFixture();
        ui.Scene.Create("camera").AddComponent(new Camera());
        var world = ui.Scene.CreateCanvas("health");
        world.RenderMode = RenderMode.WorldSpace;
        // The size of a world canvas is in world units, so this one is 2 wide and 0.5 high,
        // centred on its object.
        world.RectTransform.SizeDelta = new Vector2(2, 0.5f);
        var bar = ui.AddImage(world.GameObject, "fill", Vector2.Zero, Vector2.Zero);
        bar.RectTransform.Stretch();
        world.Transform.Position = new Vector2(4, 2);
        ui.Frame();

        var rect = ui.CanvasCommands(DrawKind.GradientRect);
        var drawn = ui.CommandsOf(world, DrawKind.GradientRect).Single();
        // 720 pixels of height over 32 world units gives 22.5 pixels a unit.
        var ppu = 720f / 32f;
        Assert.Empty(rect);
        // The left edge is at world x 4 - 1 = 3, so 640 + 67.5 = 707.5. The top edge is at 2 +
        // 0.25 = 2.25, and since world y runs up while drawing runs down it lands at 360 - 50.625
        // = 309.375.
        Assert.Equal(640 + (4 - 1) * ppu, drawn.A.X, 2);
        Assert.Equal(360 - (2 + 0.25f) * ppu, drawn.A.Y, 2);
        Assert.Equal(2 * ppu, drawn.B.X, 2);

        // The finger goes down on the bar's own screen centre, so a false answer cannot come from
        // missing it.
        ui.Down(bar.RectTransform.GetScreenCenter());
        Assert.False(ui.Runtime.UI.IsPointerOverUI(UiFixture.Finger));
    }
}
