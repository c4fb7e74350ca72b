namespace Stickbow.Game.UI.Sound;

/// <summary>The voices the music is arranged for. Each is a few filtered oscillators, kept cheap on purpose.</summary>
public static class Instruments
{
    /// <summary>A glockenspiel-like bell with a soft held triangle under it so the melody still sings.</summary>
    public static void Bell(Synth s, float f, float at, float d, float v) => s.Add(at,
        Tone.Of(Waveform.Sine, f, d, Envelope.Pluck(0.9f, 0.1f), v * 0.7f),
        Tone.Of(Waveform.Sine, f * 2f, d, Envelope.Pluck(0.35f, 0.05f), v * 0.3f),
        Tone.Of(Waveform.Sine, f * 4f, d, Envelope.Pluck(0.12f, 0.03f), v * 0.12f),
        Tone.Of(Waveform.Triangle, f, d, new Envelope(0.01f, 0.1f, 0.5f, 0.08f), v * 0.35f) with { LowPass = 3000f });

    /// <summary>A narrow pulse with a little vibrato: the bright game-music lead.</summary>
    public static void Pulse(Synth s, float f, float at, float d, float v) => s.Add(
        Tone.Of(Waveform.Square, f, d, new Envelope(0.005f, 0.15f, 0.55f, 0.08f), v) with
        { Duty = 0.25f, LowPass = 2800f, VibratoSemitones = 0.12f, VibratoRate = 5.5f }, at);

    /// <summary>A warm filtered saw whose filter closes as the note holds.</summary>
    public static void SoftSaw(Synth s, float f, float at, float d, float v) => s.Add(
        Tone.Of(Waveform.Saw, f, d, new Envelope(0.008f, 0.2f, 0.5f, 0.1f), v) with
        { LowPass = 3200f, LowPassEnd = 1400f, VibratoSemitones = 0.1f, VibratoRate = 5f }, at);

    /// <summary>A round bass: triangle body with a touch of filtered square for definition.</summary>
    public static void Bass(Synth s, float f, float at, float d, float v) => s.Add(at,
        Tone.Of(Waveform.Triangle, f, d, new Envelope(0.005f, 0.25f, 0.6f, 0.05f), v * 0.8f),
        Tone.Of(Waveform.Square, f, d, Envelope.Pluck(0.12f), v * 0.3f) with { LowPass = 700f });

    /// <summary>A short plucked chord tone, for off-beat "pah" chords and arpeggios.</summary>
    public static void Pluck(Synth s, float f, float at, float d, float v) => s.Add(
        Tone.Of(Waveform.Triangle, f, d, Envelope.Pluck(Math.Min(0.3f, d + 0.1f), 0.04f), v) with { LowPass = 2400f }, at);

    /// <summary>A soft sustained chord tone (unfiltered triangle: pads run through whole songs, so they stay cheap).</summary>
    public static void Pad(Synth s, float f, float at, float d, float v) => s.Add(
        Tone.Of(Waveform.Triangle, f, d, new Envelope(0.12f, 0.3f, 0.7f, 0.25f), v * 1.3f), at);

    public static void Kick(Synth s, float at, float v) => s.Add(at,
        Tone.Of(Waveform.Sine, 150f, 0.2f, Envelope.Pluck(0.22f), v) with { EndFrequency = 42f },
        Tone.Of(Waveform.Noise, 0f, 0.01f, Envelope.Pluck(0.01f, 0.005f), v * 0.2f) with { LowPass = 3000f });

    public static void Snare(Synth s, float at, float v) => s.Add(at,
        Tone.Of(Waveform.Noise, 0f, 0.14f, Envelope.Pluck(0.14f), v) with { HighPass = 1200f, LowPass = 7000f },
        Tone.Of(Waveform.Triangle, 200f, 0.08f, Envelope.Pluck(0.08f), v * 0.6f) with { EndFrequency = 150f });

    public static void Hat(Synth s, float at, float v) => s.Add(
        Tone.Of(Waveform.Noise, 0f, 0.035f, Envelope.Pluck(0.035f, 0.01f), v) with { HighPass = 7000f }, at);

    /// <summary>Sleigh bells: a bright noise shake with two high ringing partials.</summary>
    public static void Jingle(Synth s, float at, float v) => s.Add(at,
        Tone.Of(Waveform.Noise, 0f, 0.07f, new Envelope(0.004f, 0.07f, 0f, 0.02f), v) with { HighPass = 6000f },
        Tone.Of(Waveform.Sine, 5200f, 0.06f, Envelope.Pluck(0.06f), v * 0.2f));
}
