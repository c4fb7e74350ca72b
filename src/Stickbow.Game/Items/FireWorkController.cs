using Stickbow.Engine.Audio;
using Stickbow.Engine.Core;
using Stickbow.Game.Items.Effects;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Items;

/// <summary>Sets off a firework, with its bang, every <see cref="maxTimeSpawn"/> seconds while shown (and at once if asked).</summary>
public sealed class FireWorkController : Behaviour
{
    public EffectPlayer? fireWork1;
    public AudioSource? audioSource;
    public bool isPlayOnFirst = true;
    public float maxTimeSpawn = 1.6f;
    public float curTime;

    protected override void OnEnable()
    {
        SoundAndAudioManager.instance?.SetAudio(audioSource);
        if (isPlayOnFirst) Launch();
        curTime = 0f;
    }

    protected override void Update()
    {
        curTime += Time.DeltaTime;
        if (curTime <= maxTimeSpawn) return;
        Launch();
        curTime = 0f;
    }

    private void Launch()
    {
        fireWork1?.Replay();
        audioSource?.Play();
    }
}
