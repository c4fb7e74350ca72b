/*
 * Checks the data behind the stores from two sides. The first test breaks one value at a time in a
 * fixture's data files and expects loading to fail with an exact message that names the file, the
 * entry and the field. The second loads the catalogues as they are and checks that mission texts
 * use the right word form for the number in each language.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Data;
using Stickbow.Game.Progression;
using Stickbow.Game.Tests.Data;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Tests.Collection;

public sealed class StoreDataTests
{
    /// <summary>
    /// Each row gives a file, the path of one value in it, the new value as JSON text and the whole
    /// message. A null value removes the entry, as in the first row, where four pages become three.
    /// Several rows check rules between entries: a sold page may have no mission, an unsold page
    /// needs one, and the two twin bows must have equal prices.
    /// </summary>
    [Theory]
    [InlineData("store.json", "outfitPages/3", null, "store.json: field \"outfitPages\": must hold 4 entries, found 3")]
    [InlineData("store.json", "outfitPages/1/price", "-5", "store.json: entry 1: field \"price\": must be between 0 and 10000000")]
    [InlineData("store.json", "outfitMissions/6/kind", "\"killNEnemy\"", "store.json: entry 6 (\"Samurai\"): field \"kind\": must be \"none\": this outfit's page is sold for 600 gold, so a mission would never be shown")]
    [InlineData("store.json", "outfitMissions/0/kind", "\"none\"", "store.json: entry 0 (\"Recruit\"): field \"kind\": needs a mission: this outfit's page has no price, so nothing else can unlock it")]
    [InlineData("store.json", "outfitMissions/5/target", "6", "store.json: entry 5 (\"Crusader\"): field \"target\": must be between 1 and 5")]
    [InlineData("store.json", "outfitMissions/2/target", "0", "store.json: entry 2 (\"Ranger\"): field \"target\": must be between 1 and 10000000")]
    [InlineData("store.json", "outfitMissions/2/outfit", "\"Pirate\"", "store.json: entry 2 (\"Pirate\"): field \"outfit\": must name outfit 2 (\"Ranger\"); missions are listed in outfit order")]
    [InlineData("store.json", "colorLevelHp", "[\"#000000\", \"#00ff00\"]", "store.json: field \"colorLevelHp\": must hold at least 5 colours (tiers 0-4 are reached by the catalogues), found 2")]
    [InlineData("store.json", "colorLevelUpgrade/1", "\"green\"", "store.json: field \"colorLevelUpgrade[1]\": \"green\" is not a colour (write #rrggbb or #rrggbbaa)")]
    [InlineData("bows.json", "bows/33/price", "150000", "bows.json: entry 33 (\"Moon Twin\"): field \"price\": must equal bow 32's price (200000): the two are sold together for one price")]
    [InlineData("language.json", "listLanguages/1/contentLanguages/store/missions/shootNArrow", "\"Выпусти стрелы\"", "language.json: entry 1 (\"russian\"): field \"contentLanguages.store.missions.shootNArrow\": must contain {n} where the target goes")]
    public void Broken_store_data_stops_the_start_with_file_entry_and_field(string file, string path, string? value, string message)
    {
        using var data = new DataFixture();
        data.Edit(file, path, value);
        // The full text is compared, so changing the wording of a message means changing its row
        // here.
        Assert.Equal(message, Assert.Throws<DataLoadException>(() => Catalogues.Load(data.Directory)).Message);
    }

    /// <summary>
    /// The numbers are chosen for their grammar. In Russian, 1 and 21 take the singular, 2 and 4 a
    /// second form and 25 a third, so a simple test for one or many would fail. In German, Gegner
    /// is the same in both.
    /// </summary>
    [Theory]
    [InlineData(TypeLanguage.English, MissionToAchiveOutFit.ShootNArrow, 1, "Shoot 1 arrow")]
    [InlineData(TypeLanguage.English, MissionToAchiveOutFit.PlayGameNDays, 4, "Play game 4 days")]
    [InlineData(TypeLanguage.English, MissionToAchiveOutFit.KillNBoss, 1, "Kill 1 boss")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.ShootNArrow, 1, "Выпусти 1 стрелу")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.ShootNArrow, 4, "Выпусти 4 стрелы")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.KillNEnemy, 25, "Убей 25 врагов")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.PlayGameNDays, 2, "Играй 2 дня")]
    [InlineData(TypeLanguage.Russian, MissionToAchiveOutFit.EarnGold, 21, "Заработай 21 монету")]
    [InlineData(TypeLanguage.German, MissionToAchiveOutFit.PlayGameNDays, 1, "Spiele an 1 Tag")]
    [InlineData(TypeLanguage.German, MissionToAchiveOutFit.HeadshotNTime, 4, "Erziele 4 Kopfschüsse")]
    [InlineData(TypeLanguage.German, MissionToAchiveOutFit.KillNEnemy, 1, "Besiege 1 Gegner")]
    public void Outfit_missions_read_naturally_in_every_language_for_one_and_for_many(TypeLanguage language, MissionToAchiveOutFit kind, int n, string text)
    {
        var languages = Catalogues.Load().Languages;
        // The language is used twice: as an index to pick the set of texts, and as an argument to
        // Text along with the number.
        Assert.Equal(text, languages.For((int)language).store.missions.Text(language, kind, n));
    }
}
