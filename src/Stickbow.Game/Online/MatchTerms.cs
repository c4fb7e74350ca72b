namespace Stickbow.Game.Online;

/// <summary>
/// What both games of an online match must agree on before its first frame: the seed of the one random
/// source and every setting of the host's that changes play, so the guest plays the host's field.
/// </summary>
/// <param name="Number">Counts the matches of one link from 1, so a rematch is told from the match before.</param>
/// <param name="Seed">The seed both random sources restart from.</param>
/// <param name="Minutes">The length of the match.</param>
/// <param name="Control">The host's "Control" side: 0 puts player 1 (the host) on the left.</param>
/// <param name="TutorialDone">Whether the host's first play is over, which decides where player 1 stands.</param>
/// <param name="InputDelay">Frames between a player's input and the frame it acts in.</param>
public sealed record MatchTerms(int Number, int Seed, int Minutes, int Control, bool TutorialDone, int InputDelay)
{
    public const int MaxMinutes = 10;
    public const int MinInputDelay = 1;
    public const int MaxInputDelay = 30;

    /// <summary>Terms a peer may send: anything outside these bounds is not a match this game plays.</summary>
    public bool IsPlayable => Number >= 1 && Minutes is >= 1 and <= MaxMinutes && Control is 0 or 1 && InputDelay is >= MinInputDelay and <= MaxInputDelay;
}
