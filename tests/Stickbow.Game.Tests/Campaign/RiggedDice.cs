using Stickbow.Engine.Randomness;
using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Tests.Campaign;

/// <summary>Real draws from a seeded source, except integer ranges a test fixes (e.g. every 0 … 2 roll gives 0).</summary>
internal sealed class RiggedDice(int seed) : ICampaignDice
{
    private readonly RandomSource _random = new(seed);

    public Dictionary<(int Min, int Max), int> Fixed { get; } = new();

    public int Range(int min, int max) => Fixed.TryGetValue((min, max), out var v) ? v : _random.Range(min, max);

    public float Range(float min, float max) => _random.Range(min, max);
}
