/*
 * Turns float clips into raylib sounds and hands out plain numbers for them. A number is the
 * position of the sound in two parallel lists, one holding the sound and one whether it is an
 * alias. Unload leaves the entries in place, so other numbers keep their meaning, but the unloaded
 * number must not be used again.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Stickbow.Engine.Audio;

namespace Stickbow.Desktop.Audio;

/// <summary>Raylib's audio device behind <see cref="ISoundDevice"/>: the game's synthesised clips as 16-bit sounds.</summary>
internal sealed unsafe class RaylibSoundDevice : ISoundDevice
{
    private readonly List<Sound> _sounds = new();
    private readonly List<bool> _aliases = new();

    public int Load(AudioClip clip)
    {
        var n = clip.Samples.Length;
        var data = (short*)NativeMemory.Alloc((nuint)n, sizeof(short));
        try
        {
            // Clamped before scaling, as a sample beyond ±1 would not fit in 16 bits: 0.5 becomes
            // 16383 and 1.7 becomes 32767.
            for (var i = 0; i < n; i++) data[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            var wave = new Wave { SampleCount = (uint)n, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Add(Raylib.LoadSoundFromWave(wave), alias: false);
        }
        finally
        {
            // The sound holds its own converted copy.
            NativeMemory.Free(data);
        }
    }

    public int Alias(int sound) => Add(Raylib.LoadSoundAlias(_sounds[sound]), alias: true);
    public void Play(int sound) => Raylib.PlaySound(_sounds[sound]);
    public void Stop(int sound) => Raylib.StopSound(_sounds[sound]);
    public bool IsPlaying(int sound) => Raylib.IsSoundPlaying(_sounds[sound]);
    public void SetVolume(int sound, float volume) => Raylib.SetSoundVolume(_sounds[sound], volume);

    public void Unload(int sound)
    {
        // An alias borrows its samples, so it needs the call that leaves them to the sound that
        // owns them.
        if (_aliases[sound]) Raylib.UnloadSoundAlias(_sounds[sound]);
        else Raylib.UnloadSound(_sounds[sound]);
    }

    private int Add(Sound sound, bool alias)
    {
        _sounds.Add(sound);
        _aliases.Add(alias);
        return _sounds.Count - 1;
    }
}
