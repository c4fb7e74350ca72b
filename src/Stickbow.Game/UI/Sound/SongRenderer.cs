/*
 * Turns a song's text patterns into audio by playing every part into one Synth. Render lays down
 * the whole melody first, then walks the chords, one per bar, adding chord, bass and drums at that
 * bar's start time. Times are step counts multiplied by the length of an eighth note, so all parts
 * share one grid. A melody that does not fill the chords exactly stops the render with an
 * exception.
 */
using Stickbow.Engine.Audio;

namespace Stickbow.Game.UI.Sound;

/// <summary>Renders a <see cref="SongSheet"/> into a seamless loop: melody, chords, bass and drums.</summary>
public static class SongRenderer
{
    private const float BassVolume = 0.3f;
    private const float ChordVolume = 0.07f;

    public static AudioClip Render(SongSheet song)
    {
        var synth = new Synth(song.Seconds, NoiseSource.SeedFrom(song.Name), wrap: true);
        var step = song.StepSeconds;
        RenderMelody(synth, song, step);
        for (var bar = 0; bar < song.Chords.Length; bar++)
        {
            var at = bar * SongSheet.StepsPerBar * step;
            var chord = Chord.Parse(song.Chords[bar]);
            RenderChord(synth, song, chord, at, step);
            RenderBass(synth, song.BassPattern, Chord.Parse(song.Chords[bar], 2), at, step);
            // Bars count from zero, so fills fall on bars 3, 7, 11 and 15, the last one leading
            // back into the loop.
            var fill = bar % 4 == 3;
            RenderDrums(synth, song, fill, at, step);
        }
        return synth.ToClip(song.Name, 0.8f);
    }

    /// <summary>Parses "E5:2 r:2 F#5" into (MIDI note or −1 for a rest, length in eighths).</summary>
    public static List<(int Note, int Steps)> ParseMelody(string melody)
    {
        var notes = new List<(int, int)>();
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Bar lines are skipped without checking their position; only the total length is
            // verified, in RenderMelody.
            if (token == "|") continue;
            var colon = token.IndexOf(':');
            var name = colon < 0 ? token : token[..colon];
            var steps = colon < 0 ? 1 : int.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            notes.Add((name == "r" ? -1 : Pitch.MidiOf(name), steps));
        }
        return notes;
    }

    private static void RenderMelody(Synth synth, SongSheet song, float step)
    {
        var notes = ParseMelody(song.Melody);
        var total = notes.Sum(n => n.Steps);
        var expected = song.Chords.Length * SongSheet.StepsPerBar;
        // Sixteen chords need 16 × 8 = 128 eighths. The chords fix the song's length, so a
        // miscounted melody would otherwise drift off the harmony or overrun the loop.
        if (total != expected)
            throw new InvalidOperationException($"tune '{song.Name}': melody spans {total} eighths, its chords {expected}");
        var at = 0;
        foreach (var (note, steps) in notes)
        {
            // Sounds for 85% of its slot, leaving a gap before the next note; the position still
            // advances by whole steps, so the gaps never add up.
            if (note >= 0) song.Lead(synth, Pitch.Midi(note), at * step, steps * step * 0.85f, song.LeadVolume);
            at += steps;
        }
    }

    private static void RenderChord(Synth synth, SongSheet song, Chord chord, float at, float step)
    {
        // An explicit ChordVoice wins; without one, the style picks the instrument.
        var voice = song.ChordVoice ?? (song.ChordStyle == ChordStyle.Pad ? Instruments.Pad : Instruments.Pluck);
        var tones = chord.Intervals.Select(i => Pitch.Midi(chord.Root + 12 + i)).ToArray();
        switch (song.ChordStyle)
        {
            case ChordStyle.Pad:
                foreach (var f in tones) voice(synth, f, at, SongSheet.StepsPerBar * step * 0.95f, ChordVolume);
                break;
            case ChordStyle.OffBeat:
                // Odd steps only, the second eighth of each beat, so chords answer the bass and
                // kick.
                for (var s = 1; s < SongSheet.StepsPerBar; s += 2)
                    foreach (var f in tones) voice(synth, f, at + s * step, step * 0.6f, ChordVolume * 1.4f);
                break;
            case ChordStyle.Arpeggio:
                for (var s = 0; s < SongSheet.StepsPerBar; s++)
                {
                    // The second half of the bar doubles the frequency, an octave up, but the
                    // cycle does not restart: three tones run 0 1 2 0, then 1 2 0 1 higher.
                    var f = tones[s % tones.Length] * (s >= 4 ? 2f : 1f);
                    voice(synth, f, at + s * step, step * 0.9f, ChordVolume * 1.8f);
                }
                break;
        }
    }

    private static void RenderBass(Synth synth, string pattern, Chord chord, float at, float step)
    {
        for (var s = 0; s < pattern.Length; s++)
        {
            var c = pattern[s];
            if (c == '.') continue;
            // Counts the dots that follow, so in "1...5..." each note holds 4 steps and sounds for
            // 3.6. Holds end with the pattern, and dots before the first note are silent.
            var hold = 1;
            while (s + hold < pattern.Length && pattern[s + hold] == '.') hold++;
            var note = c switch { '3' => chord.Third, '5' => chord.Fifth, '8' => chord.Root + 12, _ => chord.Root };
            Instruments.Bass(synth, Pitch.Midi(note), at + s * step, hold * step * 0.9f, BassVolume);
        }
    }

    private static void RenderDrums(Synth synth, SongSheet song, bool fill, float at, float step)
    {
        // A missing fill lane keeps the normal one, so a song may vary only its snare. The hat has
        // no fill.
        var kick = fill && song.KickFill != null ? song.KickFill : song.Kick;
        var snare = fill && song.SnareFill != null ? song.SnareFill : song.Snare;
        for (var s = 0; s < SongSheet.StepsPerBar; s++)
        {
            var t = at + s * step;
            Hit(kick, s, v => Instruments.Kick(synth, t, 0.55f * v));
            Hit(snare, s, v => Instruments.Snare(synth, t, 0.28f * v));
            Hit(song.Hat, s, v => Instruments.Hat(synth, t, 0.1f * v));
            if (song.SleighBells) Instruments.Jingle(synth, t, s % 2 == 0 ? 0.16f : 0.1f);
        }
    }

    private static void Hit(string lane, int s, Action<float> play)
    {
        // A lane shorter than the bar stays silent for its remaining steps.
        if (s >= lane.Length) return;
        if (lane[s] == 'x') play(1f);
        else if (lane[s] == 'o') play(0.5f);
    }
}
