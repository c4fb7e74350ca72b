namespace Stickbow.Game.UI.Sound;

/// <summary>The three background tunes: the menu's Christmas jingle and two battle tunes.</summary>
public static class MusicTracks
{
    /// <summary>"Jingle Bells" (Pierpont, 1857, public domain) on bells and sleigh bells, in G.</summary>
    public static readonly SongSheet BgNoel = new()
    {
        Name = "bgNoel",
        Bpm = 140f,
        Lead = Instruments.Bell,
        LeadVolume = 0.42f,
        ChordStyle = ChordStyle.OffBeat,
        BassPattern = "1...5...",
        Kick = "x...x...",
        Snare = "..o...o.",
        Hat = "........",
        SnareFill = "..o.o.xo",
        SleighBells = true,
        Chords = ["G", "G", "G", "G", "C", "G", "A7", "D7", "G", "G", "G", "G", "C", "G", "D7", "G"],
        Melody =
            "B4:2 B4:2 B4:4 | B4:2 B4:2 B4:4 | B4:2 D5:2 G4:3 A4:1 | B4:8 | " +
            "C5:2 C5:2 C5:3 C5:1 | C5:2 B4:2 B4:2 B4:1 B4:1 | B4:2 A4:2 A4:2 B4:2 | A4:4 D5:4 | " +
            "B4:2 B4:2 B4:4 | B4:2 B4:2 B4:4 | B4:2 D5:2 G4:3 A4:1 | B4:8 | " +
            "C5:2 C5:2 C5:2 C5:2 | C5:2 B4:2 B4:2 B4:1 B4:1 | D5:2 D5:2 C5:2 A4:2 | G4:8",
    };

    /// <summary>A bright battle tune in A minor on a pulse lead over a soft pad.</summary>
    public static readonly SongSheet Bg1 = new()
    {
        Name = "bg1",
        Bpm = 120f,
        Lead = Instruments.Pulse,
        ChordStyle = ChordStyle.Pad,
        BassPattern = "1.1.5.8.",
        Kick = "x...x.x.",
        Snare = "..x...x.",
        Hat = "xoxoxoxo",
        KickFill = "x.x.x.x.",
        SnareFill = "..x..xxx",
        Chords = ["Am", "F", "C", "G", "Am", "F", "C", "G", "Am", "F", "C", "G", "Am", "F", "G", "E7"],
        Melody =
            "A4:2 C5:2 E5:3 D5:1 | C5:3 A4:1 F4:2 A4:2 | G4:2 C5:2 E5:2 G5:2 | F5:3 E5:1 D5:4 | " +
            "A4:2 C5:2 E5:3 D5:1 | C5:2 D5:2 E5:2 F5:2 | G5:3 E5:1 C5:2 E5:2 | D5:6 r:2 | " +
            "E5 E5 A5:2 G5:2 E5:2 | F5:2 E5:2 C5:2 A4:2 | G4 C5 E5:2 G5:2 E5:2 | D5:2 B4:2 G4:4 | " +
            "E5 E5 A5:2 B5:2 C6:2 | A5:3 G5:1 F5:2 E5:2 | D5:2 E5:2 B4:2 G4:2 | G#4:2 B4:2 E5:4",
    };

    /// <summary>A driving battle tune in E minor on a warm saw lead over arpeggios.</summary>
    public static readonly SongSheet Bg2 = new()
    {
        Name = "bg2",
        Bpm = 136f,
        Lead = Instruments.SoftSaw,
        LeadVolume = 0.3f,
        ChordStyle = ChordStyle.Arpeggio,
        BassPattern = "1..1..5.",
        Kick = "x..xx...",
        Snare = "..x...x.",
        Hat = "xxxxxxxx",
        SnareFill = "..x.xxxx",
        Chords = ["Em", "C", "G", "D", "Em", "C", "G", "D", "C", "D", "Em", "Em", "C", "D", "B7", "B7"],
        Melody =
            "E5 G5 B5:2 A5 G5 F#5:2 | E5:2 C5:2 E5:2 G5:2 | D5 G5 B5:2 A5 G5 D5:2 | F#5:3 E5:1 D5:2 A4:2 | " +
            "E5 G5 B5:2 A5 G5 F#5:2 | G5:2 A5:2 B5:2 C6:2 | B5:2 G5:2 D5:2 G5:2 | F#5:6 r:2 | " +
            "E5:2 G5 E5 C5:2 E5:2 | F#5:2 A5 F#5 D5:2 F#5:2 | G5:2 F#5:2 E5:2 B4:2 | E5:6 r:2 | " +
            "C6:2 B5:2 A5:2 G5:2 | A5:2 G5:2 F#5:2 D5:2 | D#5:2 F#5:2 B5:4 | A5:2 F#5:2 D#5:2 B4:2",
    };
}
