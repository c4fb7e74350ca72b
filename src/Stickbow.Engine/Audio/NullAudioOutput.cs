namespace Stickbow.Engine.Audio;

/// <summary>Plays nothing and keeps nothing: for a game nobody listens to, such as a benchmark.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public AudioVoice Play(AudioClip clip, float volume, bool loop) => default;
    public void Update() { }
    public bool IsPlaying(AudioVoice voice) => false;
    public void SetVolume(AudioVoice voice, float volume) { }
    public void Stop(AudioVoice voice) { }
}
