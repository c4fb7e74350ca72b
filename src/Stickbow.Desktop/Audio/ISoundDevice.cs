using Stickbow.Engine.Audio;

namespace Stickbow.Desktop.Audio;

/// <summary>
/// What the voices need of a sound device: sounds by number, aliases that share a sound's samples,
/// and play, stop and volume for each. Keeps the voice bookkeeping free of the device, so it can be
/// checked without one.
/// </summary>
internal interface ISoundDevice
{
    int Load(AudioClip clip);
    int Alias(int sound);
    void Play(int sound);
    void Stop(int sound);
    bool IsPlaying(int sound);
    void SetVolume(int sound, float volume);
    /// <summary>Frees a sound or an alias; aliases go before the sound they share.</summary>
    void Unload(int sound);
}
