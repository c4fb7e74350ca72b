using System.Runtime.CompilerServices;
using Stickbow.Engine.Audio;

namespace Stickbow.Game.UI.Sound;

/// <summary>
/// Renders tones into one mono buffer at 44.1 kHz and turns it into an <see cref="AudioClip"/>.
/// Deterministic: the only randomness is the noise generator, seeded by the caller, so the same
/// calls always give the same samples. A wrapping synth folds sound that runs past the end back
/// onto the start, which makes a music loop join without a click.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = 44100;
    private const float MaxCutoff = SampleRate * 0.45f;

    private readonly float[] _buffer;
    private readonly bool _wrap;
    private readonly NoiseSource _noise;
    private float[] _scratch = new float[4096];
    private bool _spent;

    public Synth(float seconds, uint noiseSeed = 1, bool wrap = false)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        _buffer = new float[(int)MathF.Ceiling(seconds * SampleRate)];
        _wrap = wrap;
        _noise = new NoiseSource(noiseSeed);
    }

    public float Seconds => _buffer.Length / (float)SampleRate;

    /// <summary>A noise value in [0, 1) from this synth's seeded stream, for scattering events in time.</summary>
    public float NextRandom() => _noise.Next01();

    public Synth Add(Tone tone, float at)
    {
        if (_spent) throw new InvalidOperationException("this synth already made its clip");
        var env = tone.Envelope;
        var gate = Math.Max(1, (int)(tone.Duration * SampleRate));
        var attack = (int)(env.Attack * SampleRate);
        var decay = (int)(env.Decay * SampleRate);
        var release = (int)(env.Release * SampleRate);
        var total = gate + release;
        // A struck sound that has died away before its release is silent from then on.
        if (env.Sustain <= 0f && attack + decay < gate) total = attack + decay;
        if (total <= 0) return this;
        if (!_wrap) total = Math.Min(total, _buffer.Length - Math.Max(0, (int)MathF.Round(at * SampleRate)));
        if (total <= 0) return this;

        if (_scratch.Length < total) _scratch = new float[Math.Max(total, _scratch.Length * 2)];
        var span = _scratch.AsSpan(0, total);
        Oscillate(tone, span);
        if (tone.LowPass > 0f) LowPass(span, tone.LowPass, tone.LowPassEnd);
        if (tone.HighPass > 0f) HighPass(span, tone.HighPass);
        Shape(span, gate, attack, decay, release, env.Sustain, tone.Volume);
        Mix(span, (int)MathF.Round(at * SampleRate));
        return this;
    }

    /// <summary>Adds several tones that start together (partials of one struck body, a chord).</summary>
    public Synth Add(float at, params Tone[] tones)
    {
        foreach (var t in tones) Add(t, at);
        return this;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/> and makes the clip.</summary>
    public AudioClip ToClip(string name, float peak = 0.9f)
    {
        if (_spent) throw new InvalidOperationException("this synth already made its clip");
        var max = 0f;
        foreach (var s in _buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            var gain = Math.Clamp(peak, 0f, 0.9f) / max;
            for (var i = 0; i < _buffer.Length; i++) _buffer[i] *= gain;
        }
        // The clip takes the buffer itself (music buffers are megabytes); this synth is spent afterwards.
        _spent = true;
        return new AudioClip(name, _buffer, SampleRate);
    }

    private void Oscillate(Tone tone, Span<float> span)
    {
        var step = tone.Frequency / SampleRate;
        var sweep = tone.EndFrequency > 0f ? MathF.Pow(tone.EndFrequency / tone.Frequency, 1f / span.Length) : 1f;
        var vibDepth = tone.VibratoSemitones != 0f ? MathF.Pow(2f, tone.VibratoSemitones / 12f) - 1f : 0f;
        var vibStep = tone.VibratoRate / SampleRate;
        var duty = Math.Clamp(tone.Duty, 0.05f, 0.95f);
        switch (tone.Wave)
        {
            case Waveform.Sine: Oscillator.Fill<Oscillator.SineShape>(span, step, sweep, vibDepth, vibStep, duty); break;
            case Waveform.Triangle: Oscillator.Fill<Oscillator.TriangleShape>(span, step, sweep, vibDepth, vibStep, duty); break;
            case Waveform.Saw: Oscillator.Fill<Oscillator.SawShape>(span, step, sweep, vibDepth, vibStep, duty); break;
            case Waveform.Square: Oscillator.Fill<Oscillator.SquareShape>(span, step, sweep, vibDepth, vibStep, duty); break;
            default: for (var i = 0; i < span.Length; i++) span[i] = _noise.Next(); break;
        }
    }

    /// <summary>Two one-pole stages (12 dB per octave); a sweeping cut-off is re-solved every few samples.</summary>
    private static void LowPass(Span<float> span, float from, float to)
    {
        const int Block = 16;
        var cutoff = from;
        var sweep = to > 0f ? MathF.Pow(to / from, (float)Block / span.Length) : 1f;
        var a = Coefficient(cutoff);
        float y1 = 0, y2 = 0;
        for (var i = 0; i < span.Length; i++)
        {
            if (sweep != 1f && i % Block == 0) { a = Coefficient(cutoff); cutoff *= sweep; }
            y1 += a * (span[i] - y1);
            y2 += a * (y1 - y2);
            span[i] = y2;
        }
    }

    private static void HighPass(Span<float> span, float cutoff)
    {
        var a = Coefficient(cutoff);
        var low = 0f;
        for (var i = 0; i < span.Length; i++)
        {
            low += a * (span[i] - low);
            span[i] -= low;
        }
    }

    /// <summary>Applies the envelope and volume, segment by segment.</summary>
    private static void Shape(Span<float> span, int gate, int attack, int decay, int release, float sustain, float volume)
    {
        var n = span.Length;
        var i = 0;
        for (var end = Math.Min(Math.Min(attack, gate), n); i < end; i++) span[i] *= volume * i / attack;
        for (var end = Math.Min(Math.Min(attack + decay, gate), n); i < end; i++)
        {
            var x = 1f - (i - attack) / (float)decay;
            span[i] *= volume * (sustain + (1f - sustain) * x * x);
        }
        var level = GateLevel(gate, attack, decay, sustain);
        var held = volume * sustain;
        for (var end = Math.Min(gate, n); i < end; i++) span[i] *= held;
        var from = volume * level;
        for (; i < n; i++)
        {
            var x = 1f - (i - gate) / (float)release;
            span[i] *= from * x * x;
        }
    }

    private void Mix(ReadOnlySpan<float> span, int start)
    {
        var length = _buffer.Length;
        var i = 0;
        if (start < 0) i = -start;
        while (i < span.Length)
        {
            var index = start + i;
            if (index >= length)
            {
                if (!_wrap) return;
                index %= length;
            }
            var count = Math.Min(span.Length - i, length - index);
            var dst = _buffer.AsSpan(index, count);
            var src = span.Slice(i, count);
            for (var k = 0; k < count; k++) dst[k] += src[k];
            i += count;
        }
    }

    private static float GateLevel(int i, int attack, int decay, float sustain)
    {
        if (i < attack) return i / (float)attack;
        if (i < attack + decay) { var x = 1f - (i - attack) / (float)decay; return sustain + (1f - sustain) * x * x; }
        return sustain;
    }

    private static float Coefficient(float cutoff) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoff, MaxCutoff) / SampleRate);
}
