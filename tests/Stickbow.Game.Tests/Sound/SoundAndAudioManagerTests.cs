/*
 * Tests the sound manager alone in a SoundRig scene: how the switches silence effects and music,
 * how the music alternates between track and pause, and how the manager fills its clips and
 * registers itself. A test steps the rig first, because the manager exists only after a frame has
 * run. It then changes a switch or the match state and compares the clip names logged or sounding
 * after that.
 */
using Stickbow.Engine.Audio;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Tests.Sound;

// The manager registers itself in a static instance, so these tests must not run side by side.
[Collection(nameof(SoundAndAudioManagerTests))]
public sealed class SoundAndAudioManagerTests
{
    [Theory]
    [InlineData(1, new[] { "openBox" })]
    [InlineData(0, new string[0])]
    public void Shared_effects_obey_the_effects_switch(int effects, string[] expected)
    {
        var rig = new SoundRig();
        rig.RunSeconds(0.1f);
        // The switch is set after the manager is up, so SetAudioOther must follow its present
        // value. Skip(before) leaves out music that had already started.
        rig.Switches.EffectsSwitch = effects;
        var before = rig.Audio.Played.Count;

        rig.Manager.SetAudioOther(rig.Manager.openBox);

        Assert.Equal(expected, rig.Audio.Played.Skip(before));
    }

    [Fact]
    public void A_fighter_keeps_the_effects_switch_it_was_spawned_with()
    {
        var rig = new SoundRig();
        rig.RunSeconds(0.1f);
        var loud = rig.SpawnFighterVoice();
        // One voice is set up before the switch goes off and one after. Both play with it off, yet
        // keoCung is heard, so the voice keeps what SetAudio gave it.
        rig.Switches.EffectsSwitch = 0;
        var silent = rig.SpawnFighterVoice();
        var before = rig.Audio.Played.Count;

        rig.Manager.SetAudioHuman(loud, rig.Manager.keoCung);
        rig.Manager.SetAudioHuman(silent, rig.Manager.fire);

        Assert.Equal(["keoCung"], rig.Audio.Played.Skip(before));
    }

    [Fact]
    public void Music_cycles_through_a_track_and_a_pause_with_a_fresh_choice_each_time()
    {
        var rig = new SoundRig();

        rig.RunSeconds(1f);
        Assert.Equal(["bgNoel"], rig.Audio.Playing);

        // About 36.5 s in, the first track is over and the pause is running.
        rig.RunSeconds(35.5f);
        Assert.Empty(rig.Audio.Playing);
        Assert.False(rig.Manager.isRunBG);

        // The match state changes during the pause, so it takes effect when the next track is
        // chosen. Either battle track will do.
        rig.Switches.IsMatchRunning = true;
        rig.RunSeconds(10.2f);
        var track = Assert.Single(rig.Audio.Playing);
        Assert.Contains(track, new[] { "bg1", "bg2" });
    }

    [Fact]
    public void Restarting_the_music_when_a_match_starts_plays_a_battle_track_on_the_next_frame()
    {
        var rig = new SoundRig();
        rig.RunSeconds(5f);

        rig.Switches.IsMatchRunning = true;
        rig.Manager.RestartMusic();
        // Runs exactly one frame. Assert.Single also shows that the menu track was stopped and not
        // left sounding under the new one.
        rig.RunSeconds(1f / 60f);

        var track = Assert.Single(rig.Audio.Playing);
        Assert.Contains(track, new[] { "bg1", "bg2" });
    }

    [Fact]
    public void With_the_music_switch_off_the_cycle_runs_silently_and_switching_on_restarts_the_clip()
    {
        var rig = new SoundRig();
        rig.RunSeconds(0.5f);
        rig.Switches.MusicSwitch = 0;
        // SetSound applies the changed switch to the music source; the test calls it after each
        // flip.
        rig.Manager.SetSound(rig.Manager.audioSourceBG);
        var before = rig.Audio.Played.Count;

        // Long enough for a track and a pause to go by, so the cycle has to start tracks without
        // logging them.
        rig.RunSeconds(50f);
        Assert.Equal(before, rig.Audio.Played.Count);
        Assert.Empty(rig.Audio.Playing);

        rig.Switches.MusicSwitch = 1;
        rig.Manager.SetSound(rig.Manager.audioSourceBG);
        Assert.Equal(["bgNoel"], rig.Audio.Played.Skip(before));
    }

    [Fact]
    public void Every_clip_field_is_filled_from_the_bank()
    {
        var rig = new SoundRig();
        rig.RunSeconds(0.05f);

        // Reflection picks up the public clip fields, so adding a field without a bank name, or a
        // name without a field, breaks the count.
        var fields = typeof(SoundAndAudioManager).GetFields().Where(f => f.FieldType == typeof(AudioClip)).ToList();

        Assert.Equal(SoundBank.EffectNames.Count + SoundBank.MusicNames.Count, fields.Count);
        foreach (var f in fields)
            Assert.Equal(f.Name, Assert.IsType<AudioClip>(f.GetValue(rig.Manager)).Name);
    }

    [Fact]
    public void The_manager_registers_as_the_instance_until_destroyed()
    {
        var rig = new SoundRig();
        rig.RunSeconds(0.05f);
        Assert.Same(rig.Manager, SoundAndAudioManager.instance);

        rig.Runtime.Destroy(rig.Manager.GameObject);
        rig.RunSeconds(0.05f);

        Assert.Null(SoundAndAudioManager.instance);
    }
}
