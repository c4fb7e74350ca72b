namespace Stickbow.Game.Core.Campaign;

/// <summary>
/// Where a replacement enemy (or the boss) stands, next to a reference enemy already on the field.
/// The table is written for enemies on the right; with enemies on the left every x is negated, the
/// bounds swap sides, and two rules differ: a moving newcomer steps toward the middle first and
/// takes a random row, and from row 0 the near pick steps 0 to 10 units instead of 5 to 10.
/// Draw order: the coin or pick first, then the distance.
/// </summary>
public static class ReplacementPlacement
{
    public const float MovingStep = 6.5f;

    public static Placement Place(PlacementFrame frame, int refRow, float prevX, bool isMove, bool isBoss, ICampaignDice dice)
    {
        var (x, row) = isMove ? Moving(frame, prevX, dice) : Standing(frame, refRow, frame.Side * prevX, isBoss, dice);
        return new Placement(x, row, frame.Height(row));
    }

    private static (float X, int Row) Moving(PlacementFrame f, float prevX, ICampaignDice dice)
    {
        if (!f.Mirrored)
        {
            var x = prevX + MovingStep;
            return (x > f.MaxX ? prevX - MovingStep : x, 0);
        }
        var row = dice.Range(0, 3);
        var mx = prevX + MovingStep;
        return (mx > -f.MinX ? prevX - MovingStep : mx, row);
    }

    // p is the reference x in the frame of enemies on the right; the result is turned back to world x.
    private static (float X, int Row) Standing(PlacementFrame f, int refRow, float p, bool isBoss, ICampaignDice dice)
    {
        float x;
        int row;
        switch (refRow)
        {
            case 2 when dice.Range(0, 2) == 1:
                (x, row) = (Math.Max(p - dice.Range(5f, 10f), f.MinX), 1);
                break;
            case 2:
                (x, row) = (dice.Range(f.MinX, f.MaxX), 0);
                break;
            case 1 when dice.Range(0, 2) == 1:
                (x, row) = (Math.Max(p - dice.Range(5f, 10f), f.MinX), 0);
                break;
            case 1:
                (x, row) = (Math.Min(p + dice.Range(5f, 10f), f.MaxX), 2);
                break;
            case 0 when dice.Range(1, 3) == 2:
                var far = isBoss ? f.Rows[2] : null;
                (x, row) = (far is null ? dice.Range(f.MinX, f.MaxX) : dice.Range(far.minXAndY.X, far.maxXAndY.X), 2);
                break;
            case 0:
                var step = isBoss || f.Mirrored ? dice.Range(0f, 10f) : dice.Range(5f, 10f);
                (x, row) = (Math.Min(p + step, f.MaxX), 1);
                break;
            default:
                return (0f, 0);
        }
        return (f.Side * x, row);
    }
}
