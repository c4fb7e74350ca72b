using Raylib_cs;
using Stickbow.Engine.Audio;

namespace Stickbow.Desktop.Audio;

/// <summary>
/// A voice playing in a sound slot. When the slot is taken over by a later voice this one goes
/// quiet for good, so stopping a stale voice never cuts the sound that replaced it.
/// </summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private bool _stopped;

    public RaylibVoice(SoundSlot slot, bool loop)
    {
        Slot = slot;
        Loop = loop;
    }

    public SoundSlot Slot { get; }
    public bool Loop { get; }
    public bool Owns => !_stopped && Slot.Owner == this;

    public bool IsPlaying => Owns && (Loop || Raylib.IsSoundPlaying(Slot.Sound));

    public float Volume
    {
        set { if (Owns) Raylib.SetSoundVolume(Slot.Sound, Math.Clamp(value, 0f, 1f)); }
    }

    public void Stop()
    {
        if (!Owns) return;
        Raylib.StopSound(Slot.Sound);
        _stopped = true;
        Slot.Owner = null;
    }

    internal void Release() => _stopped = true;
}
