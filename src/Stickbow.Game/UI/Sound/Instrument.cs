namespace Stickbow.Game.UI.Sound;

/// <summary>Plays one note of <paramref name="duration"/> seconds at <paramref name="at"/> into a synth.</summary>
public delegate void Instrument(Synth synth, float frequency, float at, float duration, float volume);
