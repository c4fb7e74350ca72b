/*
 * Measures the samples of the fight and reward clips in the shared bank for an average close to
 * zero and nearly silent ends.
 */
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Tests.UI;

public sealed class ClipBalanceTests
{
    public static TheoryData<string> FightClips => new()
    {
        "keoCung", "fire", "trungnguoi", "headshot", "dead", "dead2", "dead3", "trungGo", "attackShield",
        "arrowExplosion", "fireGrowSmall", "fireGrowBig", "ice", "heal", "useShield", "coinAdd", "openBox",
    };

    [Theory]
    [MemberData(nameof(FightClips))]
    public void Fight_and_reward_clips_sit_centred_on_silence_and_start_and_end_on_it(string name)
    {
        var s = SoundBank.Shared[name].Samples;

        // An off-centre clip wastes headroom and thumps when it starts on a source mid-play.
        var mean = s.Average(x => (double)x);
        Assert.True(Math.Abs(mean) < 0.01, $"{name} sits {mean:F4} off centre");
        // A first or last sample far from zero is a sudden step out of or into silence, which is
        // heard as a click.
        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} starts or ends with a click");
    }
}
