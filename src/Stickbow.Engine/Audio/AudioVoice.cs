namespace Stickbow.Engine.Audio;

/// <summary>
/// A playing sound the game can stop or change. Outputs reuse their voices, so this is a handle
/// naming one use of one voice: once that sound has ended or its voice has gone to another sound,
/// the handle does nothing, and never touches the sound now playing in its place. The default
/// handle is no sound at all.
/// </summary>
public readonly struct AudioVoice
{
    public AudioVoice(IAudioOutput output, int index, int generation)
    {
        Output = output;
        Index = index;
        Generation = generation;
    }

    public IAudioOutput? Output { get; }
    /// <summary>Which of the output's voices.</summary>
    public int Index { get; }
    /// <summary>Which use of that voice.</summary>
    public int Generation { get; }

    public bool IsPlaying => Output?.IsPlaying(this) ?? false;
    public void SetVolume(float volume) => Output?.SetVolume(this, volume);
    public void Stop() => Output?.Stop(this);
}
