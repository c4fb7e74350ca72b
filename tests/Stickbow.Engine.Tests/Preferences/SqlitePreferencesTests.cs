/*
 * Covers SqlitePreferences as a typed key-value store: exact round trips, defaults, remembered
 * reads, signed values and grouped writes. An open profile keeps answering from memory for keys it
 * has read or written. The tests therefore edit rows through the fixture's raw connection to tell
 * memory from database, and open a second profile to see what the file holds. Plain values sit in
 * prefs with a kind, obscured ones in a table of their own with a signature. Store and Load let
 * one theory handle the four plain kinds.
 */
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;

namespace Stickbow.Engine.Tests.Preferences;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly ProfileFixture _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// Holds the edges of each kind: both int limits, a tiny float that must survive storage as a
    /// double, an empty string and an empty array. One key contains SQL and must be treated as
    /// plain text.
    /// </summary>
    public static TheoryData<string, object> StoredValues => new()
    {
        { "Level", 7 },
        { "CurOutfit", -1 },
        { "Min", int.MinValue },
        { "Max", int.MaxValue },
        { "TimeGift", 12.75f },
        { "Tiny", -1.5e-30f },
        { "Empty", "" },
        { "LastOpenDay", "12/1/2026 12:00:00 AM" },
        { "Unicode", "Лучник 弓 🏹 \"quoted\" 'single'" },
        { "x'); DROP TABLE prefs; --", 3 },
        { "BowUnlocked", new[] { 0, 0, 5, -3, int.MaxValue } },
        { "OutfitUnlocked", Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void Values_read_back_exactly_after_reopening(string key, object value)
    {
        using (var prefs = _profile.Open()) Store(prefs, key, value);

        using var reopened = _profile.Open();
        // Needed beside the value check, because an empty array reads the same as an absent one.
        Assert.True(reopened.HasKey(key));
        Assert.Equal(value, Load(reopened, key, value));
    }

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_written_value_reads_back_from_memory_while_the_database_holds_it(string key, object value)
    {
        using var prefs = _profile.Open();
        Store(prefs, key, value);
        // Changed behind the open profile's back: the open profile keeps what it wrote.
        _profile.ExecuteRaw("UPDATE prefs SET kind = 99, value = NULL");

        Assert.True(prefs.HasKey(key));
        Assert.Equal(value, Load(prefs, key, value));
        using var reopened = _profile.Open();
        // An empty MemoryPreferences yields the defaults Load asks for, so this says that a row of
        // unknown kind reads as if it were absent.
        Assert.Equal(Load(new MemoryPreferences(), key, value), Load(reopened, key, value));
    }

    [Fact]
    public void Reads_are_remembered_per_key_and_reopening_reads_the_database()
    {
        using (var prefs = _profile.Open())
        {
            prefs.SetInt("Level", 4);
            prefs.SetObscuredInt("Gold", 50);
        }
        using var open = _profile.Open();
        Assert.Equal(4, open.GetInt("Level"));
        Assert.Equal(50, open.GetObscuredInt("Gold"));
        // A miss is remembered as well: "Heal" goes on reading -1 below, even after a row for it
        // appears in the database.
        Assert.Equal(-1, open.GetInt("Heal", -1));

        _profile.ExecuteRaw("UPDATE prefs SET value = 9 WHERE key = 'Level'");
        _profile.ExecuteRaw("INSERT INTO prefs (key, kind, value) VALUES ('Heal', 1, 2)");
        // Only the number changes, not its signature, so the edit stays unseen until the row is
        // loaded again, and is then rejected.
        _profile.ExecuteRaw("UPDATE obscured SET value = 999999 WHERE key = 'Gold'");
        Assert.Equal(4, open.GetInt("Level"));
        Assert.Equal(-1, open.GetInt("Heal", -1));
        Assert.Equal(50, open.GetObscuredInt("Gold"));

        // A fresh open loads again, and the obscured store's signature is checked on that load.
        using var reopened = _profile.Open();
        Assert.Equal(9, reopened.GetInt("Level"));
        Assert.Equal(2, reopened.GetInt("Heal", -1));
        Assert.Equal(0, reopened.GetObscuredInt("Gold"));
        Assert.True(_profile.Lines.Contains(LogLevel.Warning, "\"Gold\""));
    }

    [Fact]
    public void Deleting_and_rewriting_update_the_remembered_value_and_the_database_alike()
    {
        using var prefs = _profile.Open();
        // Asks before the first write, so that the write has to replace a remembered absence.
        Assert.False(prefs.HasKey("k"));
        prefs.SetFloat("k", 1.5f);
        Assert.Equal(1.5f, prefs.GetFloat("k"));
        prefs.SetObscuredInt("Gold", 3);
        prefs.SetObscuredInt("Gold", 4);
        Assert.Equal(4, prefs.GetObscuredInt("Gold"));
        prefs.DeleteKey("k");
        Assert.False(prefs.HasKey("k"));
        Assert.Equal(-2f, prefs.GetFloat("k", -2f));

        // The second profile has nothing in memory and shows that the deletion and the last of the
        // two Gold values reached the file.
        using var other = _profile.Open();
        Assert.False(other.HasKey("k"));
        Assert.Equal(4, other.GetObscuredInt("Gold"));
    }

    [Fact]
    public void Absent_keys_read_the_caller_default_and_empty_arrays()
    {
        using var prefs = _profile.Open();
        Assert.False(prefs.HasKey("Heal"));
        Assert.Equal(0, prefs.GetInt("Heal"));
        Assert.Equal(3, prefs.GetInt("Heal", 3));
        Assert.Equal(0f, prefs.GetFloat("TimeGift"));
        Assert.Equal("", prefs.GetString("LastOpenDay"));
        Assert.Equal("today", prefs.GetString("LastOpenDay", "today"));
        Assert.Empty(prefs.GetIntArray("BowLevel"));
        Assert.Equal(9, prefs.GetObscuredInt("Gold", 9));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    [InlineData("array")]
    public void A_key_read_as_another_kind_reads_the_default(string storedKind)
    {
        using var prefs = _profile.Open();
        // Each arm is boxed as its own type, which is what Store switches on. The content is 5
        // throughout, so a conversion between kinds would show: GetInt on the string "5" must give
        // -7, not 5.
        Store(prefs, "k", storedKind switch { "int" => 5, "float" => 5f, "string" => "5", _ => new[] { 5 } });

        if (storedKind != "int") Assert.Equal(-7, prefs.GetInt("k", -7));
        if (storedKind != "float") Assert.Equal(-7f, prefs.GetFloat("k", -7f));
        if (storedKind != "string") Assert.Equal("none", prefs.GetString("k", "none"));
        if (storedKind != "array") Assert.Empty(prefs.GetIntArray("k"));
    }

    [Fact]
    public void Setting_another_kind_replaces_the_value_and_delete_removes_it()
    {
        using var prefs = _profile.Open();
        prefs.SetInt("k", 1);
        prefs.SetString("k", "one");
        Assert.Equal("one", prefs.GetString("k"));
        // A key holds one value of one kind, so the earlier 1 is gone and the int default is read.
        Assert.Equal(0, prefs.GetInt("k"));

        prefs.DeleteKey("k");
        Assert.False(prefs.HasKey("k"));
    }

    [Fact]
    public void Plain_and_obscured_values_of_one_name_are_kept_apart()
    {
        using (var prefs = _profile.Open())
        {
            // The same name is used in both stores on purpose; neither write may replace or shadow
            // the other.
            prefs.SetInt("Gold", 250);
            prefs.SetObscuredInt("Gold", 40);
            prefs.SetObscuredInt("IsConvertDataGold", 1);
        }

        using var reopened = _profile.Open();
        Assert.Equal(250, reopened.GetInt("Gold"));
        Assert.Equal(40, reopened.GetObscuredInt("Gold"));
        Assert.Equal(1, reopened.GetObscuredInt("IsConvertDataGold"));
    }

    /// <summary>
    /// The edits cover a changed value, a signature of full length but wrong content, one that is
    /// too short, and text in place of a number. The last copies value and signature from a row
    /// that also holds 1, so only the key in the signed message can give it away.
    /// </summary>
    public static TheoryData<string> Tampering => new()
    {
        "UPDATE obscured SET value = 999999 WHERE key = 'Gold'",
        "UPDATE obscured SET mac = zeroblob(32) WHERE key = 'Gold'",
        "UPDATE obscured SET mac = x'00' WHERE key = 'Gold'",
        "UPDATE obscured SET value = 'lots' WHERE key = 'Gold'",
        // A signature from another key must not carry over.
        "UPDATE obscured SET value = 1, mac = (SELECT mac FROM obscured WHERE key = 'IsConvertDataGold') WHERE key = 'Gold'",
    };

    [Theory]
    [MemberData(nameof(Tampering))]
    public void A_tampered_obscured_value_reads_as_absent_with_one_warning(string edit)
    {
        using (var prefs = _profile.Open())
        {
            prefs.SetObscuredInt("Gold", 120);
            prefs.SetObscuredInt("IsConvertDataGold", 1);
        }
        _profile.ExecuteRaw(edit);

        using var reopened = _profile.Open();
        Assert.Equal(0, reopened.GetObscuredInt("Gold"));
        // The second read must return the default without logging again, as the single warning
        // below requires.
        Assert.Equal(0, reopened.GetObscuredInt("Gold"));
        Assert.Equal(1, reopened.GetObscuredInt("IsConvertDataGold"));
        Assert.Single(_profile.Lines.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("\"Gold\"", StringComparison.Ordinal));

        // A new write signs the key afresh, so one rejected row does not block it for good.
        reopened.SetObscuredInt("Gold", 30);
        Assert.Equal(30, reopened.GetObscuredInt("Gold"));
    }

    [Fact]
    public void Obscured_values_follow_a_new_key_but_ones_signed_with_a_key_never_used_read_as_absent()
    {
        using (var prefs = _profile.Open("old key"))
        {
            prefs.SetObscuredInt("Gold", 120);
            prefs.SetObscuredInt("Gems", 7);
        }
        // The profile remembers the key it was last used with, so values signed under the old one
        // are still accepted after the change.
        using (var reopened = _profile.Open("new key")) Assert.Equal(120, reopened.GetObscuredInt("Gold"));
        // "Gems" was not read while the new key was in use, so following a key change cannot
        // depend on each value being read.
        using (var back = _profile.Open("old key")) Assert.Equal(7, back.GetObscuredInt("Gems"));
        Assert.DoesNotContain(_profile.Lines.Lines, l => l.Level != LogLevel.Info);

        // Signed elsewhere (copied from another profile, or the remembered key edited away).
        _profile.ExecuteRaw("UPDATE meta SET value = 'a key nobody used' WHERE key = 'signing_key'");
        using var foreign = _profile.Open("new key");
        Assert.Equal(0, foreign.GetObscuredInt("Gold"));
        Assert.True(_profile.Lines.Contains(LogLevel.Warning, "\"Gold\""));
    }

    [Fact]
    public void Writes_made_together_that_fail_half_way_leave_neither_the_file_nor_the_reads_changed()
    {
        using (var prefs = _profile.Open())
        {
            prefs.SetInt("Level", 3);
            // The exception passes through WriteAtomically to the caller once both stores are
            // rolled back.
            Assert.Throws<InvalidOperationException>(() => prefs.WriteAtomically(() =>
            {
                prefs.SetInt("Level", 4);
                prefs.SetObscuredInt("Gold", 90);
                throw new InvalidOperationException("stopped half-way");
            }));
            // Level returns to 3 and Gold to absent, in memory too; otherwise the open profile
            // would go on with values the file does not have.
            Assert.Equal((3, 0), (prefs.GetInt("Level"), prefs.GetObscuredInt("Gold")));

            prefs.WriteAtomically(() => { prefs.SetInt("Level", 5); prefs.SetObscuredInt("Gold", 60); });
        }
        using var reopened = _profile.Open();
        Assert.Equal((5, 60), (reopened.GetInt("Level"), reopened.GetObscuredInt("Gold")));
    }

    [Fact]
    public void An_empty_signing_key_is_refused()
    {
        // The key is checked on opening, before any value could be signed with it.
        Assert.Throws<ArgumentException>(() => _profile.Open(""));
    }

    [Fact]
    public void Each_set_is_on_disk_before_the_setter_returns()
    {
        using var prefs = _profile.Open();
        prefs.SetInt("Level", 4);
        prefs.SetIntArray("BowUnlocked", [0, 2]);

        // A second connection sees the committed rows while the profile is still open.
        using var other = _profile.Open();
        Assert.Equal(4, other.GetInt("Level"));
        Assert.Equal([0, 2], other.GetIntArray("BowUnlocked"));
    }

    /// <summary>
    /// The runtime type of the value picks the setter, so a boxed int and a boxed float of equal
    /// size are stored as different kinds.
    /// </summary>
    private static void Store(IPreferences prefs, string key, object value)
    {
        switch (value)
        {
            case int i: prefs.SetInt(key, i); break;
            case float f: prefs.SetFloat(key, f); break;
            case string s: prefs.SetString(key, s); break;
            case int[] a: prefs.SetIntArray(key, a); break;
            default: throw new ArgumentException("unsupported kind", nameof(value));
        }
    }

    /// <summary>
    /// Only the type of like matters, not its content. The fallbacks differ from the values in
    /// StoredValues, so a lost row cannot look like a correct read.
    /// </summary>
    private static object Load(IPreferences prefs, string key, object like) => like switch
    {
        int => prefs.GetInt(key, 12345),
        float => prefs.GetFloat(key, 12345f),
        string => prefs.GetString(key, "default"),
        _ => prefs.GetIntArray(key),
    };
}
