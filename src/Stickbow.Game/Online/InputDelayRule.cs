namespace Stickbow.Game.Online;

/// <summary>
/// How many frames ahead a player's input is sent. An input has to cross the link (half the round trip)
/// before the other game needs it; one frame more absorbs the jitter of a real network. Short links get
/// at least <see cref="Floor"/> frames, so a round trip not yet measured does not stall the first seconds.
/// </summary>
public static class InputDelayRule
{
    public const int Floor = 3;

    /// <param name="roundTripMs">The link's round trip; 0 or less when not measured yet.</param>
    /// <param name="overrideFrames">The player's own choice from the settings; 0 leaves it to the round trip.</param>
    public static int Choose(double roundTripMs, int overrideFrames, float frameSeconds)
    {
        if (overrideFrames > 0) return Math.Clamp(overrideFrames, MatchTerms.MinInputDelay, MatchTerms.MaxInputDelay);
        if (!(roundTripMs > 0)) return Floor;
        var oneWayFrames = (int)Math.Ceiling(roundTripMs / 2 / 1000 / frameSeconds);
        return Math.Clamp(oneWayFrames + 1, Floor, MatchTerms.MaxInputDelay);
    }
}
