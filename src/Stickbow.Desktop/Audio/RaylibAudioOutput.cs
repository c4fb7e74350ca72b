using Raylib_cs;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Audio;

/// <summary>
/// Plays the game's synthesised clips through raylib's audio device. Each clip becomes one sound,
/// with aliases (shared sample data) added when the same clip overlaps itself. Without a device
/// everything is handed to a silent output instead.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds> _clips = new();
    private readonly List<RaylibVoice> _loops = new();
    private readonly NullAudioOutput _silent = new();
    private bool _ready;

    private RaylibAudioOutput(bool ready) => _ready = ready;

    public static RaylibAudioOutput Open(Log log)
    {
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Warning("no audio device: the game runs silent");
        return new RaylibAudioOutput(ready);
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (!_ready || clip.Samples.Length == 0) return _silent.Play(clip, volume, loop);
        if (!_clips.TryGetValue(clip, out var sounds))
        {
            sounds = ClipSounds.Load(clip);
            _clips[clip] = sounds;
        }
        var slot = sounds.FreeSlot();
        var voice = new RaylibVoice(slot, loop);
        slot.Owner = voice;
        voice.Volume = volume;
        Raylib.PlaySound(slot.Sound);
        if (loop) _loops.Add(voice);
        return voice;
    }

    public void Update()
    {
        // Raylib sounds play once; a looping voice is restarted as soon as it runs out.
        for (var i = _loops.Count - 1; i >= 0; i--)
        {
            var v = _loops[i];
            if (!v.Owns) { _loops.RemoveAt(i); continue; }
            if (!Raylib.IsSoundPlaying(v.Slot.Sound)) Raylib.PlaySound(v.Slot.Sound);
        }
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var s in _clips.Values) s.Unload();
        _clips.Clear();
        _loops.Clear();
        Raylib.CloseAudioDevice();
        _ready = false;
    }
}
