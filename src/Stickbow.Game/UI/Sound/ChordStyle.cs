namespace Stickbow.Game.UI.Sound;

public enum ChordStyle
{
    /// <summary>The chord held for the whole bar.</summary>
    Pad,
    /// <summary>Short chords on the off-beats ("oom-pah").</summary>
    OffBeat,
    /// <summary>The chord tones one after another on every eighth.</summary>
    Arpeggio,
}
