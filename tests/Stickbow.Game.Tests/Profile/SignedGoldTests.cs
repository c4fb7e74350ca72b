/*
 * Earns gold in one run of the game, changes the settings file or the database between runs and
 * checks what the next start makes of it. A changed key must not cost the player gold, while an
 * edited amount must not be accepted. Each start is a full run that may rewrite the profile, so
 * several checks start the game twice to see that the first start left it sound.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Game.Core;

namespace Stickbow.Game.Tests.Profile;

/// <summary>Gold is signed; neither a lost or changed signing key nor a hand-edited profile may cost or forge it.</summary>
public sealed class SignedGoldTests : IDisposable
{
    private const string OwnKey = """{ "ProfileSigningKey": "my-own-key" }""";
    private readonly ProfileFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private void EarnGold(int amount)
    {
        // Controller and store get the same amount, so the running game and its profile agree when
        // the run closes.
        _folder.Run(game =>
        {
            GameController.instance!.gold = amount;
            game.Prefs.SetObscuredInt(GamePlayVariable.gold, amount);
        });
    }

    private int GoldAtStart() { using var game = _folder.Start(); return GameController.instance!.gold; }

    [Theory]
    [InlineData("""{ "ProfileSigningKey": "my-own-key", }} oops""")] // a typo: the file is set aside and the defaults written
    [InlineData("""{ "ProfileSigningKey": "a-new-key" }""")]
    [InlineData("{ }")]
    public void Gold_survives_the_signing_key_changing_and_coming_back(string changedSettings)
    {
        _folder.WriteSettings(OwnKey);
        EarnGold(300);

        _folder.WriteSettings(changedSettings);
        // The first start meets gold stored under another key; the second meets whatever that
        // start left behind.
        Assert.Equal(300, GoldAtStart());
        Assert.Equal(300, GoldAtStart());

        _folder.WriteSettings(OwnKey);
        Assert.Equal(300, GoldAtStart());
    }

    [Theory]
    [InlineData("DELETE FROM obscured WHERE key = 'IsConvertDataGold'")]
    [InlineData("UPDATE obscured SET value = 0 WHERE key = 'IsConvertDataGold'")]
    [InlineData("UPDATE obscured SET mac = x'00' WHERE key = 'IsConvertDataGold'")]
    public void A_plain_gold_row_and_an_edited_flag_do_not_become_signed_gold(string flagEdit)
    {
        EarnGold(300);
        // Plants an unsigned 999999 beside the signed 300 and, in the same batch, removes or
        // spoils the flag row. The plain row must not replace the signed amount.
        _folder.ExecuteRaw($"INSERT INTO prefs (key, kind, value) VALUES ('Gold', 1, 999999) ON CONFLICT (key) DO UPDATE SET value = 999999; {flagEdit}");

        Assert.Equal(300, GoldAtStart());
        Assert.Equal(300, GoldAtStart());
    }

    [Fact]
    public void Gold_that_fails_its_signature_is_reported_once_and_kept_in_the_file()
    {
        EarnGold(300);
        // Only the value changes and the stored signature does not, so the two no longer match.
        _folder.ExecuteRaw("UPDATE obscured SET value = 5000 WHERE key = 'Gold'");

        var lines = _folder.Run(game =>
        {
            // The refused amount counts as 0, and the two later sets must not repeat the warning.
            Assert.Equal(0, GameController.instance!.gold);
            game.Prefs.SetObscuredInt(GamePlayVariable.gold, 40);
            game.Prefs.SetObscuredInt(GamePlayVariable.gold, 50);
        });

        Assert.Single(lines.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("\"Gold\"", StringComparison.Ordinal));
        // The refused 5000 is kept apart from the live row, so the new amounts do not overwrite
        // it; the next start then accepts the newly signed 50.
        Assert.Equal(5000L, _folder.ScalarRaw("SELECT value FROM obscured_rejected WHERE key = 'Gold'"));
        Assert.Equal(50, GoldAtStart());
    }
}
