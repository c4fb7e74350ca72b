using System.Numerics;
using Stickbow.Game.Core;
using Stickbow.Game.Core.Campaign;
using Stickbow.Game.Fighters;

namespace Stickbow.Game.Tests.Campaign;

/// <summary>Bobbing enemies sweep the whole height of the field, so each needs a column (and a slab) of its own.</summary>
public sealed class MovingWaveTests
{
    private static PlacementFrame Frame(bool mirrored) => new()
    {
        MinX = 15,
        MaxX = 25,
        Mirrored = mirrored,
        Rows = new[]
        {
            new PostionEnemy { minXAndY = new Vector2(15, -7.5f), maxXAndY = new Vector2(20, -7.5f) },
            new PostionEnemy { minXAndY = new Vector2(18, -2.5f), maxXAndY = new Vector2(23, -2.5f) },
            new PostionEnemy { minXAndY = new Vector2(21, 2.5f), maxXAndY = new Vector2(25, 2.5f) },
        },
    };

    // wanted x, the x of the moving fighters standing → the column taken (enemies on the right)
    [Theory]
    [InlineData(17.2f, new float[0], 18.5f)]                 // the first enemy snaps to the nearest column
    [InlineData(23.7f, new[] { 17.2f }, 25f)]                // a column a step away from the first is free
    [InlineData(23.7f, new[] { 18.5f, 25f }, 12f)]           // the wanted column is taken: the free one left
    [InlineData(13.3f, new[] { 12f, 18.5f, 25f }, 13.3f)]    // all taken: the table's spot stands
    [InlineData(21f, new[] { 12f }, 18.5f)]
    public void A_moving_newcomer_takes_the_free_column_nearest_its_spot(float wanted, float[] standing, float column)
    {
        Assert.Equal(column, MovingColumns.Free(Frame(false), wanted, standing), 3);
        // Enemies on the left: the same, mirrored.
        Assert.Equal(-column, MovingColumns.Free(Frame(true), -wanted, standing.Select(x => -x).ToArray()), 3);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    public void Every_enemy_of_a_moving_opening_wave_bobs_on_a_slab_of_its_own(int seed, int control)
    {
        using var c = CampaignGame.Start(level: 5, seed: seed);
        c.Controller.control = control;
        // Every percentage roll comes out 0: a barrier and a moving level.
        c.StartLevel(new RiggedDice(seed) { Fixed = { [(0, 100)] = 0 } });
        c.ToughPlayer();
        c.Game.RunSeconds(6.5f);

        Assert.True(c.Manager.isPlayerMoving);
        var xs = c.Enemies.Where(e => e.isMove).Select(e => e.Transform.Position.X).ToArray();
        Assert.Equal(3, xs.Length);
        for (var i = 0; i < xs.Length; i++)
            for (var j = i + 1; j < xs.Length; j++)
                Assert.True(MathF.Abs(xs[i] - xs[j]) >= 2 * FighterStandArt.HalfWidth, $"enemies at x {xs[i]:F2} and {xs[j]:F2} overlap their slabs");
        // All on the enemy side and on screen.
        Assert.All(xs, x => Assert.InRange(x * (control == 1 ? -1 : 1), 10f, c.Controller.width - FighterStandArt.HalfWidth));
    }
}
