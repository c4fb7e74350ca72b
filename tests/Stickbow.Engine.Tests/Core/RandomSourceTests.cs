/*
 * Checks that equal seeds give equal sequences, that integer ranges leave out their upper bound,
 * and that draws are spread evenly.
 */
using Stickbow.Engine.Randomness;

namespace Stickbow.Engine.Tests.Core;

public sealed class RandomSourceTests
{
    [Fact]
    public void Same_seed_same_sequence_and_ranges_hold()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var seenTop = false;
        for (var i = 0; i < 5000; i++)
        {
            var x = a.Range(0, 3);
            Assert.Equal(x, b.Range(0, 3));
            Assert.InRange(x, 0, 2);
            var v = a.Range(-2f, 2f);
            // The value is dropped, but the draw keeps both sources in step.
            b.Range(-2f, 2f);
            Assert.InRange(v, -2f, 2f);
            seenTop |= x == 2;
        }
        Assert.True(seenTop);
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void Integer_draws_are_roughly_uniform()
    {
        var r = new RandomSource(7);
        var counts = new int[3];
        for (var i = 0; i < 30000; i++) counts[r.Range(0, 3)]++;
        // The expected count is 10000 each, and the fixed seed makes the result repeatable.
        Assert.All(counts, c => Assert.InRange(c, 9400, 10600));
    }
}
