using Stickbow.Engine.Audio;

namespace Stickbow.Desktop.Audio;

/// <summary>
/// Plays clips through a sound device with a small pool of voices: each clip becomes one sound, with
/// aliases (shared sample data) added when the same clip overlaps itself, and every slot is reused
/// from then on, so a play allocates nothing once its clip is loaded. Handles carry the slot's
/// generation: a stale handle cannot stop, mute or report the sound that took its slot.
/// </summary>
internal sealed class SoundVoices : IAudioOutput
{
    private readonly ISoundDevice _device;
    private readonly Dictionary<AudioClip, ClipSounds> _clips = new();
    private readonly List<SoundSlot> _slots = new();

    public SoundVoices(ISoundDevice device) => _device = device;

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.Samples.Length == 0) return default;
        if (!_clips.TryGetValue(clip, out var sounds))
            _clips[clip] = sounds = new ClipSounds(AddSlot(_device.Load(clip)));
        var slot = FreeSlot(sounds);
        _device.Stop(slot.Sound); // the voice being cut, if any
        slot.Claim(loop);
        _device.SetVolume(slot.Sound, Math.Clamp(volume, 0f, 1f));
        _device.Play(slot.Sound);
        return new AudioVoice(this, slot.Index, slot.Generation);
    }

    public void Update()
    {
        // Device sounds play once; a looping voice is restarted as soon as it runs out.
        foreach (var slot in _slots)
            if (slot.Claimed && slot.Loop && !_device.IsPlaying(slot.Sound)) _device.Play(slot.Sound);
    }

    public bool IsPlaying(AudioVoice voice) => Held(voice) is { } slot && Busy(slot);

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (Held(voice) is { } slot) _device.SetVolume(slot.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void Stop(AudioVoice voice)
    {
        if (Held(voice) is not { } slot) return;
        _device.Stop(slot.Sound);
        slot.Release();
    }

    /// <summary>Frees every sound on the device; the output plays nothing afterwards until clips load again.</summary>
    public void Unload()
    {
        foreach (var sounds in _clips.Values)
            for (var i = sounds.Slots.Count - 1; i >= 0; i--) _device.Unload(sounds.Slots[i].Sound);
        _clips.Clear();
        _slots.Clear();
    }

    private SoundSlot? Held(AudioVoice voice)
        => voice.Output == this && voice.Index < _slots.Count && _slots[voice.Index] is var slot && slot.Holds(voice.Generation) ? slot : null;

    private bool Busy(SoundSlot slot) => slot.Claimed && (slot.Loop || _device.IsPlaying(slot.Sound));

    private SoundSlot FreeSlot(ClipSounds sounds)
    {
        foreach (var slot in sounds.Slots)
            if (!Busy(slot)) return slot;
        if (sounds.Slots.Count < ClipSounds.MaxSlots)
        {
            var alias = AddSlot(_device.Alias(sounds.BaseSound));
            sounds.Slots.Add(alias);
            return alias;
        }
        return sounds.NextToCut();
    }

    private SoundSlot AddSlot(int sound)
    {
        var slot = new SoundSlot(_slots.Count, sound);
        _slots.Add(slot);
        return slot;
    }
}
