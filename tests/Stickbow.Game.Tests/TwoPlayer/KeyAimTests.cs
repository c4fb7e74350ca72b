/*
 * Feeds KeyAim scripted keys and gamepad states and checks that it answers with the phases and the
 * drag vector a finger would produce. Each simulated frame keeps one order: set the input, call
 * BeginFrame, then Update, which returns the phase and moves the aim.
 */
using System.Numerics;
using Stickbow.Engine.Input;
using Stickbow.Game.Archery;
using Stickbow.Game.Fighters.Aiming;

namespace Stickbow.Game.Tests.TwoPlayer;

public sealed class KeyAimTests
{
    [Theory]
    [InlineData(true, 35f)]
    [InlineData(false, 35f)]
    [InlineData(true, -20f)]
    [InlineData(false, 60f)]
    public void The_keys_aim_is_the_drag_a_finger_would_make_for_the_same_shot(bool facingRight, float elevation)
    {
        var drag = KeyAim.FromAim(elevation, 2f, facingRight);
        // A round trip: FromAim turns the elevation into a drag of length 2, and BowAim reads the
        // angle back. An elevation of 35 degrees must return about -0.611 radians whichever way
        // the fighter faces.
        var angle = BowAim.Angle(drag, facingRight, isAuto: false, maxAngleDegrees: 80f);
        Assert.Equal(-elevation * MathF.PI / 180f, angle, 1e-4f);       // negative bow angles aim up
        Assert.Equal(2f, drag.Length(), 1e-4f);
    }

    [Fact]
    public void A_held_key_starts_with_a_small_step_and_speeds_up()
    {
        var input = new InputState();
        var aim = new KeyAim();
        var start = aim.Elevation;
        // Set down once and left down, so the later frames see a held key and not new presses.
        input.SetKey(Key.W, true);
        var steps = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            input.BeginFrame();
            var before = aim.Elevation;
            aim.Update(input, AimKeys.Left, null, facingRight: true, dt: 1f / 60f);
            steps.Add(aim.Elevation - before);
        }
        Assert.InRange(steps[0], 0.1f, 0.5f);
        // Step 40 comes about two thirds of a second in. It must be measured before the aim
        // reaches its limit, where the steps shrink to zero; by frame 90 the limit has been
        // reached.
        Assert.True(steps[40] > 2f * steps[0], $"no speed-up: {steps[0]} then {steps[40]}");
        Assert.Equal(KeyAim.MaxElevation, aim.Elevation);
        Assert.True(aim.Elevation > start);
    }

    [Fact]
    public void The_draw_key_begins_holds_and_releases_like_a_finger()
    {
        var input = new InputState();
        var aim = new KeyAim();
        var phases = new List<AimPhase>();
        // Began and Ended last a single frame each, at the change of the key. The last entry shows
        // that a key left up falls back to None.
        foreach (var down in new[] { false, true, true, true, false, false })
        {
            input.SetKey(Key.Enter, down);
            input.BeginFrame();
            phases.Add(aim.Update(input, AimKeys.Right, null, facingRight: false, dt: 1f / 60f));
        }
        Assert.Equal(new[] { AimPhase.None, AimPhase.Began, AimPhase.Held, AimPhase.Held, AimPhase.Ended, AimPhase.None }, phases);
    }

    [Fact]
    public void A_pads_stick_is_the_drag_and_its_trigger_draws()
    {
        var input = new InputState();
        var pad = input.Gamepad(0);
        pad.Connected = true;
        pad.LeftStick = new Vector2(-0.5f, -0.25f);
        var aim = new KeyAim();
        pad.RightTrigger = 1f;
        input.BeginFrame();
        Assert.Equal(AimPhase.Began, aim.Update(input, AimKeys.Left, pad, facingRight: true, dt: 1f / 60f));
        // The stick sets the drag directly, scaled by StickReach, without the gradual steps of the
        // keys.
        Assert.Equal(pad.LeftStick * KeyAim.StickReach, aim.Drag);
        // The stick stays tilted, so letting go of the trigger alone has to end the draw.
        pad.RightTrigger = 0f;
        input.BeginFrame();
        Assert.Equal(AimPhase.Ended, aim.Update(input, AimKeys.Left, pad, facingRight: true, dt: 1f / 60f));
    }
}
