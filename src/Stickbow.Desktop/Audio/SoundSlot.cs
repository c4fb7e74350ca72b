namespace Stickbow.Desktop.Audio;

/// <summary>
/// One playable instance of a clip, reused voice after voice. Each use has its own generation, so a
/// handle from an earlier use no longer matches once the slot plays something else.
/// </summary>
internal sealed class SoundSlot
{
    public SoundSlot(int index, int sound)
    {
        Index = index;
        Sound = sound;
    }

    /// <summary>Where the slot stands among all of the output's slots: the voice index of its handles.</summary>
    public int Index { get; }
    public int Sound { get; }
    public int Generation { get; private set; }
    public bool Loop { get; private set; }
    /// <summary>Claimed by a voice that has not been stopped (it may have played to its end).</summary>
    public bool Claimed { get; private set; }

    public void Claim(bool loop)
    {
        Generation++;
        Loop = loop;
        Claimed = true;
    }

    public void Release() => Claimed = false;

    public bool Holds(int generation) => Claimed && generation == Generation;
}
