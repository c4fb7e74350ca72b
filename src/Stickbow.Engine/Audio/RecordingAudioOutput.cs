namespace Stickbow.Engine.Audio;

/// <summary>
/// Remembers what was played, for tests. Voices "play" for the clip's length of unscaled frames
/// reported through <see cref="Advance"/>; a finished voice is forgotten at the next update, and
/// its handle then does nothing.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<Voice> _voices = new();
    private readonly List<string> _played = new();
    private int _nextId;

    public IReadOnlyList<string> Played => _played;

    public IEnumerable<string> Playing => _voices.Where(v => v.IsPlaying).Select(v => v.Clip.Name);

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        _played.Add(clip.Name);
        var v = new Voice(_nextId++, clip, loop) { Volume = volume };
        _voices.Add(v);
        return new AudioVoice(this, v.Id, 0);
    }

    public void Update() => _voices.RemoveAll(v => !v.IsPlaying);

    public void Advance(float seconds) { foreach (var v in _voices) v.Elapsed += seconds; }

    public bool IsPlaying(AudioVoice voice) => Find(voice)?.IsPlaying ?? false;

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (Find(voice) is { } v) v.Volume = volume;
    }

    public void Stop(AudioVoice voice)
    {
        if (Find(voice) is { } v) v.Stopped = true;
    }

    private Voice? Find(AudioVoice voice)
    {
        if (voice.Output != this) return null;
        foreach (var v in _voices)
            if (v.Id == voice.Index) return v;
        return null;
    }

    private sealed class Voice(int id, AudioClip clip, bool loop)
    {
        public int Id { get; } = id;
        public AudioClip Clip { get; } = clip;
        public float Elapsed;
        public bool Stopped;
        public float Volume;
        public bool IsPlaying => !Stopped && (loop || Elapsed < Clip.Length);
    }
}
