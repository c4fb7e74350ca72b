/*
 * Plants bad values in a closed profile, starts the game again and checks that they were repaired
 * with a warning. The cases for single numbers write rows straight into the database, while the
 * list and date case stores its values through an earlier run of the game. Results are read both
 * from the preferences and from the controller, which must agree.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Profile;

public sealed class ProfileBoundsTests : IDisposable
{
    private readonly ProfileFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The repair depends on the key: a Heal of 2147483647 is cut to 1000000000, whereas a Language
    /// of 9 goes to 0 and a TimeOfGift of 0 to 5.
    /// </summary>
    [Theory]
    [InlineData("Level", "1, -5", 1)]
    [InlineData("Level", "3, 'high'", 1)]
    [InlineData("CurBow", "1, 999", 0)]
    [InlineData("CurOutfit", "1, 500", -1)]
    [InlineData("Sound", "1, 7", 1)]
    [InlineData("Language", "1, 9", 0)]
    [InlineData("BestScore", "1, -1", 0)]
    [InlineData("Heal", "1, 2147483647", 1_000_000_000)]
    [InlineData("TimeOfGift", "1, 0", 5)]
    public void A_number_out_of_its_bounds_is_replaced_with_a_warning_before_the_game_reads_it(string key, string row, int expected)
    {
        // An empty run first, because the insert below needs the tables to exist.
        _folder.Run();
        // Each row supplies kind and value together, so a case can also plant text where a number
        // belongs. The conflict clause overwrites a row the first run has already stored.
        _folder.ExecuteRaw($"INSERT INTO prefs (key, kind, value) VALUES ('{key}', {row}) ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");

        using var game = _folder.Start();

        // The odd default tells a missing key from a repaired one.
        Assert.Equal(expected, game.Prefs.GetInt(key, int.MinValue));
        Assert.True(game.LogLines.Contains(LogLevel.Warning, $"\"{key}\""));
        var gc = GameController.instance!;
        // TimeOfGift has no controller field to compare here, so it yields null and skips the last
        // check.
        int? mirrored = key switch
        {
            "Level" => gc.level, "CurBow" => gc.currentBow, "CurOutfit" => gc.currentOutfit, "Sound" => gc.sound,
            "Language" => gc.language, "BestScore" => gc.bestScore, "Heal" => gc.heal, _ => null,
        };
        if (mirrored is { } read) Assert.Equal(expected, read);
    }

    [Fact]
    public void Lists_and_dates_out_of_bounds_are_repaired_and_values_within_them_left_alone()
    {
        _folder.Run(game =>
        {
            game.Prefs.SetIntArray(GamePlayVariable.bowUnlocked, [0, 2, 999, -4]);
            game.Prefs.SetString(GamePlayVariable.dateCheckAds_WinLose, "next tuesday");
            game.Prefs.SetInt(GamePlayVariable.level, 42);
        });

        using var game = _folder.Start();

        // Only the bad entries, 999 and -4, drop out; the good ones keep their order.
        Assert.Equal([0, 2], game.Prefs.GetIntArray(GamePlayVariable.bowUnlocked));
        Assert.False(game.Prefs.HasKey(GamePlayVariable.dateCheckAds_WinLose));
        Assert.Equal(42, GameController.instance!.level);
        // Two bad list entries and one bad date give two warnings in all, and the valid level adds
        // none.
        Assert.Equal(2, game.LogLines.Lines.Count(l => l.Level == LogLevel.Warning && l.Line.Contains("out of bounds", StringComparison.Ordinal)));
    }
}
