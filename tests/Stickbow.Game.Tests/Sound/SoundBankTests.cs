/*
 * Inspects the clips of the shared sound bank as plain sample arrays, without running a game.
 * Length, peak, loudness, uniqueness and the loop seam are measured directly on the samples. The
 * synth, the song renderer and the note-name parser are then tried on small inputs of their own.
 */
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Tests.Sound;

public sealed class SoundBankTests
{
    private static SoundBank Bank => SoundBank.Shared;

    /// <summary>
    /// Gives one row per clip name with its allowed length in seconds. Distinct keeps a name that
    /// stands in several effect lists from being tested twice.
    /// </summary>
    public static TheoryData<string, float, float> ClipLengths()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var name in SoundBank.EffectNames.Concat(SoundBank.DeathVoiceNames).Concat(SoundBank.SceneSoundNames).Distinct())
            data.Add(name, 0.03f, 2.5f);
        foreach (var name in SoundBank.MusicNames) data.Add(name, 15f, 40f);
        return data;
    }

    [Theory]
    [MemberData(nameof(ClipLengths))]
    public void Every_clip_is_named_audible_within_headroom_and_of_sane_length(string name, float minSeconds, float maxSeconds)
    {
        var clip = Bank[name];

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // The loudest sample, up or down, must reach 0.3 and stay within 0.9; the extra 0.0001
        // leaves room for float rounding.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.3f, 0.9001f);
        // A single spike in a silent clip would satisfy the peak check, so the root mean square
        // measures loudness over the whole clip.
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:F4})");
        Assert.DoesNotContain(clip.Samples, s => !float.IsFinite(s));
    }

    [Theory]
    [InlineData("spin", 0.1f)]     // repeats every tenth of a second while a wheel spins
    [InlineData("coinAdd", 0.2f)]  // repeats every 25 ms of a money count-up
    [InlineData("clickButton", 0.15f)]
    public void Rapidly_repeated_clips_are_short(string name, float maxSeconds) =>
        Assert.True(Bank[name].Length <= maxSeconds, $"{name} lasts {Bank[name].Length:F3} s");

    [Fact]
    public void No_two_clips_sound_the_same()
    {
        var clips = Bank.Clips.ToList();
        // Starting j at i + 1 compares each pair once and keeps a clip from being compared with
        // itself.
        for (var i = 0; i < clips.Count; i++)
            for (var j = i + 1; j < clips.Count; j++)
                Assert.False(clips[i].Samples.AsSpan().SequenceEqual(clips[j].Samples),
                    $"{clips[i].Name} and {clips[j].Name} are identical");
    }

    [Theory]
    [InlineData("bgNoel")]
    [InlineData("bg1")]
    [InlineData("bg2")]
    public void Music_loops_without_a_click_at_the_seam(string name)
    {
        // In a loop the last sample is followed directly by the first, so a large step between
        // them is heard as a click.
        var s = Bank[name].Samples;
        Assert.True(MathF.Abs(s[^1] - s[0]) < 0.05f, $"{name} jumps by {MathF.Abs(s[^1] - s[0]):F3} at the loop point");
    }

    [Fact]
    public void Synthesis_with_noise_is_deterministic()
    {
        static float[] Render() => new Synth(0.2f, noiseSeed: 42)
            .Add(Tone.Of(Waveform.Noise, 0f, 0.1f, Envelope.Pluck(0.1f)) with { LowPass = 2000f, HighPass = 200f }, 0f)
            .Add(Tone.Of(Waveform.Saw, 220f, 0.1f, Envelope.Held()) with { EndFrequency = 110f, VibratoSemitones = 0.5f }, 0.05f)
            .ToClip("x").Samples;

        Assert.Equal(Render(), Render());
    }

    [Fact]
    public void A_tune_whose_melody_does_not_fill_its_bars_is_rejected()
    {
        // The lengths after the colons add up to 4 + 3 = 7 eighths, too few for the one chord
        // given, and the error must name that sum.
        var song = MusicTracks.Bg1 with { Chords = ["Am"], Melody = "A4:4 C5:3" };

        var error = Assert.Throws<InvalidOperationException>(() => SongRenderer.Render(song));
        Assert.Contains("7 eighths", error.Message);
    }

    /// <summary>
    /// One number is one semitone: A4 lies 9 above C4, F#5 lies 12 + 6 above it, and Bb3 lies 2
    /// below.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.MidiOf(name));
}
