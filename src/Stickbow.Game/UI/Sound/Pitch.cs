/*
 * Turns a note name into a MIDI number and that into an equal-tempered frequency; melodies stop at
 * the number, which marks rests as −1.
 */
namespace Stickbow.Game.UI.Sound;

/// <summary>Note names ("C4", "F#5", "Bb3") and MIDI numbers to frequencies; A4 = 440 Hz.</summary>
public static class Pitch
{
    /// <summary>
    /// Twelve semitones double the frequency: 69 gives 440 Hz, 81 gives 880 Hz.
    /// </summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static float Of(string name) => Midi(MidiOf(name));

    public static int MidiOf(string name)
    {
        if (name.Length < 2) throw new FormatException($"bad note name '{name}'");
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"bad note name '{name}'"),
        };
        var i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), out var octave)) throw new FormatException($"bad note name '{name}'");
        // "F#5" gives 12 × 6 + 6 = 78; "Cb4" gives 59, crossing below C4.
        return 12 * (octave + 1) + semitone;
    }
}
