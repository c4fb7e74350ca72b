namespace Stickbow.Game.UI.Sound;

/// <summary>Pieces several effects share: body thuds, voices, coins, bells, brass and crackle.</summary>
internal static class SoundParts
{
    public static Synth New(string name, float seconds) => new(seconds, NoiseSource.SeedFrom(name));

    /// <summary>A dull hit into something soft: a falling low sine and a puff of muffled noise.</summary>
    public static void Thud(Synth s, float at, float volume, float pitch = 130f) => s.Add(at,
        Tone.Of(Waveform.Sine, pitch, 0.18f, Envelope.Pluck(0.18f), volume) with { EndFrequency = pitch * 0.42f },
        Tone.Of(Waveform.Noise, 0f, 0.06f, Envelope.Pluck(0.06f), volume * 0.5f) with { LowPass = 700f });

    /// <summary>A vocal groan: two buzzing sources falling in pitch through a closing filter, with breath.</summary>
    public static void Groan(Synth s, float at, float from, float to, float length, float volume) => s.Add(at,
        Tone.Of(Waveform.Saw, from, length, new Envelope(0.04f, 0.2f, 0.7f, 0.25f), volume) with
        { EndFrequency = to, LowPass = 1400f, LowPassEnd = 450f, VibratoSemitones = 0.4f, VibratoRate = 6f },
        Tone.Of(Waveform.Square, from, length, new Envelope(0.05f, 0.2f, 0.6f, 0.25f), volume * 0.4f) with
        { EndFrequency = to, Duty = 0.3f, LowPass = 700f },
        Tone.Of(Waveform.Noise, 0f, length, new Envelope(0.03f, 0.2f, 0.5f, 0.2f), volume * 0.12f) with
        { LowPass = 1200f, HighPass = 500f });

    /// <summary>The two-tone coin: a short low blip, then a ringing higher one.</summary>
    public static void Coin(Synth s, float at, float volume, float low = 988f, float high = 1319f)
    {
        s.Add(Tone.Of(Waveform.Square, low, 0.05f, Envelope.Held(0.002f, 0.005f), volume) with { LowPass = 6000f }, at);
        s.Add(Tone.Of(Waveform.Square, high, 0.02f, Envelope.Pluck(0.25f, 0.2f), volume) with { LowPass = 6000f }, at + 0.05f);
    }

    /// <summary>A struck bell or chime.</summary>
    public static void Bell(Synth s, float at, float frequency, float decay, float volume) => s.Add(at,
        Tone.Of(Waveform.Sine, frequency, decay, Envelope.Pluck(decay, 0.05f), volume),
        Tone.Of(Waveform.Sine, frequency * 2f, decay, Envelope.Pluck(decay * 0.4f, 0.03f), volume * 0.3f),
        Tone.Of(Waveform.Triangle, frequency, decay, Envelope.Pluck(decay * 0.7f, 0.03f), volume * 0.3f));

    /// <summary>A brass-like note: a filtered saw with a slow breathy attack and light vibrato.</summary>
    public static void Brass(Synth s, float at, float frequency, float length, float volume, float cutoffEnd = 0f) => s.Add(
        Tone.Of(Waveform.Saw, frequency, length, new Envelope(0.03f, 0.1f, 0.8f, 0.15f), volume) with
        { LowPass = 2200f, LowPassEnd = cutoffEnd, VibratoSemitones = 0.15f, VibratoRate = 5.5f }, at);

    /// <summary>Tiny bright pops scattered over a stretch of time: ice, fire and firework crackle.</summary>
    public static void Crackle(Synth s, float from, float to, int count, float volume, float highPass)
    {
        for (var i = 0; i < count; i++)
        {
            var at = from + (to - from) * s.NextRandom();
            var v = volume * (0.5f + 0.5f * s.NextRandom());
            s.Add(Tone.Of(Waveform.Noise, 0f, 0.006f, Envelope.Pluck(0.008f, 0.004f), v) with { HighPass = highPass }, at);
        }
    }

    /// <summary>A rushing band of noise whose filter moves: whooshes and swishes.</summary>
    public static void Whoosh(Synth s, float at, float length, float volume, float fromCutoff, float toCutoff, float highPass = 300f) => s.Add(
        Tone.Of(Waveform.Noise, 0f, length, new Envelope(length * 0.2f, length * 0.8f, 0f, 0.04f), volume) with
        { LowPass = fromCutoff, LowPassEnd = toCutoff, HighPass = highPass }, at);

    /// <summary>A brass run up to a held top note over a chord, crowned by a cymbal.</summary>
    public static void Fanfare(Synth s, string[] run, float spacing, string top, float hold, string[] chord, float chordVolume, float cymbal)
    {
        for (var i = 0; i < run.Length; i++) Brass(s, i * spacing, Pitch.Of(run[i]), spacing - 0.02f, 0.35f);
        var at = run.Length * spacing;
        Brass(s, at, Pitch.Of(top), hold, 0.35f);
        foreach (var n in chord) Brass(s, at, Pitch.Of(n), hold + 0.1f, chordVolume);
        s.Add(Tone.Of(Waveform.Noise, 0f, 1f, Envelope.Pluck(1f, 0.1f), cymbal) with { HighPass = 5000f }, at);
    }
}
