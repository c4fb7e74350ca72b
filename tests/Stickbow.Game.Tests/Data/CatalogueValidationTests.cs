/*
 * Checks that loading the catalogues refuses bad data with a message that names the file, the
 * entry and the field. Each test copies the shipped data through DataFixture, breaks one thing in
 * the copy, loads that directory and compares the message of the DataLoadException. The cases
 * cover single fields, missing or unreadable files, and a rule that spans many bows: each tier of
 * the boss black list needs a bow from ids 0 to 29. Since the starting point is the shipped data,
 * the expected texts also depend on its names, order and counts.
 */
using Stickbow.Game.Data;

namespace Stickbow.Game.Tests.Data;

public sealed class CatalogueValidationTests
{
    /// <summary>
    /// Loads from the fixture's directory, not the default one. A load that succeeds, or that fails
    /// with another exception type, fails the test here.
    /// </summary>
    private static DataLoadException LoadFails(DataFixture data) =>
        Assert.Throws<DataLoadException>(() => Catalogues.Load(data.Directory));

    /// <summary>
    /// Each row is a file, a slash path into it, the new value as JSON text, and the full message.
    /// A null value removes the target, so "bows/34" with null leaves 34 of 35 bows, while text
    /// needs its own quotes inside the string. The entry number in a message counts from 0, and the
    /// name in brackets comes from the edited data: with the name of bow 9 removed, the brackets go
    /// too, and a first-week entry changed to "day3" is reported as "day3".
    /// </summary>
    [Theory]
    [InlineData("bows.json", "bows/12/maxForce", null, "bows.json: entry 12 (\"Frost Fang\"): field \"maxForce\": is required")]
    [InlineData("bows.json", "bows/12/maxForce", "0", "bows.json: entry 12 (\"Frost Fang\"): field \"maxForce\": must be greater than 0")]
    [InlineData("bows.json", "bows/7/maxAngle", "90", "bows.json: entry 7 (\"Cinder Recurve\"): field \"maxAngle\": must be between 10 and 85")]
    [InlineData("bows.json", "bows/7/range", "2.5", "bows.json: entry 7 (\"Cinder Recurve\"): field \"range\": must be a whole number")]
    [InlineData("bows.json", "bows/3/look/stringColor", "\"#GG0000\"", "bows.json: entry 3 (\"Twin Sparrow\"): field \"look.stringColor\": \"#GG0000\" is not a colour (write #rrggbb or #rrggbbaa)")]
    [InlineData("bows.json", "bows/3/pattern", "\"quadruple\"", "bows.json: entry 3 (\"Twin Sparrow\"): field \"pattern\": must be one of \"single\", \"doubleTogether\", \"doubleDiscrete\", \"tripleTogether\", \"tripleDiscrete\"")]
    [InlineData("bows.json", "bows/13/diffAngleToTrippleArrow", "0", "bows.json: entry 13 (\"Hydra\"): field \"diffAngleToTrippleArrow\": must be greater than 0")]
    [InlineData("bows.json", "bows/5/timeFreeze", "0", "bows.json: entry 5 (\"Frostbite\"): field \"timeFreeze\": must be greater than 0")]
    [InlineData("bows.json", "bows/5/look/glowColor", null, "bows.json: entry 5 (\"Frostbite\"): field \"look.glowColor\": is required")]
    [InlineData("bows.json", "bows/0/look/glowColour", "\"#ffffff\"", "bows.json: entry 0 (\"Stick Bow\"): field \"look.glowColour\": is not a known field")]
    [InlineData("bows.json", "bows/0/special", "\"fire\"", "bows.json: entry 0 (\"Stick Bow\"): field \"special\": the first bow must fire plain arrows")]
    [InlineData("bows.json", "bows/2/id", "1", "bows.json: entry 2 (\"Hunter's Longbow\"): field \"id\": must equal the entry's position (2); ids are stored in player profiles, so bows must not be reordered")]
    [InlineData("bows.json", "bows/9/name", null, "bows.json: entry 9: field \"name\": is required")]
    [InlineData("bows.json", "bows/34", null, "bows.json: field \"bows\": must hold 35 entries, found 34")]
    [InlineData("bows.json", "bows/4/names", null, "bows.json: entry 4 (\"Ember Bow\"): field \"names\": is required")]
    [InlineData("bows.json", "bows/4/names/german", "\" \"", "bows.json: entry 4 (\"Ember Bow\"): field \"names.german\": must not be empty")]
    [InlineData("outfits.json", "outfits/13/names/russian", null, "outfits.json: entry 13 (\"Frost Warden\"): field \"names.russian\": is required")]
    [InlineData("outfits.json", "outfits/13/names/french", "\"Gardien\"", "outfits.json: entry 13 (\"Frost Warden\"): field \"names.french\": is not a known field")]
    [InlineData("outfits.json", "outfits/19", null, "outfits.json: field \"outfits\": must hold 20 entries, found 19")]
    [InlineData("outfits.json", "outfits/4/hpAdded", "-1", "outfits.json: entry 4 (\"Bandit\"): field \"hpAdded\": must be between 0 and 50")]
    [InlineData("outfits.json", "outfits/5/look/capeColor", null, "outfits.json: entry 5 (\"Crusader\"): field \"look.capeColor\": is required")]
    [InlineData("outfits.json", "outfits/0/look/countBlockArrow", "2", "outfits.json: entry 0 (\"Recruit\"): field \"look.countBlockArrow\": an outfit without headgear cannot block arrows")]
    [InlineData("outfits.json", "outfits/5/skin", "2", "outfits.json: entry 5 (\"Crusader\"): field \"skin\": skin 2 is already shown by entry 0 (\"Recruit\")")]
    [InlineData("missions.json", "firstWeek/3/missions/2/text/russian", null, "missions.json: entry 3 (\"day4\") mission 2: field \"missions[2].text.russian\": is required")]
    [InlineData("missions.json", "firstWeek/0/missions/1/kind", "\"winNTimes\"", "missions.json: entry 0 (\"day1\") mission 1: field \"missions[1].kind\": must be one of \"earngold\", \"unlockNBow\", \"unlockNOutfit\", \"unlockBow\", \"unlockOutfit\", \"reachLevel\", \"playModeCampainNTime\", \"playMode2PlayerNTime\", \"winAbsoluteNTime\", \"useNShield\", \"useNHeal\", \"shareGameNTime\", \"completeAllMission\", \"passNLevel\", \"watchAdsNTimes\"")]
    [InlineData("missions.json", "firstWeek/0/missions/1/kind", "\"passNLevel\"", "missions.json: entry 0 (\"day1\") mission 1: field \"missions[1].kind\": \"passNLevel\" never completes in the first week")]
    [InlineData("missions.json", "firstWeek/2/missions/5/kind", "\"useNHeal\"", "missions.json: entry 2 (\"day3\") mission 5: field \"missions[5].kind\": \"completeAllMission\" is the sixth mission of every day (position 5) and only that one")]
    [InlineData("missions.json", "firstWeek/6", null, "missions.json: field \"firstWeek\": must hold 7 entries, found 6")]
    [InlineData("missions.json", "firstWeek/1/day", "\"day3\"", "missions.json: entry 1 (\"day3\"): field \"day\": entry 1 must be \"day2\"; the first week is read in day order")]
    [InlineData("missions.json", "weekPools/0/missions/0/kind", "\"reachLevel\"", "missions.json: entry 0 mission 0: field \"missions[0].kind\": \"reachLevel\" never completes in later weeks")]
    [InlineData("missions.json", "weekPools/1/missions/6/kind", "\"unlockBow\"", "missions.json: entry 1 mission 6: field \"missions[6].kind\": \"unlockBow\" may only be one of the first five missions of pool 1, whose choice draws the bow it asks for")]
    [InlineData("missions.json", "weekPools/5/missions/0/text/german", "\"Erfülle alle Missionen\"", "missions.json: entry 5 mission 0: field \"missions[0].text.german\": must name the day with {day}")]
    [InlineData("missions.json", "firstWeek/0/missions/0/text/english", "\"Play {count} levels\"", "missions.json: entry 0 (\"day1\") mission 0: field \"missions[0].text.english\": \"{count}\" is not a placeholder this mission fills")]
    [InlineData("missions.json", "firstWeek/0/missions/0/text/english", "\"Play <b>{n}</b> levels\"", "missions.json: entry 0 (\"day1\") mission 0: field \"missions[0].text.english\": must not hold '<' or '>' (the progress is coloured by the game)")]
    [InlineData("missions.json", "firstWeek/2/missions/3/target", "35", "missions.json: entry 2 (\"day3\") mission 3: field \"missions[3].target\": must be between 0 and 34")]
    [InlineData("missions.json", "weekPools/4/missions", "[]", "missions.json: entry 4: field \"missions\": must hold at least one mission")]
    [InlineData("language.json", "listLanguages/1/contentLanguages/rewards/lockedStep/3", null, "language.json: entry 1 (\"russian\"): field \"contentLanguages.rewards.lockedStep\": must hold at least 4 entries, found 3")]
    public void Broken_field_is_reported_with_file_entry_and_field(string file, string path, string? value, string message)
    {
        using var data = new DataFixture();
        data.Edit(file, path, value);

        // The whole message is compared, so the wording is fixed, and so is which fault is
        // reported when one edit breaks several rules. Renaming a shipped bow or outfit used in a
        // row means changing that row.
        Assert.Equal(message, LoadFails(data).Message);
    }

    [Fact]
    public void Missing_file_is_reported_by_name()
    {
        using var data = new DataFixture();
        // The other catalogues stay in place, so the message has to name the one that is gone.
        File.Delete(Path.Combine(data.Directory, "outfits.json"));

        var e = LoadFails(data);

        Assert.Equal($"outfits.json: file not found in {data.Directory}", e.Message);
    }

    /// <summary>
    /// The rows are broken syntax, valid JSON of the wrong shape, and an empty file. Only the first
    /// promises a line number.
    /// </summary>
    [Theory]
    [InlineData("{ \"bows\": [ {\"id\": 0,, } ] }", "bows.json: malformed JSON near line 1")]
    [InlineData("[ ]", "bows.json: must hold a JSON object at the top level")]
    [InlineData("", "bows.json: malformed JSON")]
    public void Unreadable_file_is_reported_by_name(string text, string messageStart)
    {
        using var data = new DataFixture();
        data.WriteText("bows.json", text);

        // Only the start is compared, because the rows leave open whatever detail follows it.
        Assert.StartsWith(messageStart, LoadFails(data).Message);
    }

    [Fact]
    public void A_black_list_tier_without_bows_is_refused()
    {
        using var data = new DataFixture();
        var root = data.Read("bows.json");
        // Only the first 30 bows are grouped into tiers, so changing the discrete doubles among
        // them is enough to empty that group.
        foreach (var bow in root["bows"]!.AsArray().Take(30))
            if ((string?)bow!["pattern"] == "doubleDiscrete")
            {
                // The bow has to stay valid by itself, or its own error would be reported before
                // the rule about tiers is reached. That is why the pattern, the special arrow and
                // the look change together.
                bow["pattern"] = "single";
                bow["special"] = "none";
                bow.AsObject().Remove("look");
                // A plain arrow goes with a look that has no glow, so the look is taken from bow
                // 0, which fires plain arrows. The clone is needed because a JsonNode can have
                // only one parent, and assigning the original a second time would throw.
                bow["look"] = root["bows"]![0]!["look"]!.DeepClone();
            }
        data.Write("bows.json", root);

        var e = LoadFails(data);

        // The fault belongs to the list as a whole, so the message names the field "bows" and no
        // entry.
        Assert.Equal("bows.json: field \"bows\": no bow among ids 0-29 fires two arrows one after another (levels 18-35); the boss black list needs one", e.Message);
    }

    [Fact]
    public void A_double_bow_beyond_the_grouped_thirty_does_not_fill_a_tier()
    {
        using var data = new DataFixture();
        var root = data.Read("bows.json");
        var bows = root["bows"]!.AsArray();
        // Turning the doubles into triples empties the group of discrete doubles without touching
        // the special arrow or the look, so each bow remains valid.
        for (var i = 0; i < 30; i++)
            if ((string?)bows[i]!["pattern"] == "doubleDiscrete") bows[i]!["pattern"] = "tripleDiscrete";
        // Bow 31 is now the only discrete double in the file, but it lies past id 29. The load
        // must still fail, which shows that the rule looks at the grouped bows and not at all 35.
        bows[31]!["pattern"] = "doubleDiscrete";
        data.Write("bows.json", root);

        // A fragment is enough here: it tells this tier's message from those of the other tiers,
        // and the full text is compared in the test before.
        Assert.Contains("two arrows one after another", LoadFails(data).Message);
    }
}
