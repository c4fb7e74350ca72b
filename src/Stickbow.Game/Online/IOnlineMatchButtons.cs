namespace Stickbow.Game.Online;

/// <summary>What the two-player HUD and end panel ask of a running online match in place of their local actions.</summary>
public interface IOnlineMatchButtons
{
    /// <summary>Back on the HUD or home on the end panel: the match ends for both players.</summary>
    void Leave();

    /// <summary>Replay on the end panel: asks the other player; the rematch starts once both have asked.</summary>
    void AskRematch();

    /// <summary>Which player this computer plays: 0 the host's archer, 1 the guest's.</summary>
    int LocalPlayer { get; }
}
