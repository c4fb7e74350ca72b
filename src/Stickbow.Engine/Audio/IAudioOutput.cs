namespace Stickbow.Engine.Audio;

/// <summary>
/// The sound device. The desktop plays through it; tests record; a null output stays silent.
/// Playing hands back a handle; the voice methods act only while that handle's sound is the one
/// its voice plays.
/// </summary>
public interface IAudioOutput
{
    AudioVoice Play(AudioClip clip, float volume, bool loop);
    /// <summary>Called once per frame so the device can restart loops and forget finished voices.</summary>
    void Update();
    bool IsPlaying(AudioVoice voice);
    void SetVolume(AudioVoice voice, float volume);
    void Stop(AudioVoice voice);
}
