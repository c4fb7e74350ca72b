using Raylib_cs;
using Stickbow.Desktop.Platform;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Audio;

/// <summary>
/// Plays the game's synthesised clips through raylib's audio device, on a reused pool of voices
/// (<see cref="SoundVoices"/>). Without a device everything is handed to a silent output instead.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly SoundVoices? _voices;
    private readonly IAudioOutput _output;

    private RaylibAudioOutput(bool ready)
    {
        _voices = ready ? new SoundVoices(new RaylibSoundDevice()) : null;
        _output = _voices is null ? new NullAudioOutput() : _voices;
    }

    public static RaylibAudioOutput Open(Log log)
    {
        // Without a device every audio back end prints why it failed; the one line below says it instead.
        var ready = NativeOutput.Muted(() =>
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        });
        if (!ready) log.Warning("no audio device: the game runs silent");
        return new RaylibAudioOutput(ready);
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
