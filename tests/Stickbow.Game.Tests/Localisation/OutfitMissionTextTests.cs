/*
 * Pins the full wording of six outfit missions in three languages, each for the counts 1, 3, 5 and
 * 21. A case takes the mission texts of one language from the shipped catalogues, builds the four
 * sentences and compares them as one string joined with "|". A change to a template in the
 * language data or to the choice of plural form therefore shows up here as a changed sentence.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;

namespace Stickbow.Game.Tests.Localisation;

/// <summary>The shipped outfit-mission texts for 1, 3, 5 and 21, where Russian needs all three of its forms.</summary>
public sealed class OutfitMissionTextTests
{
    /// <summary>
    /// Loaded once for the whole class, although xUnit creates a new instance for every case; the
    /// tests only read from it.
    /// </summary>
    private static readonly Catalogues Shipped = Catalogues.Load();

    /// <summary>
    /// The parts of an expected string follow the order 1, 3, 5, 21. In Russian 21 takes the form
    /// of 1 (день, дня, дней, день), while in English and German it takes the plural. Some forms
    /// coincide: "врагов" serves both 3 and 5, and "Gegner" serves every count.
    /// </summary>
    [Theory]
    [InlineData(TypeLanguage.English, MissionToAchiveOutFit.PlayGameNDays, "Play game 1 day|Play game 3 days|Play game 5 days|Play game 21 days")]
    [InlineData(TypeLanguage.English, MissionToAchiveOutFit.ShootNArrow, "Shoot 1 arrow|Shoot 3 arrows|Shoot 5 arrows|Shoot 21 arrows")]
    [InlineData(TypeLanguage.English, MissionToAchiveOutFit.HeadshotNTime, "HeadShot 1 time|HeadShot 3 times|HeadShot 5 times|HeadShot 21 times")]
    [InlineData(TypeLanguage.English, MissionToAchiveOutFit.KillNEnemy, "Kill 1 enemy|Kill 3 enemies|Kill 5 enemies|Kill 21 enemies")]
    [InlineData(TypeLanguage.English, MissionToAchiveOutFit.KillNBoss, "Kill 1 boss|Kill 3 bosses|Kill 5 bosses|Kill 21 bosses")]
    [InlineData(TypeLanguage.English, MissionToAchiveOutFit.EarnGold, "Earn 1 coin|Earn 3 coins|Earn 5 coins|Earn 21 coins")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.PlayGameNDays, "Играй 1 день|Играй 3 дня|Играй 5 дней|Играй 21 день")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.ShootNArrow, "Выпусти 1 стрелу|Выпусти 3 стрелы|Выпусти 5 стрел|Выпусти 21 стрелу")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.HeadshotNTime, "Попади в голову 1 раз|Попади в голову 3 раза|Попади в голову 5 раз|Попади в голову 21 раз")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.KillNEnemy, "Убей 1 врага|Убей 3 врагов|Убей 5 врагов|Убей 21 врага")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.KillNBoss, "Победи 1 босса|Победи 3 боссов|Победи 5 боссов|Победи 21 босса")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.EarnGold, "Заработай 1 монету|Заработай 3 монеты|Заработай 5 монет|Заработай 21 монету")]
    [InlineData(TypeLanguage.German, MissionToAchiveOutFit.PlayGameNDays, "Spiele an 1 Tag|Spiele an 3 Tagen|Spiele an 5 Tagen|Spiele an 21 Tagen")]
    [InlineData(TypeLanguage.German, MissionToAchiveOutFit.ShootNArrow, "Schieße 1 Pfeil|Schieße 3 Pfeile|Schieße 5 Pfeile|Schieße 21 Pfeile")]
    [InlineData(TypeLanguage.German, MissionToAchiveOutFit.HeadshotNTime, "Erziele 1 Kopfschuss|Erziele 3 Kopfschüsse|Erziele 5 Kopfschüsse|Erziele 21 Kopfschüsse")]
    [InlineData(TypeLanguage.German, MissionToAchiveOutFit.KillNEnemy, "Besiege 1 Gegner|Besiege 3 Gegner|Besiege 5 Gegner|Besiege 21 Gegner")]
    [InlineData(TypeLanguage.German, MissionToAchiveOutFit.KillNBoss, "Besiege 1 Boss|Besiege 3 Bosse|Besiege 5 Bosse|Besiege 21 Bosse")]
    [InlineData(TypeLanguage.German, MissionToAchiveOutFit.EarnGold, "Verdiene 1 Münze|Verdiene 3 Münzen|Verdiene 5 Münzen|Verdiene 21 Münzen")]
    public void Each_mission_reads_right_for_one_a_few_many_and_twenty_one(TypeLanguage language, MissionToAchiveOutFit kind, string expected)
    {
        var missions = Shipped.Languages.For((int)language).store.missions;

        // The language is passed again although the templates are already those of that language,
        // because the plural rule depends on it too. The query is lazy, so the sentences are built
        // only when string.Join runs through them.
        var texts = new[] { 1, 3, 5, 21 }.Select(n => missions.Text(language, kind, n));

        Assert.Equal(expected, string.Join("|", texts));
    }
}
