namespace Stickbow.Engine.Audio;

/// <summary>A playing sound the game can stop or change.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }
    float Volume { set; }
    void Stop();
}

/// <summary>The sound device. The desktop plays through it; tests record; a null output stays silent.</summary>
public interface IAudioOutput
{
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
    /// <summary>Called once per frame so the device can restart loops and forget finished voices.</summary>
    void Update();
}

public sealed class NullAudioOutput : IAudioOutput
{
    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => SilentVoice.Instance;
    public void Update() { }

    private sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();
        public bool IsPlaying => false;
        public float Volume { set { } }
        public void Stop() { }
    }
}

/// <summary>Remembers what was played, for tests. Voices "play" for the clip's length of unscaled frames reported through <see cref="Advance"/>.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<Voice> _voices = new();
    private readonly List<string> _played = new();

    public IReadOnlyList<string> Played => _played;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        _played.Add(clip.Name);
        var v = new Voice(clip, loop) { Volume = volume };
        _voices.Add(v);
        return v;
    }

    public void Update() => _voices.RemoveAll(v => !v.IsPlaying);

    public void Advance(float seconds) { foreach (var v in _voices) v.Elapsed += seconds; }

    public IEnumerable<string> Playing => _voices.Where(v => v.IsPlaying).Select(v => v.Clip.Name);

    private sealed class Voice : IAudioVoice
    {
        public Voice(AudioClip clip, bool loop) { Clip = clip; Loop = loop; }
        public AudioClip Clip { get; }
        public bool Loop { get; }
        public float Elapsed;
        public bool Stopped;
        public bool IsPlaying => !Stopped && (Loop || Elapsed < Clip.Length);
        public float Volume { get; set; }
        float IAudioVoice.Volume { set => Volume = value; }
        public void Stop() => Stopped = true;
    }
}
