namespace Stickbow.Game.UI.Sound;

/// <summary>
/// What the sound manager needs to know about the game: the two switches of the settings panel and
/// whether a match is running. Switches are 1 for on and 0 for off, as stored in the profile.
/// </summary>
public interface ISoundSwitches
{
    /// <summary>The music switch (profile "Sound").</summary>
    int MusicSwitch { get; }
    /// <summary>The effects switch (profile "Audio").</summary>
    int EffectsSwitch { get; }
    /// <summary>True while the game state is "running game" (battle music instead of the menu tune).</summary>
    bool IsMatchRunning { get; }
}
