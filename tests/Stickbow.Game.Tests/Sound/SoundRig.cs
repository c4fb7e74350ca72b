/*
 * Runs the sound manager in a small game runtime that records audio by name. The constructor
 * registers and requests a scene whose build callback fills the two fields, so Manager and Scene
 * throw until RunSeconds has stepped a frame.
 */
using Stickbow.Engine;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Scenes;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Tests.Sound;

/// <summary>A game scene holding only the sound manager and the interface's shared effect source.</summary>
internal sealed class SoundRig
{
    private SoundAndAudioManager? _manager;
    private AudioSource? _shared;

    public SoundRig(SoundSwitches? switches = null)
    {
        Switches = switches ?? new SoundSwitches();
        Runtime = new GameRuntime(new RuntimeOptions { Seed = 7, Audio = Audio });
        Runtime.Scenes.Register("Game", 1, scene =>
        {
            // The manager gets the same Switches object the tests hold, which lets them flip a
            // switch while it runs.
            _manager = SoundManagerBuilder.Build(scene, SoundBank.Shared, Switches);
            _shared = scene.Create("UIManager").AddComponent<AudioSource>();
            _manager.otherSource = _shared;
        });
        Runtime.Scenes.LoadScene(1);
    }

    public RecordingAudioOutput Audio { get; } = new();
    public GameRuntime Runtime { get; }
    public SoundSwitches Switches { get; }
    public SoundAndAudioManager Manager => _manager ?? throw new InvalidOperationException("run a frame first");
    public Scene Scene => Runtime.Scenes.ActiveScene ?? throw new InvalidOperationException("run a frame first");

    public void RunSeconds(float seconds)
    {
        const float Frame = 1f / 60f;
        // Runs whole frames only and rounds up: 0.04 s takes 3 frames. Audio advances after each
        // step, so clips age along with game time.
        for (var t = 0f; t < seconds; t += Frame)
        {
            Runtime.Step(Frame);
            Audio.Advance(Frame);
        }
    }

    public AudioSource SpawnFighterVoice()
    {
        var source = Scene.Create("Fighter").AddComponent<AudioSource>();
        Manager.SetAudio(source);
        return source;
    }
}
