/*
 * Builds two CSV texts in memory and returns them as strings. Both public methods start from a
 * header constant and pass each record through Row, with floats formatted by F first. The
 * invariant culture keeps a decimal comma from splitting a cell.
 */
using System.Globalization;
using System.Text;

namespace Stickbow.Balance;

/// <summary>The report's tables as CSV: one row per play, and one row per level of the level rules.</summary>
public static class ResultsCsv
{
    /// <summary>
    /// Names must stay in the same order as the Row arguments in Plays; nothing checks that they
    /// match.
    /// </summary>
    public const string PlaysHeader = "level,seed,won,outcome,time_to_win_s,seconds_played,shots,hits,head_shots,damage_taken,gold_earned,boss_called";
    public const string LevelsHeader = "level,exp_to_boss,enemy_hp,enemy_damage,boss_hp,boss_damage,wait_s,enemy_shot_pct,boss_shot_pct,enemy_exact_pct,boss_exact_pct,enemy_shield,boss_shield,boss_teleport";

    public static string Plays(IEnumerable<LevelResult> results)
    {
        var sb = new StringBuilder(PlaysHeader).Append('\n');
        // Sorting makes the row order independent of the input order. A play that wasn't won
        // leaves time_to_win_s empty but still fills seconds_played.
        foreach (var r in results.OrderBy(r => r.Level).ThenBy(r => r.Seed))
            sb.Append(Row(r.Level, r.Seed, r.Won ? 1 : 0, r.Outcome.ToString().ToLowerInvariant(), r.Won ? F(r.Seconds) : "",
                F(r.Seconds), r.Shots, r.Hits, r.HeadShots, F(r.DamageTaken), r.GoldEarned, r.BossCalled ? 1 : 0)).Append('\n');
        return sb.ToString();
    }

    public static string Levels(IEnumerable<LevelNumbers> levels)
    {
        var sb = new StringBuilder(LevelsHeader).Append('\n');
        foreach (var l in levels)
            sb.Append(Row(l.Level, F(l.ExpEnough), F(l.HpEnemy), F(l.EnemyDamage), F(l.HpBoss), F(l.DamageBoss), F(l.WaitSeconds),
                l.EnemyShotPercent, l.BossShotPercent, F(l.EnemyExactPercent), F(l.BossExactPercent), F(l.EnemyShield), F(l.BossShield), F(l.BossTeleport))).Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// Cells are joined without quoting, so none may contain a comma or line break.
    /// </summary>
    private static string Row(params object[] cells) => string.Join(',', cells.Select(c => Convert.ToString(c, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Rounds to at most three decimals and drops trailing zeros: 2.5 stays 2.5.
    /// </summary>
    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
