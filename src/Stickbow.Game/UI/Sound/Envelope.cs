namespace Stickbow.Game.UI.Sound;

/// <summary>
/// Attack, decay and release in seconds, sustain as a level in [0, 1]. Decay and release fall on a
/// squared curve, which sounds closer to a struck or plucked body than a straight line.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck sounds: an instant attack that dies away over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay, float release = 0.02f) => new(0.002f, decay, 0f, release);

    /// <summary>Held sounds: a soft attack, then steady until released.</summary>
    public static Envelope Held(float attack = 0.01f, float release = 0.05f) => new(attack, 0f, 1f, release);
}
