using Stickbow.Desktop.Audio;
using Stickbow.Engine.Audio;

namespace Stickbow.Desktop.Tests.Audio;

/// <summary>A sound device that only keeps the state of its sounds; a test says when a sound runs out.</summary>
internal sealed class FakeSoundDevice : ISoundDevice
{
    private readonly List<bool> _playing = new();

    public List<int?> AliasOf { get; } = new();
    public List<float> Volumes { get; } = new();
    public List<int> Starts { get; } = new();
    public List<int> Unloaded { get; } = new();
    public int Count => _playing.Count;

    public int Load(AudioClip clip) => Add(null);
    public int Alias(int sound) => Add(sound);
    public void Play(int sound) { _playing[sound] = true; Starts[sound]++; }
    public void Stop(int sound) => _playing[sound] = false;
    public bool IsPlaying(int sound) => _playing[sound];
    public void SetVolume(int sound, float volume) => Volumes[sound] = volume;
    public void Unload(int sound) => Unloaded.Add(sound);

    /// <summary>Every sound plays to its end.</summary>
    public void RunOut()
    {
        for (var i = 0; i < _playing.Count; i++) _playing[i] = false;
    }

    private int Add(int? aliasOf)
    {
        _playing.Add(false);
        AliasOf.Add(aliasOf);
        Volumes.Add(1f);
        Starts.Add(0);
        return _playing.Count - 1;
    }
}
