namespace Stickbow.Desktop.Audio;

/// <summary>A clip's sound on the device and the alias slots that let it overlap itself.</summary>
internal sealed class ClipSounds
{
    // A burst of arrows must not fill memory with aliases; past this a playing voice is cut.
    public const int MaxSlots = 8;
    private int _next;

    public ClipSounds(SoundSlot first) => Slots.Add(first);

    public int BaseSound => Slots[0].Sound;
    public List<SoundSlot> Slots { get; } = new(MaxSlots);

    /// <summary>The slot to cut when all are busy, in turn.</summary>
    public SoundSlot NextToCut()
    {
        var slot = Slots[_next];
        _next = (_next + 1) % Slots.Count;
        return slot;
    }
}
