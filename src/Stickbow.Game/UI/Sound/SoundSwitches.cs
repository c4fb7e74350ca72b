namespace Stickbow.Game.UI.Sound;

/// <summary>Plain settable switches: the default before the game state is wired in, and for tests.</summary>
public sealed class SoundSwitches : ISoundSwitches
{
    public int MusicSwitch { get; set; } = 1;
    public int EffectsSwitch { get; set; } = 1;
    public bool IsMatchRunning { get; set; }
}
