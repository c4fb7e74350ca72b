using Raylib_cs;

namespace Stickbow.Desktop.Audio;

/// <summary>One playable instance of a clip and the voice currently using it.</summary>
internal sealed class SoundSlot
{
    public SoundSlot(Sound sound) => Sound = sound;
    public Sound Sound { get; }
    public RaylibVoice? Owner { get; set; }
    public bool Busy => Owner != null && Owner.IsPlaying;
}
