namespace Stickbow.Game.UI.Sound;

/// <summary>One oscillator note: waveform, pitch (optionally sweeping), envelope, filters and vibrato.</summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float Frequency { get; init; } = 440f;
    /// <summary>Pitch reached at the end of the sound (exponential sweep); 0 keeps the pitch steady.</summary>
    public float EndFrequency { get; init; }
    /// <summary>How long the note is held before its release starts.</summary>
    public float Duration { get; init; } = 0.2f;
    public Envelope Envelope { get; init; } = Envelope.Held();
    public float Volume { get; init; } = 1f;
    /// <summary>Pulse width of the square wave.</summary>
    public float Duty { get; init; } = 0.5f;
    /// <summary>Low-pass cut-off in Hz (two poles); 0 leaves the sound unfiltered.</summary>
    public float LowPass { get; init; }
    /// <summary>Cut-off reached at the end of the sound; 0 keeps the cut-off steady.</summary>
    public float LowPassEnd { get; init; }
    /// <summary>High-pass cut-off in Hz (one pole); 0 leaves the lows in.</summary>
    public float HighPass { get; init; }
    public float VibratoSemitones { get; init; }
    public float VibratoRate { get; init; } = 5f;

    public float TotalSeconds => Duration + Envelope.Release;

    public static Tone Of(Waveform wave, float frequency, float duration, Envelope envelope, float volume = 1f) =>
        new() { Wave = wave, Frequency = frequency, Duration = duration, Envelope = envelope, Volume = volume };
}
