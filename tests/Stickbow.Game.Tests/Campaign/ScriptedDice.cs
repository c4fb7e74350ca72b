/*
 * Feeds a test's fixed numbers to code that rolls dice: both Range overloads note the request in
 * Asked, then take the next number from one shared queue.
 */
using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Tests.Campaign;

/// <summary>Hands out scripted draws in order and checks each lies in the range asked for.</summary>
internal sealed class ScriptedDice(params float[] draws) : ICampaignDice
{
    private readonly Queue<float> _draws = new(draws);

    public List<string> Asked { get; } = new();

    public int Range(int min, int max)
    {
        Asked.Add($"int {min}..{max}");
        var v = (int)Next();
        // The upper end is exclusive for integers, so 0..3 accepts 0 to 2; the float overload
        // accepts both ends.
        Assert.InRange(v, min, max - 1);
        return v;
    }

    public float Range(float min, float max)
    {
        Asked.Add($"float {min}..{max}");
        var v = Next();
        Assert.InRange(v, min, max);
        return v;
    }

    public bool Spent => _draws.Count == 0;

    private float Next() => _draws.Count > 0 ? _draws.Dequeue() : throw new InvalidOperationException("no scripted draw left");
}
