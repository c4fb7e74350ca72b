/*
 * Exercises how SoundVoices hands out, reuses and cuts a clip's playing slots, using
 * FakeSoundDevice to record loads, volumes, starts and unloads. xUnit builds a new instance per
 * test case, so device indexes start at 0 each time. Sounds end only when a test calls RunOut, and
 * loops restart only on the following Update.
 */
using Stickbow.Desktop.Audio;
using Stickbow.Engine.Audio;

namespace Stickbow.Desktop.Tests.Audio;

public sealed class SoundVoicesTests
{
    private readonly FakeSoundDevice _device = new();
    private readonly SoundVoices _voices;
    private readonly AudioClip _arrow = new("keoCung", new float[441]);

    public SoundVoicesTests() => _voices = new SoundVoices(_device);

    [Fact]
    public void Overlapping_plays_share_one_sound_through_at_most_eight_aliases()
    {
        // ToList makes the eight plays happen now and once; left lazy, each later query over the
        // sequence would play them again.
        var first = Enumerable.Range(0, 8).Select(_ => _voices.Play(_arrow, 1f, false)).ToList();
        Assert.Equal(8, first.Select(v => v.Index).Distinct().Count());
        // Only the first slot loads the clip (null); the other seven are aliases of sound 0.
        Assert.Equal([null, 0, 0, 0, 0, 0, 0, 0], _device.AliasOf);

        // All eight busy: the ninth cuts one instead of loading more.
        var ninth = _voices.Play(_arrow, 1f, false);
        Assert.Equal(8, _device.Count);
        // The cut voice's old handle reads as not playing although its slot is busy with the ninth
        // play.
        Assert.Equal(7, first.Count(v => v.IsPlaying));
        Assert.True(ninth.IsPlaying);

        // Played out, the slots serve again from the first.
        _device.RunOut();
        Assert.Equal(first[0].Index, _voices.Play(_arrow, 1f, false).Index);
        Assert.Equal(8, _device.Count);

        _voices.Unload();
        // Unloading runs backwards, so the aliases go before sound 0, which they share.
        Assert.Equal([7, 6, 5, 4, 3, 2, 1, 0], _device.Unloaded);
    }

    [Theory]
    [InlineData("ran out")]
    [InlineData("stopped")]
    [InlineData("cut")]
    public void A_stale_handle_cannot_touch_the_sound_that_took_its_slot(string howFreed)
    {
        var stale = _voices.Play(_arrow, 0.8f, false);
        if (howFreed == "ran out") _device.RunOut();
        if (howFreed == "stopped") stale.Stop();
        // These plays fill the remaining slots beside the stale one, so the next play finds none
        // free and has to cut the oldest, the stale voice.
        if (howFreed == "cut")
            for (var i = 0; i < ClipSounds.MaxSlots - 1; i++) _voices.Play(_arrow, 1f, false);

        var successor = _voices.Play(_arrow, 0.5f, false);
        Assert.Equal(stale.Index, successor.Index);

        stale.SetVolume(0.1f);
        stale.Stop();
        Assert.False(stale.IsPlaying);
        Assert.True(successor.IsPlaying);
        Assert.Equal(0.5f, _device.Volumes[successor.Index]);

        successor.Stop();
        Assert.False(successor.IsPlaying);
        Assert.False(_device.IsPlaying(successor.Index));
    }

    [Fact]
    public void A_reused_voice_plays_like_a_fresh_one()
    {
        var loop = _voices.Play(_arrow, 0.3f, true);
        _device.RunOut();
        _voices.Update();
        Assert.Equal(2, _device.Starts[loop.Index]); // a loop is restarted when it runs out
        loop.Stop();

        var once = _voices.Play(_arrow, 2f, false);
        Assert.Equal(loop.Index, once.Index);
        Assert.Equal(1f, _device.Volumes[once.Index]); // its own volume, clamped
        _device.RunOut();
        _voices.Update();
        // Starts adds up over the slot's life: the loop's play, its restart and this play make 3.
        // The last play and its restart below bring it to 5.
        Assert.Equal(3, _device.Starts[once.Index]); // not restarted: the loop did not carry over
        Assert.False(once.IsPlaying);

        var loopAgain = _voices.Play(_arrow, 1f, true);
        _device.RunOut();
        _voices.Update();
        Assert.True(loopAgain.IsPlaying);
        Assert.Equal(5, _device.Starts[loopAgain.Index]);
    }

    [Fact]
    public void A_play_allocates_nothing_once_its_clip_is_loaded()
    {
        var music = new AudioClip("bgNoel", new float[441]);
        // Filling each slot and playing the music once gets the loading done before measuring
        // starts.
        for (var i = 0; i < ClipSounds.MaxSlots; i++) _voices.Play(_arrow, 1f, false);
        _voices.Play(music, 1f, true).Stop();
        _device.RunOut();

        GC.Collect(); // a collection inside the loop must not count the thread's unused buffer as allocated
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            var voice = _voices.Play(_arrow, 1f, false);
            voice.SetVolume(0.5f);
            // Running out every tenth turn and stopping every third frees slots in both ways while
            // the count is taken.
            if (i % 10 == 0) _device.RunOut();
            if (i % 3 == 0) voice.Stop();
            _voices.Play(music, 1f, true).Stop();
            _voices.Update();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_handle_of_another_output_or_no_sound_does_nothing()
    {
        var playing = _voices.Play(_arrow, 1f, false);
        // The index and generation match the playing voice, so only the differing output can make
        // this handle be refused.
        var foreign = new AudioVoice(new NullAudioOutput(), playing.Index, playing.Generation);
        Assert.False(_voices.IsPlaying(foreign));
        _voices.Stop(foreign);
        _voices.Stop(default);
        Assert.True(playing.IsPlaying);
        Assert.False(default(AudioVoice).IsPlaying);
        // A clip without samples yields the default handle, the same "no sound" value used above.
        Assert.Equal(default, _voices.Play(new AudioClip("empty", []), 1f, false));
    }
}
