/*
 * Drives the setters of SqlitePreferences and checks the file through a separate connection or a
 * second profile, so a remembered value cannot pass for a saved one. To make writes fail,
 * RefuseWrites adds triggers from outside while the profile stays open, and AllowWrites drops them
 * again. The next successful change must then also save what was held in memory. Write,
 * WriteCounter and Snapshot turn the operation names of the theories into calls and comparable
 * text.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;
using Stickbow.Engine.Tests.Support;

namespace Stickbow.Engine.Tests.Preferences;

/// <summary>The write path: what lands in the file, what a refused write does, and that a warm write makes no garbage.</summary>
public sealed class ProfileWriteTests : IDisposable
{
    // Stands in for a profile the game may not write to: SQLite refuses every change to either table.
    private const string RefuseWrites = """
        CREATE TRIGGER refuse_plain BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'profile refuses writes'); END;
        CREATE TRIGGER refuse_plain_delete BEFORE DELETE ON prefs BEGIN SELECT RAISE(ABORT, 'profile refuses writes'); END;
        CREATE TRIGGER refuse_obscured BEFORE INSERT ON obscured BEGIN SELECT RAISE(ABORT, 'profile refuses writes'); END;
        """;
    /// <summary>
    /// Must name exactly the triggers RefuseWrites creates: one left out would go on refusing
    /// writes, and dropping an unknown one is an SQL error.
    /// </summary>
    private const string AllowWrites = "DROP TRIGGER refuse_plain; DROP TRIGGER refuse_plain_delete; DROP TRIGGER refuse_obscured;";

    private readonly ProfileFixture _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// The array cases pass null because their bytes are compared in the body. 0.25 has an exact
    /// binary form, so the stored double equals the float.
    /// </summary>
    [Theory]
    [InlineData("int", 1L, "integer", 42L)]
    [InlineData("float", 2L, "real", 0.25)]
    [InlineData("string", 3L, "text", "Лучник 🏹")]
    [InlineData("empty string", 3L, "text", "")]
    [InlineData("array", 4L, "blob", null)]
    [InlineData("empty array", 4L, "blob", null)]
    public void Plain_rows_keep_their_kind_and_storage_class(string what, long kind, string storage, object? stored)
    {
        using (var prefs = _profile.Open())
        {
            prefs.SetInt("k", -1); // overwritten below: the upsert replaces kind and value alike
            Write(prefs, what, "k");
        }

        var row = _profile.RowRaw("SELECT kind, typeof(value), value FROM prefs WHERE key = 'k'")!;
        Assert.Equal(kind, row[0]);
        Assert.Equal(storage, row[1]);
        // Each int takes four bytes, lowest first, with no length in front: 3 gives 03 00 00 00
        // and int.MaxValue gives FF FF FF 7F. An empty array is thus an empty blob, not NULL.
        if (what == "array") Assert.Equal(new byte[] { 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x7F }, row[2]);
        else if (what == "empty array") Assert.Equal(Array.Empty<byte>(), row[2]);
        else Assert.Equal(stored, row[2]);
    }

    [Theory]
    [InlineData("Gold", 120)]
    [InlineData("Gold", int.MinValue)]
    [InlineData("ClientWeaponHitCount", -7)]
    [InlineData("名前", 3)]
    public void Obscured_rows_hold_the_value_and_its_signature_over_key_and_value(string key, int value)
    {
        using (var prefs = _profile.Open())
        {
            // A different value goes in first, so the second write has to replace the number and
            // its signature together. Adding 1 does not overflow for the values listed,
            // int.MinValue included.
            prefs.SetObscuredInt(key, value + 1);
            prefs.SetObscuredInt(key, value);
        }

        var row = _profile.RowRaw($"SELECT value, mac FROM obscured WHERE key = '{key}'")!;
        Assert.Equal((long)value, row[0]);
        // The signed message is the key in UTF-8, one zero byte, then the value in four bytes,
        // lowest first. For "Gold" that is 4 + 1 + 4 = 9 bytes; the zero is the byte neither write
        // below touches.
        var message = new byte[Encoding.UTF8.GetByteCount(key) + 1 + sizeof(int)];
        Encoding.UTF8.GetBytes(key, message);
        BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(message.Length - sizeof(int)), value);
        Assert.Equal(HMACSHA256.HashData(Encoding.UTF8.GetBytes(ProfileFixture.SigningKey), message), row[1]);

        using var reopened = _profile.Open();
        Assert.Equal(value, reopened.GetObscuredInt(key, 12345));
    }

    public static TheoryData<string> Writes => new() { "int", "float", "string", "array", "obscured", "delete" };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_refused_write_plays_on_in_memory_is_reported_once_and_written_at_the_next_change(string what)
    {
        using var prefs = _profile.Open();
        // A delete needs something to remove, so that case starts from a stored int.
        Write(prefs, what == "delete" ? "int" : what, "k");
        var before = Snapshot(prefs, "k");
        _profile.ExecuteRaw(RefuseWrites);

        // The second value differs from the first, otherwise the snapshots before and after would
        // be equal and prove nothing.
        Write(prefs, what, "k", second: true);
        var held = Snapshot(prefs, "k");
        Assert.NotEqual(before, held);
        Assert.False(prefs.IsSaving);
        prefs.SetInt("Other", 1); // refused too, and not reported again
        Assert.Single(_profile.Lines.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("could not save", StringComparison.Ordinal));
        // Another profile on the same file still sees the old state, so the new one exists only in
        // the memory of prefs.
        using (var meanwhile = _profile.Open()) Assert.Equal(before, Snapshot(meanwhile, "k"));

        _profile.ExecuteRaw(AllowWrites);
        // This change concerns another key, yet its success must carry the held change of "k" into
        // the file, a deletion included.
        prefs.SetInt("Other", 2);
        Assert.True(prefs.IsSaving);
        using var reopened = _profile.Open();
        Assert.Equal(held, Snapshot(reopened, "k"));
        Assert.Equal(2, reopened.GetInt("Other"));
    }

    [Fact]
    public void Values_made_together_while_writes_fail_reach_the_file_together()
    {
        using var prefs = _profile.Open();
        _profile.ExecuteRaw(RefuseWrites);
        // The refusal does not reach the caller: both values stay readable, and both are still
        // owed to the file.
        prefs.WriteAtomically(() => { prefs.SetInt("IsFirstPlay", 1); prefs.SetInt("Heal", 3); });
        Assert.Equal((1, 3), (prefs.GetInt("IsFirstPlay"), prefs.GetInt("Heal")));

        _profile.ExecuteRaw(AllowWrites);
        prefs.SetInt("Level", 1);
        using var reopened = _profile.Open();
        Assert.Equal((1, 3, 1), (reopened.GetInt("IsFirstPlay"), reopened.GetInt("Heal"), reopened.GetInt("Level")));
    }

    [Fact]
    public void Writes_that_cannot_be_made_are_refused_and_not_remembered()
    {
        var prefs = _profile.Open();
        prefs.SetFloat("TimeGift", 1.5f);
        // SQLite has no NaN and stores NULL in its place, so the setter must throw before it
        // touches the remembered 1.5.
        Assert.Throws<InvalidOperationException>(() => prefs.SetFloat("TimeGift", float.NaN));
        Assert.Equal(1.5f, prefs.GetFloat("TimeGift"));

        prefs.SetInt("Level", 3);
        prefs.SetObscuredInt("Gold", 10);
        prefs.Dispose();
        // After Dispose setters throw, while getters still answer from memory with the last
        // accepted values.
        Assert.Throws<ObjectDisposedException>(() => prefs.SetInt("Level", 4));
        Assert.Throws<ObjectDisposedException>(() => prefs.SetObscuredInt("Gold", 11));
        Assert.Equal(3, prefs.GetInt("Level"));
        Assert.Equal(10, prefs.GetObscuredInt("Gold"));

        using var reopened = _profile.Open();
        Assert.Equal(1.5f, reopened.GetFloat("TimeGift"));
        Assert.Equal(3, reopened.GetInt("Level"));
        Assert.Equal(10, reopened.GetObscuredInt("Gold"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    [InlineData("obscured")]
    [InlineData("delete")]
    public void A_warm_write_allocates_nothing(string what)
    {
        using var prefs = _profile.Open();
        // The first rounds may allocate while statements and remembered entries are set up; only
        // the 500 writes after them are measured.
        for (var i = 0; i < 50; i++) WriteCounter(prefs, what, i);

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 500; i++) WriteCounter(prefs, what, i);
        }));
    }

    private static void WriteCounter(SqlitePreferences prefs, string what, int i)
    {
        switch (what)
        {
            case "int": prefs.SetInt("ClientWeaponHitCount", i); break;
            case "float": prefs.SetFloat("TimeGift", i * 0.5f); break;
            // Two literals take turns, so the value changes on each call without the test building
            // a string of its own.
            case "string": prefs.SetString("LastOpenDay", i % 2 == 0 ? "12/1/2026" : "12/2/2026"); break;
            case "obscured": prefs.SetObscuredInt("Gold", i); break;
            // "Heal" is not set in this test, so the case measures deleting an absent key.
            case "delete": prefs.DeleteKey("Heal"); break;
        }
    }

    /// <summary>
    /// The first values must match the rows expected by the storage test above; the empty cases
    /// ignore second. An unknown name throws, so a typing error in a theory cannot pass as a write.
    /// </summary>
    private static void Write(SqlitePreferences prefs, string what, string key, bool second = false)
    {
        switch (what)
        {
            case "int": prefs.SetInt(key, second ? 2 : 42); break;
            case "float": prefs.SetFloat(key, second ? 2f : 0.25f); break;
            case "string": prefs.SetString(key, second ? "two" : "Лучник 🏹"); break;
            case "empty string": prefs.SetString(key, ""); break;
            case "array": prefs.SetIntArray(key, second ? [2] : [3, int.MaxValue]); break;
            case "empty array": prefs.SetIntArray(key, []); break;
            case "obscured": prefs.SetObscuredInt(key, second ? 2 : 42); break;
            case "delete": prefs.DeleteKey(key); break;
            default: throw new ArgumentException("unknown write", nameof(what));
        }
    }

    /// <summary>
    /// Reads the key as each kind and from the obscured store, so a change in any of them shows. An
    /// int of 42 gives "True 42 -1 - [] -1", and a deleted key "False -1 -1 - [] -1".
    /// </summary>
    private static string Snapshot(SqlitePreferences prefs, string key)
        => $"{prefs.HasKey(key)} {prefs.GetInt(key, -1)} {prefs.GetFloat(key, -1f)} {prefs.GetString(key, "-")} [{string.Join(",", prefs.GetIntArray(key))}] {prefs.GetObscuredInt(key, -1)}";
}
