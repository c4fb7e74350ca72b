using Stickbow.Engine.Randomness;

namespace Stickbow.Game.Core.Campaign;

/// <summary>The campaign's draws taken from the game's one random source.</summary>
public sealed class RuntimeDice(RandomSource random) : ICampaignDice
{
    public int Range(int min, int max) => random.Range(min, max);
    public float Range(float min, float max) => random.Range(min, max);
}
