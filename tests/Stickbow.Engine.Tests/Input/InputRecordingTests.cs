/*
 * Plays a scripted session into a live InputState, keeps the InputFrame taken in each frame, and
 * checks that feeding those to another InputState shows the same input. Report acts as the host,
 * and Seen turns what a game can query into a string that is compared frame by frame. Playback is
 * always Feed and then BeginFrame. One test replays from the start, the other joins a session that
 * is already running.
 */
using System.Numerics;
using Stickbow.Engine.Input;

namespace Stickbow.Engine.Tests.Input;

public sealed class InputRecordingTests
{
    private static readonly Vector2 A = new(100, 200), B = new(300, 50);

    // Host reports for frame i of a little session: taps, a held drag, keys tapped and held, a pad, and
    // the desktop's habit of reporting the mouse's place every frame.
    private static void Report(InputState input, int i)
    {
        // The position is reported every frame but changes only at frame 6, which is what lets a
        // later frame be recorded without events.
        input.SetMousePosition(i < 6 ? A : B);
        switch (i)
        {
            case 1: input.SetMouseButton(true); input.SetMouseButton(false); break;  // a click inside one frame
            case 3: input.SetContact(4, A); break;
            // The tap spans two frames: W goes down in this one and up in frame 5, while contact 4
            // is still held.
            case 4: input.SetContact(4, B); input.SetKey(Key.W, true); input.SetKey(Key.W, false); break;
            case 5: input.SetKey(Key.Space, true); input.Gamepad(1).RightTrigger = 1f; input.Gamepad(1).Connected = true; input.Gamepad(1).SetButton(PadButton.A, true); break;
            case 6: input.Gamepad(1).SetButton(PadButton.A, false); input.Gamepad(1).SetButton(PadButton.DPadUp, true); break;
            case 7: input.SetMouseButton(true); input.SetMouseWheel(2); break;
            // Lets go of what earlier frames left held: contact 4, Space, the mouse button and the
            // pad.
            case 8: input.SetMouseWheel(0); input.ReleaseAll(); break;
            case 9: for (var k = 0; k < 1500; k++) input.SetKey(Key.A, k % 2 == 0); input.SetContact(2, A); break;  // a flood, taken whole
        }
    }

    /// <summary>
    /// Only what is written here gets compared, so input state added to the engine goes unchecked
    /// by these tests until it is added to this string.
    /// </summary>
    private static string Seen(InputState input)
        => string.Join(" ", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position}"))
           + $" | held {input.MouseButtonHeld} pressed {input.MouseButtonPressed} released {input.MouseButtonReleased} wheel {input.MouseWheel}"
           + $" | A {input.GetKey(Key.A)} W {input.GetKeyDown(Key.W)}{input.GetKeyUp(Key.W)} Space {input.GetKey(Key.Space)}{input.GetKeyUp(Key.Space)}"
           + $" | trigger {input.Gamepad(1).RightTriggerPressed}{input.Gamepad(1).RightTriggerHeld}{input.Gamepad(1).RightTriggerReleased}"
           + $" A {input.Gamepad(1).GetButtonDown(PadButton.A)}{input.Gamepad(1).GetButton(PadButton.A)}{input.Gamepad(1).GetButtonUp(PadButton.A)} up {input.Gamepad(1).GetButton(PadButton.DPadUp)}";

    [Fact]
    public void Taken_frames_fed_to_a_fresh_input_show_the_game_the_same_thing_every_frame()
    {
        var live = new InputState();
        var recorded = new List<InputFrame>();
        var seen = new List<string>();
        // Stores a clone, so the recording does not depend on what the live input does with its
        // frame afterwards.
        live.FrameTaken += f => recorded.Add(f.Clone());
        // Runs past the last scripted report at frame 9, so that the frames after it are compared
        // as well.
        for (var i = 0; i < 12; i++)
        {
            Report(live, i);
            live.BeginFrame(1f / 60f);
            seen.Add(Seen(live));
        }

        var replayed = new InputState();
        for (var i = 0; i < recorded.Count; i++)
        {
            replayed.SetMousePosition(new Vector2(999, 999));   // the host of the playback is ignored
            // The recorded frame has to be fed before BeginFrame, which is the call that turns it
            // into visible input.
            replayed.Feed(recorded[i]);
            replayed.BeginFrame(recorded[i].Delta);
            Assert.Equal(seen[i], Seen(replayed));
        }
        // The mouse reported in place every frame is not kept; what changed is.
        Assert.Empty(recorded[10].Events);
        // The delta given to BeginFrame travels with the frame, which lets playback step by the
        // recorded times.
        Assert.Equal(1f / 60f, recorded[0].Delta);
    }

    [Fact]
    public void A_session_joined_mid_frame_continues_as_it_would_have()
    {
        var live = new InputState();
        // Joins while contact 4 is down and the W tap from frame 4 is halfway through, so the
        // joiner cannot start from an empty state.
        var start = 5;
        InputFrame? before = null, at = null;
        var seen = new List<string>();
        var after = new List<InputFrame>();
        for (var i = 0; i < 12; i++)
        {
            Report(live, i);
            live.BeginFrame(1f / 60f);
            if (i == start)
            {
                // Two frames are needed: what was held before frame 5, and frame 5 itself. From
                // the second alone the joiner could not tell a key that stays held from one that
                // is up.
                before = new InputFrame();
                live.HeldBeforeFrame(before);
                at = live.LastFrame.Clone();
            }
            if (i >= start) seen.Add(Seen(live));
            if (i > start) after.Add(live.LastFrame.Clone());
        }

        var joined = new InputState();
        // This first frame only puts the held state in place, so its output is not compared. Frame
        // 5 follows and must match seen[0].
        joined.Feed(before!);
        joined.BeginFrame();
        joined.Feed(at!);
        joined.BeginFrame();
        Assert.Equal(seen[0], Seen(joined));
        for (var i = 0; i < after.Count; i++)
        {
            joined.Feed(after[i]);
            joined.BeginFrame();
            // The list after starts one frame later than seen, hence the i + 1.
            Assert.Equal(seen[i + 1], Seen(joined));
        }
    }
}
