/*
 * Checks the RemoveLatest list extension, which finds an item by reference, removes it without
 * reordering the rest and returns whether it found one.
 */
using Stickbow.Engine.Collections;

namespace Stickbow.Engine.Tests.Collections;

public sealed class ListRemovalTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Removes_the_item_and_keeps_the_order_of_the_rest(int index)
    {
        // Lengths 1 to 5 keep the strings distinct, so order can be compared by value.
        var items = Enumerable.Range(0, 5).Select(i => new string('x', i + 1)).ToList();
        var expected = items.Where((_, i) => i != index).ToList();

        Assert.True(items.RemoveLatest(items[index]));
        Assert.Equal(expected, items);
    }

    [Fact]
    public void Compares_by_reference_and_reports_a_missing_item()
    {
        var kept = new string('a', 3);
        var items = new List<string> { kept };

        // An equal but separate string, which an equality search would wrongly match.
        Assert.False(items.RemoveLatest(new string('a', 3)));
        Assert.Same(kept, Assert.Single(items));
        Assert.False(new List<string>().RemoveLatest(kept));
    }
}
