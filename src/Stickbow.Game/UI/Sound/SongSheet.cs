namespace Stickbow.Game.UI.Sound;

/// <summary>
/// A loopable tune written as data. Time runs in eighth notes, eight to a bar.
/// <list type="bullet">
/// <item><see cref="Melody"/>: space-separated notes "E5:2" (name, then length in eighths, default 1); "r" is a rest; "|" may mark bar lines.</item>
/// <item><see cref="Chords"/>: one chord per bar ("Am", "G", "E7", "Bm").</item>
/// <item><see cref="BassPattern"/>: eight steps per bar: '1' root, '3' third, '5' fifth, '8' octave, '.' holds.</item>
/// <item>Drum lanes: eight steps per bar, 'x' hit, 'o' soft hit, '.' nothing. The fill lanes replace them every fourth bar.</item>
/// </list>
/// </summary>
public sealed record SongSheet
{
    public required string Name { get; init; }
    public required float Bpm { get; init; }
    public required string Melody { get; init; }
    public required string[] Chords { get; init; }
    public required Instrument Lead { get; init; }
    public float LeadVolume { get; init; } = 0.34f;
    public string BassPattern { get; init; } = "1...5...";
    public ChordStyle ChordStyle { get; init; } = ChordStyle.Pad;
    public Instrument? ChordVoice { get; init; }
    public string Kick { get; init; } = "x...x...";
    public string Snare { get; init; } = "..x...x.";
    public string Hat { get; init; } = "xoxoxoxo";
    public string? KickFill { get; init; }
    public string? SnareFill { get; init; }
    public bool SleighBells { get; init; }

    public const int StepsPerBar = 8;
    public float StepSeconds => 60f / Bpm / 2f;
    public float Seconds => Chords.Length * StepsPerBar * StepSeconds;
}
