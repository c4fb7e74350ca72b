/*
 * Keeps the handle of the sound last started by Play, and Stop, Volume and IsPlaying act on that
 * sound alone. One-shots drop their handles, so later volume changes and disabling do not reach
 * them.
 */
using Stickbow.Engine.Core;

namespace Stickbow.Engine.Audio;

/// <summary>Plays a clip through the runtime's audio output. A disabled source plays nothing.</summary>
public sealed class AudioSource : Behaviour
{
    private AudioVoice _voice;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); _voice.SetVolume(_volume); }
    }

    public bool IsPlaying => _voice.IsPlaying;

    public void Play()
    {
        if (!IsActiveAndEnabled || Clip == null) return;
        // Stopped before the handle is overwritten, or a looping sound would play on with nothing
        // here able to stop it.
        _voice.Stop();
        _voice = Runtime.Audio.Play(Clip, _volume, Loop);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        Runtime.Audio.Play(clip, _volume * volumeScale, false);
    }

    public void Stop()
    {
        _voice.Stop();
        _voice = default;
    }

    protected internal override void OnEnable() { if (PlayOnAwake) Play(); }
    protected internal override void OnDisable() => Stop();
}
