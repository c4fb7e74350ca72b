using Raylib_cs;
using Stickbow.Desktop.Platform;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Audio;

/// <summary>
/// Plays the game's synthesised clips through raylib's audio device, on a reused pool of voices
/// (<see cref="SoundVoices"/>). It is silent until <see cref="Open"/> (the host opens the device once
/// the first frame is on screen, as the device can take a tenth of a second to answer), and stays
/// silent where no device opens.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private SoundVoices? _voices;
    private IAudioOutput _output = new NullAudioOutput();
    private bool _opened;

    /// <summary>Opens the device, once; the game's sounds play from then on.</summary>
    public void Open(Log log)
    {
        if (_opened) return;
        _opened = true;
        // Without a device every audio back end prints why it failed; the one line below says it instead.
        var ready = NativeOutput.Muted(() =>
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        });
        if (!ready)
        {
            log.Warning("no audio device: the game runs silent");
            return;
        }
        _voices = new SoundVoices(new RaylibSoundDevice());
        _output = _voices;
    }

    public AudioVoice Play(AudioClip clip, float volume, bool loop) => _output.Play(clip, volume, loop);
    public void Update() => _output.Update();
    public bool IsPlaying(AudioVoice voice) => _output.IsPlaying(voice);
    public void SetVolume(AudioVoice voice, float volume) => _output.SetVolume(voice, volume);
    public void Stop(AudioVoice voice) => _output.Stop(voice);

    public void Dispose()
    {
        if (_voices is null || !Raylib.IsAudioDeviceReady()) return;
        _voices.Unload();
        Raylib.CloseAudioDevice();
    }
}
