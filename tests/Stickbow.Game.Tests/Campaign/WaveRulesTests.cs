using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Tests.Campaign;

public sealed class WaveRulesTests
{
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, 1, false)]
    [InlineData(false, 2, false)]
    [InlineData(true, 0, false)]
    public void A_runner_comes_one_time_in_three_unless_the_player_bobs(bool moving, int draw, bool runner)
    {
        var dice = new ScriptedDice(draw);

        Assert.Equal(runner, WaveRules.SendsRunner(moving, dice));
        // A bobbing player never even rolls, so the draws of the level stay the same.
        Assert.Equal(moving, !dice.Asked.Any());
    }

}
