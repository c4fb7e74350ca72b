using System.Numerics;
using Stickbow.Engine.Input;
using Stickbow.Game.Archery;

namespace Stickbow.Game.Fighters.Aiming;

/// <summary>
/// Aiming without a pointer, for players who share one computer. Keys hold an aim (an elevation and a
/// draw length) that turns into the same drag vector a finger would make: pulled back away from the
/// target and down to aim up. A game pad's left stick is the drag vector itself, its right trigger draws.
/// Held keys start with a small step and speed up, so both fine and fast adjustments are easy.
/// </summary>
public sealed class KeyAim
{
    public const float MinLength = 0.3f;
    public const float MaxLength = 5f;
    public const float MinElevation = -30f;
    public const float MaxElevation = 75f;
    /// <summary>Degrees per second when a key is first held; it grows with the time held.</summary>
    public const float AngleRate = 20f;
    /// <summary>Draw length (world units) per second when a key is first held.</summary>
    public const float LengthRate = 1.2f;
    public const float SpeedUpPerSecond = 2.5f;
    public const float MaxSpeedUp = 5f;
    /// <summary>How far (world units) a fully pushed stick drags.</summary>
    public const float StickReach = 4f;
    public const float StickDeadZone = 0.2f;

    private float _heldAngle, _heldLength;
    private bool _padDrawing;
    private bool _keyDrawing;

    /// <summary>Aim elevation in degrees, up positive.</summary>
    public float Elevation { get; private set; } = 35f;
    /// <summary>Draw length in world units; the bow caps the force it gives.</summary>
    public float Length { get; private set; } = 3.2f;
    /// <summary>The drag vector of this frame's aim.</summary>
    public Vector2 Drag { get; private set; }

    /// <summary>Back to the aim a new fighter starts with, nothing held.</summary>
    public void Reset()
    {
        _heldAngle = _heldLength = 0;
        _padDrawing = _keyDrawing = false;
        Elevation = 35f;
        Length = 3.2f;
        Drag = default;
    }

    /// <summary>Reads this frame's keys (and pad, when connected) and says what the draw does.</summary>
    public AimPhase Update(InputState input, AimKeys keys, GamepadState? pad, bool facingRight, float dt)
    {
        _one[0] = keys;
        return Update(input, _one, pad, facingRight, dt);
    }

    /// <summary>
    /// The same with several sets of keys driving one aim (the campaign's one player has both hands'
    /// keys): their pushes add up, any draw key starts the draw and it lasts while any of them is held.
    /// </summary>
    public AimPhase Update(InputState input, IReadOnlyList<AimKeys> keySets, GamepadState? pad, bool facingRight, float dt)
    {
        if (pad is { Connected: true } && (pad.RightTriggerHeld || pad.RightTriggerReleased || _padDrawing))
            return PadPhase(pad, facingRight);

        Adjust(input, keySets, dt);
        Drag = FromAim(Elevation, Length, facingRight);
        var held = false;
        var pressed = false;
        // Indexed: a foreach over the interface would box an enumerator every frame.
        for (var i = 0; i < keySets.Count; i++)
        {
            var keys = keySets[i];
            held |= input.GetKey(keys.Draw);
            pressed |= input.GetKeyDown(keys.Draw);
        }
        if (!_keyDrawing && pressed) { _keyDrawing = true; return AimPhase.Began; }
        if (_keyDrawing && !held) { _keyDrawing = false; return AimPhase.Ended; }
        return _keyDrawing ? AimPhase.Held : AimPhase.None;
    }

    private readonly AimKeys[] _one = new AimKeys[1];

    /// <summary>The finger drag that gives <paramref name="elevation"/> degrees and a draw of <paramref name="length"/>.</summary>
    public static Vector2 FromAim(float elevation, float length, bool facingRight)
        => BowAim.DragFor(-elevation * BowAim.Deg2Rad, length, facingRight);

    private AimPhase PadPhase(GamepadState pad, bool facingRight)
    {
        var stick = pad.LeftStick;
        if (stick.Length() >= StickDeadZone) Drag = stick * StickReach;
        else if (Drag == Vector2.Zero) Drag = FromAim(Elevation, Length, facingRight);
        if (pad.RightTriggerPressed) { _padDrawing = true; return AimPhase.Began; }
        if (_padDrawing && !pad.RightTriggerHeld) { _padDrawing = false; return AimPhase.Ended; }
        return _padDrawing ? AimPhase.Held : AimPhase.None;
    }

    private void Adjust(InputState input, IReadOnlyList<AimKeys> keySets, float dt)
    {
        int angle = 0, length = 0;
        for (var i = 0; i < keySets.Count; i++)
        {
            var keys = keySets[i];
            angle += Direction(input, keys.Raise, keys.Lower);
            length += Direction(input, keys.Lengthen, keys.Shorten);
        }
        // W and Up together raise no faster than one of them.
        angle = Math.Sign(angle);
        length = Math.Sign(length);
        _heldAngle = angle == 0 ? 0 : _heldAngle + dt;
        Elevation = Math.Clamp(Elevation + angle * AngleRate * SpeedUp(_heldAngle) * dt, MinElevation, MaxElevation);

        _heldLength = length == 0 ? 0 : _heldLength + dt;
        Length = Math.Clamp(Length + length * LengthRate * SpeedUp(_heldLength) * dt, MinLength, MaxLength);
    }

    private static int Direction(InputState input, Key more, Key less)
        => (input.GetKey(more) ? 1 : 0) - (input.GetKey(less) ? 1 : 0);

    private static float SpeedUp(float held) => MathF.Min(1f + SpeedUpPerSecond * held, MaxSpeedUp);
}
