using Stickbow.Engine.Audio;
using Stickbow.Engine.Scenes;

namespace Stickbow.Game.UI.Sound;

/// <summary>Assembles the sound manager's object for the game scene: the manager, its looping music source and its clips.</summary>
public static class SoundManagerBuilder
{
    public static SoundAndAudioManager Build(Scene scene, SoundBank bank, ISoundSwitches switches)
    {
        var go = scene.Create("SoundAndAudioManager");
        go.AddComponent<AudioSource>().Loop = true;
        var manager = go.AddComponent<SoundAndAudioManager>();
        manager.switches = switches;
        manager.UseClips(bank);
        return manager;
    }
}
