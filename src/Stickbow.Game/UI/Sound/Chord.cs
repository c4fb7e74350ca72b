namespace Stickbow.Game.UI.Sound;

/// <summary>A chord symbol ("Am", "F#", "E7", "Bm7") as a root note and its intervals.</summary>
public readonly record struct Chord(int Root, int[] Intervals)
{
    private static readonly int[] s_major = [0, 4, 7];
    private static readonly int[] s_minor = [0, 3, 7];
    private static readonly int[] s_seventh = [0, 4, 7, 10];
    private static readonly int[] s_minorSeventh = [0, 3, 7, 10];

    public int Third => Root + Intervals[1];
    public int Fifth => Root + Intervals[2];

    /// <summary>Parses a symbol with its root placed in <paramref name="octave"/>.</summary>
    public static Chord Parse(string symbol, int octave = 3)
    {
        var rootLength = symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b') ? 2 : 1;
        var root = Pitch.MidiOf(symbol[..rootLength] + octave);
        var intervals = symbol[rootLength..] switch
        {
            "" => s_major,
            "m" => s_minor,
            "7" => s_seventh,
            "m7" => s_minorSeventh,
            _ => throw new FormatException($"unknown chord '{symbol}'"),
        };
        return new Chord(root, intervals);
    }
}
