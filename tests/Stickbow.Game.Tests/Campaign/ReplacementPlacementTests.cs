/*
 * Checks ReplacementPlacement.Place, which picks the spot where the next enemy stands from the row
 * and x of the previous one. Each table row hands its draws to a ScriptedDice, calls Place on the
 * three-row frame and compares x and row, then asks whether the dice are spent. The first table
 * has the enemies on the right, the second runs the mirrored frame, where the box keeps its
 * positive bounds and the results come out negative.
 */
using System.Numerics;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;

namespace Stickbow.Game.Tests.Campaign;

public sealed class ReplacementPlacementTests
{
    // Enemy box 14 … 24; row 2 stands on a narrower ledge 18 … 22.
    private static PlacementFrame Frame(bool mirrored) => new()
    {
        MinX = 14,
        MaxX = 24,
        Mirrored = mirrored,
        Rows = new[]
        {
            new PostionEnemy { minXAndY = new Vector2(14, -9), maxXAndY = new Vector2(24, -9) },
            new PostionEnemy { minXAndY = new Vector2(14, -3), maxXAndY = new Vector2(24, -3) },
            new PostionEnemy { minXAndY = new Vector2(18, 3), maxXAndY = new Vector2(22, 3) },
        },
    };

    /// <summary>
    /// Expected y by row index; the values must stay equal to the y of the rows in Frame.
    /// </summary>
    private static readonly float[] Heights = { -9, -3, 3 };

    // refRow, prevX, isMove, isBoss, draws → x, row
    [Theory]
    [InlineData(2, 20f, false, false, new[] { 1f, 7f }, 14f, 1)]            // 13 raised to 14
    [InlineData(2, 22f, false, false, new[] { 1f, 5f }, 17f, 1)]
    [InlineData(2, 22f, false, false, new[] { 0f, 16.5f }, 16.5f, 0)]
    [InlineData(1, 22f, false, false, new[] { 1f, 6f }, 16f, 0)]
    [InlineData(1, 16f, false, false, new[] { 0f, 6f }, 22f, 2)]
    [InlineData(1, 20f, false, false, new[] { 0f, 9f }, 24f, 2)]            // 29 lowered to 24
    [InlineData(0, 20f, false, false, new[] { 2f, 15f }, 15f, 2)]           // anywhere in the box
    [InlineData(0, 15f, false, false, new[] { 1f, 5f }, 20f, 1)]
    [InlineData(0, 15f, false, true, new[] { 2f, 19f }, 19f, 2)]            // the boss keeps to row 2's ledge
    [InlineData(0, 15f, false, true, new[] { 1f, 2f }, 17f, 1)]             // and may step as little as 0
    [InlineData(0, 15f, true, false, new float[0], 21.5f, 0)]               // moving: 6.5 further out
    [InlineData(2, 20f, true, false, new float[0], 13.5f, 0)]               // 26.5 is past 24: 6.5 nearer
    [InlineData(5, 20f, false, false, new float[0], 0f, 0)]                 // unknown row
    public void Enemies_on_the_right(int refRow, float prevX, bool isMove, bool isBoss, float[] draws, float x, int row)
    {
        // With two draws the first picks the row and the second the x. From row 2 at x 22, draws 1
        // and 5 give row 1 at 22 − 5 = 17, while draws 0 and 16.5 give row 0 at 16.5 itself.
        var dice = new ScriptedDice(draws);

        var p = ReplacementPlacement.Place(Frame(false), refRow, prevX, isMove, isBoss, dice);

        Assert.Equal(x, p.X, 4);
        Assert.Equal(row, p.Row);
        Assert.Equal(Heights[row], p.Y);
        // A draw too many throws in ScriptedDice and a draw too few fails here, so the number of
        // draws is tested as well.
        Assert.True(dice.Spent);
    }

    [Theory]
    [InlineData(2, -20f, false, false, new[] { 1f, 7f }, -14f, 1)]          // −13 held at −14
    [InlineData(2, -22f, false, false, new[] { 0f, 16.5f }, -16.5f, 0)]
    [InlineData(1, -22f, false, false, new[] { 1f, 6f }, -16f, 0)]
    [InlineData(1, -20f, false, false, new[] { 0f, 9f }, -24f, 2)]          // −29 held at −24
    [InlineData(0, -15f, false, false, new[] { 2f, 15f }, -15f, 2)]
    [InlineData(0, -15f, false, false, new[] { 1f, 2f }, -17f, 1)]          // steps 0 … 10 on this side
    [InlineData(0, -15f, false, true, new[] { 2f, 19f }, -19f, 2)]
    [InlineData(0, -24f, true, false, new[] { 1f }, -17.5f, 1)]             // moving: toward the middle, random row
    [InlineData(2, -18f, true, false, new[] { 2f }, -24.5f, 2)]             // −11.5 is past −14: 6.5 further out
    public void Enemies_on_the_left_mirror_the_table(int refRow, float prevX, bool isMove, bool isBoss, float[] draws, float x, int row)
    {
        // A moving enemy on this side draws its row, so those cases script one number where the
        // right side scripts none.
        var dice = new ScriptedDice(draws);

        var p = ReplacementPlacement.Place(Frame(true), refRow, prevX, isMove, isBoss, dice);

        Assert.Equal(x, p.X, 4);
        Assert.Equal(row, p.Row);
        Assert.True(dice.Spent);
    }
}
