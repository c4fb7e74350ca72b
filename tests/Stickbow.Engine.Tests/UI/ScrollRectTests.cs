/*
 * Checks dragging, end limits, inertia and clipping of a ScrollRect. Carousel builds the same
 * strip for each test, and the tests then drag with a finger or set the position directly and read
 * ContentPosition. That position is 0 with the strip's left end in view and falls to 400 - 1200 =
 * -800 at the right end. The item button's log shows how a drag and a press share one finger.
 */
using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;

namespace Stickbow.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    /// <summary>A 400-wide viewport at the screen centre over a 1200-wide strip of three item buttons.</summary>
    private static (UiFixture Ui, ScrollRect Scroll, UiFixture.Probe Item) Carousel(bool inertia)
    {
        var ui = new UiFixture();
        var view = ui.AddImage(ui.Canvas.GameObject, "store", Vector2.Zero, new Vector2(400, 100));
        var content = view.CreateUiChild("content", new Vector2(1200, 100));
        // Pinned to the viewport's left edge, the content has position 0 when both left ends line
        // up, and scrolling on makes it negative.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        var scroll = view.GameObject.AddComponent(new ScrollRect { Content = content, Inertia = inertia });
        var item = ui.AddButton(content.GameObject, "item0", Vector2.Zero, new Vector2(380, 90));
        // Replaces the centred layout from AddButton, so that the item is placed from the left
        // edge of the strip.
        item.Button.GetComponent<RectTransform>()!.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(380, 90));
        ui.Frame();
        return (ui, scroll, item);
    }

    [Fact]
    public void DragMovesTheContentRaisesEventsAndCancelsTheItemClick()
    {
        var (ui, scroll, item) = Carousel(inertia: false);
        var events = new List<string>();
        scroll.DragBegan += _ => events.Add("begin");
        scroll.Dragged += _ => events.Add("drag");
        scroll.DragEnded += _ => events.Add("end");

        ui.Down(new Vector2(640, 360));
        ui.MoveTo(new Vector2(600, 360));
        // The two moves are 40 and 60 pixels to the left, so the content ends at -100, which is
        // 100 / 800 = 0.125 of the way. Each move raises one drag event between a single begin and
        // end.
        ui.MoveTo(new Vector2(540, 360));
        ui.Up();

        Assert.Equal(-100, scroll.ContentPosition, 2);
        Assert.Equal(100f / 800f, scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal(new[] { "begin", "drag", "drag", "end" }, events);
        // The press is logged when the finger goes down, before any drag. The content follows the
        // finger, so the item is still under it at the lift, and it is the drag that withholds the
        // click.
        Assert.Equal(new[] { "press", "release" }, item.Log);
        Assert.True(ui.Runtime.UI.IsPointerOverUI(UiFixture.Finger));
    }

    // A locked panel (a group that is not interactable) keeps its scroll view and its buttons still,
    // while they go on covering what lies beneath.
    [Fact]
    public void ALockedGroupStopsTheDragAndTheItemPress()
    {
        var (ui, scroll, item) = Carousel(inertia: false);
        var before = scroll.ContentPosition;
        // The group sits on the viewport object, so it governs both the scroll view there and the
        // item further down.
        scroll.GameObject.AddComponent(new CanvasGroup { Interactable = false });

        ui.Down(new Vector2(640, 360));
        ui.MoveTo(new Vector2(540, 360));
        ui.Up();

        Assert.Equal(before, scroll.ContentPosition, 2);
        Assert.False(scroll.IsDragging);
        Assert.Empty(item.Log);
        // The locked panel still catches the finger, so nothing beneath it would be reached.
        Assert.True(ui.Runtime.UI.IsPointerOverUI(UiFixture.Finger));
    }

    [Fact]
    public void ContentStaysWithinItsEndsAndNormalisedPositionSetsIt()
    {
        var (ui, scroll, _) = Carousel(inertia: false);
        ui.Down(new Vector2(640, 360));
        ui.MoveTo(new Vector2(900, 360));   // dragging right at the left end does nothing
        ui.Up();
        Assert.Equal(0, scroll.ContentPosition, 2);

        // Positions set from code are held to the same ends as a drag: 1 gives -800, -5000 is
        // clamped to -800, and 0.5 gives -400. None of these needs a frame.
        scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-800, scroll.ContentPosition, 2);
        scroll.ContentPosition = -5000;
        Assert.Equal(-800, scroll.ContentPosition, 2);
        scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-400, scroll.ContentPosition, 2);
    }

    [Fact]
    public void ReleasedContentCoastsWithInertiaAndTheViewportClips()
    {
        var (ui, scroll, item) = Carousel(inertia: true);
        ui.Down(new Vector2(640, 360));
        // Six moves of 20 pixels, from 620 down to 520, give the content a steady leftward speed
        // to carry on with after the lift.
        for (var x = 620; x >= 520; x -= 20) ui.MoveTo(new Vector2(x, 360));
        ui.Up();
        var released = scroll.ContentPosition;
        ui.Frame(10);
        Assert.True(scroll.ContentPosition < released - 1f, $"coasted from {released} to {scroll.ContentPosition}");

        var commands = ui.Runtime.DrawList.Commands.ToArray();
        var begin = Array.FindIndex(commands, c => c.Kind == DrawKind.ScissorBegin);
        // The item is told apart by its width: 380 lies between the bounds, while the 400-wide
        // viewport image does not.
        var itemDraw = Array.FindIndex(commands, c => c.Kind == DrawKind.GradientRect && c.B.X > 300 && c.B.X < 390);
        var end = Array.FindIndex(commands, c => c.Kind == DrawKind.ScissorEnd);
        // FindIndex gives -1 when nothing matches. With begin at 0 or more, a missing item or a
        // missing end breaks the chain, so this checks presence as well as order.
        Assert.True(begin >= 0 && begin < itemDraw && itemDraw < end);
        Assert.Equal(new Vector2(440, 310), commands[begin].A);
        Assert.Equal(new Vector2(400, 100), commands[begin].B);
        _ = item;
    }
}
