/*
 * Picks which generator the synth runs for a tone.
 */
namespace Stickbow.Game.UI.Sound;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>
    /// Drawn from the synth's seeded stream; pitch, sweep and vibrato are ignored.
    /// </summary>
    Noise,
}
