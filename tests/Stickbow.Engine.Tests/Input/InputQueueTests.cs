/*
 * Checks how InputState spreads reports that arrive between two frames over the frames that
 * follow, so that a quick tap or click is not lost. The Set and Release calls stand for the host,
 * and each BeginFrame takes the reports one frame can show while the others wait, counted by
 * QueuedCount. The later tests cover the cases where nothing may pile up: repeated held reports,
 * ReleaseAll and a flood.
 */
using System.Numerics;
using Stickbow.Engine.Input;

namespace Stickbow.Engine.Tests.Input;

public sealed class InputQueueTests
{
    private static readonly Vector2 At = new(100, 200);

    [Fact]
    public void A_click_within_one_frame_is_a_press_in_one_frame_and_a_release_in_the_next()
    {
        var input = new InputState();
        input.SetMousePosition(At);
        input.SetMouseButton(true);
        input.SetMouseButton(false);

        // Press and release are both waiting, but one frame cannot show a contact as begun and
        // ended, so the release stays for the next BeginFrame.
        input.BeginFrame();
        Assert.True(input.MouseButtonPressed);
        // The mouse also appears as a touch under its own finger id, with no movement yet in the
        // frame it begins.
        Assert.Equal(new Touch(InputState.MouseFingerId, TouchPhase.Began, At, Vector2.Zero), Assert.Single(input.Touches));

        input.BeginFrame();
        Assert.True(input.MouseButtonReleased);
        Assert.Equal(TouchPhase.Ended, Assert.Single(input.Touches).Phase);

        input.BeginFrame();
        Assert.Empty(input.Touches);
        Assert.Equal(0, input.QueuedCount);
    }

    [Fact]
    public void A_tap_ends_where_the_finger_went_down_and_a_later_move_waits_for_its_frame()
    {
        var input = new InputState();
        var later = new Vector2(300, 50);
        input.SetContact(3, At);
        input.ReleaseContact(3);
        input.SetContact(3, later);             // a second tap of the same finger in the same frame

        var phases = new List<(TouchPhase, Vector2)>();
        // Three reports take three frames, and the fourth has no news, so the finger rests. The
        // second tap's position must not move the Ended touch away from At.
        for (var frame = 0; frame < 4; frame++)
        {
            input.BeginFrame();
            phases.AddRange(input.Touches.Select(t => (t.Phase, t.Position)));
        }
        Assert.Equal(new[] { (TouchPhase.Began, At), (TouchPhase.Ended, At), (TouchPhase.Began, later), (TouchPhase.Stationary, later) }, phases);
    }

    [Theory]
    [InlineData(new[] { true, false }, "down,up,-")]           // tapped within one frame
    [InlineData(new[] { true, false, true, false }, "down,up,down,up,-")]
    [InlineData(new[] { true, true, true }, "down,held,held")] // a host reporting the held key every frame changes nothing
    public void A_key_tapped_within_one_frame_is_seen_down_then_up(bool[] reportsBeforeFirstFrame, string expected)
    {
        var input = new InputState();
        foreach (var down in reportsBeforeFirstFrame) input.SetKey(Key.P, down);
        var seen = new List<string>();
        // The expected text also sets how many frames are run, one for each comma-separated word.
        foreach (var _ in expected.Split(','))
        {
            input.BeginFrame();
            // The edges are asked before the plain state, so "held" stands for a frame in which
            // the key neither went down nor up.
            seen.Add(input.GetKeyDown(Key.P) ? "down" : input.GetKeyUp(Key.P) ? "up" : input.GetKey(Key.P) ? "held" : "-");
        }
        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void Held_reports_every_frame_keep_a_contact_moving_as_before()
    {
        var input = new InputState();
        input.SetMousePosition(At);
        input.SetMouseButton(true);
        input.BeginFrame();
        // The move and the repeated press fit into one frame: the button is already down, so the
        // second report starts no new touch and leaves nothing waiting.
        input.SetMousePosition(At + Vector2.UnitX);
        input.SetMouseButton(true);
        input.BeginFrame();
        var touch = Assert.Single(input.Touches);
        Assert.Equal(TouchPhase.Moved, touch.Phase);
        Assert.Equal(Vector2.UnitX, touch.DeltaPosition);
        Assert.True(input.MouseButtonHeld);
        Assert.Equal(0, input.QueuedCount);
    }

    [Fact]
    public void Releasing_everything_drops_the_reports_still_waiting()
    {
        var input = new InputState();
        input.SetKey(Key.Space, true);
        input.SetKey(Key.Space, false);
        input.SetMouseButton(true);
        // Had the three reports stayed in the queue, the next frame would show Space going down
        // and a touch beginning.
        input.ReleaseAll();
        input.BeginFrame();
        Assert.False(input.GetKey(Key.Space));
        Assert.Empty(input.Touches);
    }

    [Fact]
    public void A_flood_of_reports_is_merged_rather_than_lagging_behind()
    {
        var input = new InputState();
        // The last report, i = 2999, is odd and so says up. Showing each change in its own frame
        // would take thousands of frames, yet one BeginFrame must empty the queue and end on that
        // last state.
        for (var i = 0; i < 3000; i++) input.SetKey(Key.A, i % 2 == 0);
        input.BeginFrame();
        Assert.Equal(0, input.QueuedCount);
        Assert.False(input.GetKey(Key.A));
    }
}
