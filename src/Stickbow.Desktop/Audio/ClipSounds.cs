using Raylib_cs;
using Stickbow.Engine.Audio;

namespace Stickbow.Desktop.Audio;

/// <summary>A clip's sample data on the device and the aliases that let it overlap itself.</summary>
internal sealed unsafe class ClipSounds
{
    // A burst of arrows must not fill memory with aliases; past this the oldest voice is cut.
    private const int MaxSlots = 8;
    private readonly Sound _base;
    private readonly List<SoundSlot> _slots = new();
    private int _next;

    private ClipSounds(Sound sound)
    {
        _base = sound;
        _slots.Add(new SoundSlot(sound));
    }

    public static ClipSounds Load(AudioClip clip)
    {
        var n = clip.Samples.Length;
        var data = (short*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)n, sizeof(short));
        try
        {
            for (var i = 0; i < n; i++) data[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            var wave = new Wave { SampleCount = (uint)n, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return new ClipSounds(Raylib.LoadSoundFromWave(wave));
        }
        finally
        {
            // The sound holds its own converted copy.
            System.Runtime.InteropServices.NativeMemory.Free(data);
        }
    }

    public SoundSlot FreeSlot()
    {
        foreach (var s in _slots)
            if (!s.Busy) return Claim(s);
        if (_slots.Count < MaxSlots)
        {
            var alias = new SoundSlot(Raylib.LoadSoundAlias(_base));
            _slots.Add(alias);
            return Claim(alias);
        }
        var oldest = _slots[_next];
        _next = (_next + 1) % _slots.Count;
        return Claim(oldest);
    }

    private static SoundSlot Claim(SoundSlot s)
    {
        s.Owner?.Release();
        Raylib.StopSound(s.Sound);
        return s;
    }

    public void Unload()
    {
        for (var i = 1; i < _slots.Count; i++) Raylib.UnloadSoundAlias(_slots[i].Sound);
        Raylib.UnloadSound(_base);
        _slots.Clear();
    }
}
