/*
 * Checks the shipped mission tables and the lines made from them, without starting a game. The
 * tables are loaded once and shared by the tests, which only read them. MissionLine fills in the
 * count, bow name and day for a language, and the last test keeps the scores in balance with the
 * weekly goal of 1000 points.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Progression.Missions;

namespace Stickbow.Game.Tests.Rewards;

public sealed class MissionContentTests
{
    private static readonly MissionTables Tables = Catalogues.Load().Missions;

    /// <summary>
    /// The casts bring the entries of both tables to their common type, without which the two
    /// sequences could not be joined.
    /// </summary>
    private static IEnumerable<(MissionEntry Entry, bool FirstWeek)> All()
        => Tables.FirstWeek.dataMissions.SelectMany(d => d.mission.Select(m => ((MissionEntry)m, true)))
            .Concat(Tables.LaterWeeks.weekMissions.SelectMany(w => w.contentWeekMissions.Select(m => ((MissionEntry)m, false))));

    [Theory]
    [InlineData(TypeLanguage.English)]
    [InlineData(TypeLanguage.Russian)]
    [InlineData(TypeLanguage.German)]
    public void Every_mission_reads_as_a_finished_line_in_every_language(TypeLanguage language)
    {
        foreach (var (entry, _) in All())
        {
            var line = MissionLine.Text(entry, language, "Phoenix", 3);
            // A brace or bar left in the line would mean that part of the template was not
            // resolved.
            Assert.DoesNotContain('{', line);
            Assert.DoesNotContain('|', line);
            // The bow name passed in is Latin for each language, so Cyrillic letters can come only
            // from the mission text. This catches a line left in the wrong language.
            var cyrillic = line.Any(c => c is >= 'А' and <= 'я');
            Assert.Equal(language == TypeLanguage.Russian, cyrillic);
        }
    }

    /// <summary>
    /// Russian needs three noun forms, so 1, 3 and 5 each pick a different one. German and English
    /// need two.
    /// </summary>
    [Theory]
    [InlineData(TypeLanguage.Russian, 1, "Используй 1 щит")]
    [InlineData(TypeLanguage.Russian, 3, "Используй 3 щита")]
    [InlineData(TypeLanguage.Russian, 5, "Используй 5 щитов")]
    [InlineData(TypeLanguage.German, 1, "Setze 1 Schild ein")]
    [InlineData(TypeLanguage.German, 2, "Setze 2 Schilde ein")]
    [InlineData(TypeLanguage.English, 1, "Use 1 shield")]
    public void Counts_take_the_noun_form_of_their_language(TypeLanguage language, int n, string expected)
    {
        // A real shield entry is copied with another count, so the shipped text is tested with
        // numbers the table may not hold.
        var shield = All().Select(a => a.Entry).First(e => e.dailyMission == DailyMission.UseNShield);
        Assert.Equal(expected, MissionLine.Text(shield with { countMission = n }, language, "", 1));
    }

    [Fact]
    public void The_later_week_lines_name_the_bow_and_the_day_in_the_players_language()
    {
        var bow = Tables.LaterWeeks.weekMissions[1].contentWeekMissions[0];
        var all = Tables.LaterWeeks.weekMissions[5].contentWeekMissions[0];
        Assert.Equal("Добудь лук «Феникс»", MissionLine.Text(bow, TypeLanguage.Russian, "Феникс", 2));
        Assert.Equal("Erfülle alle Missionen von Tag 4", MissionLine.Text(all, TypeLanguage.German, "", 4));
    }

    [Fact]
    public void A_week_needs_most_days_the_first_week_pays_two_hundred_a_day()
    {
        foreach (var day in Tables.FirstWeek.dataMissions) Assert.Equal(200, day.mission.Sum(m => m.score));
        // A drawn day is worth about as much on average, so 1000 points take five good days out of seven.
        var average = Tables.LaterWeeks.weekMissions.Sum(w => w.contentWeekMissions.Average(m => m.score));
        // The sum of the averages is the expected score of a day if each choice in a pool is
        // equally likely. At 180 a day 1000 points take six days, at 240 they take five.
        Assert.InRange(average, 180, 240);
    }
}
