/*
 * Exercises what opening a profile does when the database, its backup or its side files are
 * damaged, missing, outdated or blocked. Most tests write through a profile and dispose it, change
 * the files directly, then open again and check the outcome, the values, the log and the folder. A
 * backup is taken when an existing profile opens cleanly, before that session writes, so it trails
 * the database by one session. That is why several tests open and dispose once more before doing
 * harm. Names of files kept aside carry the time of the fixture's clock, which makes them
 * predictable.
 */
using Microsoft.Data.Sqlite;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Preferences;

namespace Stickbow.Engine.Tests.Preferences;

public sealed class ProfileRecoveryTests : IDisposable
{
    /// <summary>
    /// The suffix is the fixture clock's starting date and time, so the two must change together.
    /// </summary>
    private const string Aside = "profile.db.corrupt-20261201-100000";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// folder, log or clock.
    /// </summary>
    private readonly ProfileFixture _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// Each name must match a case in Damage_profile; a name without one would leave the profile
    /// intact and the expected Restored outcome would not occur.
    /// </summary>
    public static TheoryData<string> Damage => new() { "garbage", "empty", "foreign database", "broken page", "broken trigger" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_profile_is_kept_aside_and_the_last_clean_start_restored(string damage)
    {
        using (var first = _profile.Open())
        {
            // One plain number, one signed number and one array, so the backup has to carry both
            // tables and a blob.
            first.SetInt("Level", 12);
            first.SetObscuredInt("Gold", 300);
            first.SetIntArray("BowUnlocked", [0, 3]);
        }
        // The second clean start takes the backup; what it writes afterwards is lost with the damage.
        using (var second = _profile.Open()) second.SetInt("Level", 13);
        Damage_profile(damage);

        using var restored = _profile.Open();
        Assert.Equal(ProfileOpenOutcome.Restored, restored.OpenOutcome);
        Assert.Equal(12, restored.GetInt("Level"));
        Assert.Equal(300, restored.GetObscuredInt("Gold"));
        Assert.Equal([0, 3], restored.GetIntArray("BowUnlocked"));
        Assert.Contains(Aside, _profile.Folder.FileNames());
        Assert.True(_profile.Lines.Contains(LogLevel.Warning, Aside));
        // A restore is only a warning; an error is logged when no usable backup exists and the
        // profile starts fresh.
        Assert.DoesNotContain(_profile.Lines.Lines, l => l.Level == LogLevel.Error);

        // Proves the restored file accepts writes again, which matters most for the broken
        // trigger, where reading alone would not show the damage. The second profile reads 14
        // while the first is still open.
        restored.SetInt("Level", 14);
        using var after = _profile.Open();
        Assert.Equal(14, after.GetInt("Level"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("-wal -shm")]
    public void A_missing_profile_with_a_backup_is_restored_from_it_with_a_warning(string orphanSuffixes)
    {
        // An empty argument splits into no suffixes, so the loops over orphans do nothing; "-wal
        // -shm" gives two.
        var orphans = orphanSuffixes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        using (var first = _profile.Open())
        {
            first.SetInt("Level", 12);
            first.SetObscuredInt("Gold", 300);
        }
        // This open takes the backup holding level 12; without it there would be nothing to
        // restore.
        _profile.Open().Dispose();
        File.Delete(_profile.DatabasePath);
        foreach (var suffix in orphans) File.WriteAllText(_profile.DatabasePath + suffix, "left behind");

        using (var restored = _profile.Open())
        {
            Assert.Equal(ProfileOpenOutcome.Restored, restored.OpenOutcome);
            Assert.Equal(12, restored.GetInt("Level"));
            Assert.Equal(300, restored.GetObscuredInt("Gold"));
        }
        Assert.True(_profile.Lines.Contains(LogLevel.Warning, "profile.db was missing"));
        // Side files without their database are renamed as orphans, not as corrupt, and keep their
        // content.
        foreach (var suffix in orphans) Assert.Equal("left behind", File.ReadAllText(_profile.Folder.File("profile.db.orphan-20261201-100000" + suffix)));

        // The restored profile's own backup holds the same play, so nothing more is kept aside.
        using var again = _profile.Open();
        Assert.Equal(12, again.GetInt("Level"));
        Assert.DoesNotContain("profile.db.bak.1", _profile.Folder.FileNames());
    }

    [Fact]
    public void A_start_never_backs_up_over_a_backup_with_more_play_than_the_file()
    {
        using (var first = _profile.Open()) first.SetInt("Level", 5);
        var older = _profile.Folder.File("older-copy.db");
        File.Copy(_profile.DatabasePath, older);
        // Each open backs up what the previous session left: the session that writes 9 backs up 8.
        // One more open is therefore needed to bring the backup to 9.
        for (var level = 6; level <= 9; level++)
            using (var later = _profile.Open()) later.SetInt("Level", level);
        _profile.Open().Dispose(); // its backup holds level 9
        File.Copy(older, _profile.DatabasePath, overwrite: true); // a sync tool puts an old copy back

        // The old copy is a sound database, so it opens as it is, at level 5. Only the backup step
        // notices that the existing backup is ahead, and keeps that one under another name.
        using (var prefs = _profile.Open()) Assert.Equal(5, prefs.GetInt("Level"));

        Assert.True(_profile.Lines.Contains(LogLevel.Warning, "profile.db.bak.1"));
        var kept = _profile.Folder.File("profile.db.bak.1");
        // Putting the kept backup in the profile's place shows that it is a complete, usable
        // database and not merely a file with the right name.
        File.Copy(kept, _profile.DatabasePath, overwrite: true);
        using var recovered = _profile.Open();
        Assert.Equal(9, recovered.GetInt("Level"));
    }

    [Fact]
    public void A_damaged_profile_without_backup_starts_fresh_with_an_error()
    {
        File.WriteAllText(_profile.DatabasePath, "this is not a database at all, it is a note");

        using var prefs = _profile.Open();
        Assert.Equal(ProfileOpenOutcome.StartedFresh, prefs.OpenOutcome);
        Assert.False(prefs.HasKey("Level"));
        Assert.True(_profile.Lines.Contains(LogLevel.Error, Aside));
        Assert.Equal("this is not a database at all, it is a note", File.ReadAllText(_profile.Folder.File(Aside)));

        prefs.SetInt("Level", 2);
        // The outcome Opened shows that the replacement file is sound and is not judged damaged a
        // second time.
        using var reopened = _profile.Open();
        Assert.Equal(ProfileOpenOutcome.Opened, reopened.OpenOutcome);
        Assert.Equal(2, reopened.GetInt("Level"));
    }

    [Fact]
    public void A_damaged_backup_is_not_restored()
    {
        using (var first = _profile.Open()) first.SetInt("Level", 12);
        File.WriteAllText(_profile.DatabasePath, "garbage");
        // With both files unreadable the profile must start fresh, and the error has to name the
        // backup as well.
        File.WriteAllText(_profile.DatabasePath + ".bak", "garbage too");

        using var prefs = _profile.Open();
        Assert.Equal(ProfileOpenOutcome.StartedFresh, prefs.OpenOutcome);
        Assert.True(_profile.Lines.Contains(LogLevel.Error, "profile.db.bak"));
    }

    [Fact]
    public void Side_files_of_a_damaged_profile_move_aside_with_it()
    {
        using (var first = _profile.Open()) first.SetInt("Level", 12);
        _profile.Open().Dispose();
        File.WriteAllText(_profile.DatabasePath, "garbage");
        // SQLite finds a log by adding -wal to the database name, so a side file left in place
        // would sit beside the restored database as if it belonged to it.
        File.WriteAllText(_profile.DatabasePath + "-wal", "stale log");
        File.WriteAllText(_profile.DatabasePath + "-shm", "stale index");

        using var prefs = _profile.Open();
        Assert.Equal(12, prefs.GetInt("Level"));
        Assert.Equal("stale log", File.ReadAllText(_profile.Folder.File(Aside + "-wal")));
        Assert.Equal("stale index", File.ReadAllText(_profile.Folder.File(Aside + "-shm")));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_gets_its_own_name()
    {
        // Both moves happen at the same clock reading and want the same name. The second takes the
        // suffix -1 rather than overwrite the first.
        File.WriteAllText(_profile.DatabasePath, "first");
        _profile.Open().Dispose();
        File.WriteAllText(_profile.DatabasePath, "second");
        _profile.Open().Dispose();

        Assert.Equal("first", File.ReadAllText(_profile.Folder.File(Aside)));
        Assert.Equal("second", File.ReadAllText(_profile.Folder.File(Aside + "-1")));
    }

    [Fact]
    public void An_unusable_folder_gives_a_session_only_profile_with_a_warning()
    {
        // A file cannot serve as a folder whatever rights the user has, so this fails on each
        // system alike.
        var notAFolder = _profile.Folder.File("occupied");
        File.WriteAllText(notAFolder, "a file where the profile folder should be");

        using var prefs = new SqlitePreferences(notAFolder, ProfileFixture.SigningKey, new Log(_profile.Lines), _profile.Clock);
        prefs.SetInt("Level", 3);

        Assert.Equal(ProfileOpenOutcome.MemoryOnly, prefs.OpenOutcome);
        Assert.Equal(3, prefs.GetInt("Level"));
        Assert.True(_profile.Lines.Contains(LogLevel.Warning, notAFolder));
    }

    [Fact]
    public void A_profile_whose_side_file_cannot_be_made_is_never_judged_damaged()
    {
        using (var first = _profile.Open()) first.SetInt("Level", 12);
        // Stands in for a folder that refuses new files (also for root, who ignores permissions).
        Directory.CreateDirectory(_profile.DatabasePath + "-shm");

        using (var prefs = _profile.Open())
        {
            Assert.Equal(ProfileOpenOutcome.MemoryOnly, prefs.OpenOutcome);
            Assert.False(prefs.IsSaving);
            // Accepted but held in memory only, so the last open below must read 12 and not 13.
            prefs.SetInt("Level", 13);
        }
        Assert.True(_profile.Lines.Contains(LogLevel.Warning, "in memory"));
        Assert.DoesNotContain(_profile.Folder.FileNames(), n => n.Contains("corrupt", StringComparison.Ordinal));

        Directory.Delete(_profile.DatabasePath + "-shm");
        using var later = _profile.Open();
        Assert.Equal(ProfileOpenOutcome.Opened, later.OpenOutcome);
        Assert.Equal(12, later.GetInt("Level"));
    }

    [Fact]
    public void A_value_far_larger_than_any_the_game_stores_is_dropped_before_it_reaches_a_backup()
    {
        using (var first = _profile.Open()) first.SetInt("Level", 12);
        // The printf call builds 8,000,000 one-byte characters, and kind 3 marks a string. The row
        // is inserted from outside so that the next open is what meets it.
        _profile.ExecuteRaw("INSERT INTO prefs (key, kind, value) VALUES ('LastOpenDay', 3, printf('%.*c', 8000000, 'x'))");

        using (var prefs = _profile.Open())
        {
            Assert.False(prefs.HasKey("LastOpenDay"));
            Assert.Equal(12, prefs.GetInt("Level"));
        }
        Assert.True(_profile.Lines.Contains(LogLevel.Warning, "\"LastOpenDay\" held 8000000 bytes"));
        // Both files must be small: deleting a row in SQLite leaves its pages in the file as free
        // space, so the profile has to give that space back too.
        Assert.True(new FileInfo(_profile.DatabasePath + ".bak").Length < 100_000);
        Assert.True(new FileInfo(_profile.DatabasePath).Length < 100_000);
    }

    [Fact]
    public void A_clean_start_takes_a_backup_and_logs_no_warning()
    {
        using (var first = _profile.Open())
        {
            Assert.Equal(ProfileOpenOutcome.Created, first.OpenOutcome);
            first.SetInt("Level", 5);
        }
        using (var second = _profile.Open()) Assert.Equal(ProfileOpenOutcome.Opened, second.OpenOutcome);
        // The exact list also shows that no -wal or -shm file stays behind once the profiles are
        // closed.
        Assert.Equal(["profile.db", "profile.db.bak"], _profile.Folder.FileNames());

        // Read-only mode keeps the check from creating or changing the backup, and without pooling
        // the file is released on dispose. SQLite integers arrive as long, hence 5L below.
        using var backup = new SqliteConnection($"Data Source={_profile.DatabasePath}.bak;Mode=ReadOnly;Pooling=False");
        backup.Open();
        using var read = backup.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = 'Level'";
        Assert.Equal(5L, read.ExecuteScalar());
        Assert.DoesNotContain(_profile.Lines.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// Expects the profile to be closed, since it overwrites, deletes or edits the file directly.
    /// </summary>
    private void Damage_profile(string damage)
    {
        var path = _profile.DatabasePath;
        switch (damage)
        {
            case "garbage":
                // The cast keeps the low eight bits, so the bytes run 0, 7, 14 and wrap at i = 37,
                // where 259 becomes 3. They do not form a SQLite header.
                File.WriteAllBytes(path, Enumerable.Range(0, 5000).Select(i => (byte)(i * 7)).ToArray());
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                // SQLite accepts a file of zero length as a new, empty database, so opening it
                // raises no error by itself.
                break;
            case "foreign database":
                // The old file goes first so that the raw connection creates a sound database that
                // lacks the game's tables.
                File.Delete(path);
                _profile.ExecuteRaw("CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('hello')");
                break;
            case "broken trigger":
                // Sound pages, but the game's own writes no longer compile.
                _profile.ExecuteRaw("CREATE TRIGGER broken BEFORE INSERT ON prefs BEGIN SELECT \"not a column\"; END;");
                break;
            // Leaving WAL mode puts the rows into the main file, where the bytes written below can
            // hit them. 2000 rows of 100 bytes fill roughly fifty pages.
            case "broken page":
                // Enough rows for several pages, then scribble over the second page.
                _profile.ExecuteRaw("PRAGMA journal_mode = DELETE; CREATE TABLE filler (x); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 2000) INSERT INTO filler SELECT randomblob(100) FROM n;");
                using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                    // With pages of 4096 bytes the second starts at offset 4096. Writing 2000
                    // bytes from 4106 ends at 6106, inside that page, so the header on the first
                    // page stays intact.
                    file.Position = 4096 + 10;
                    file.Write(Enumerable.Repeat((byte)0xA5, 2000).ToArray());
                }
                break;
        }
    }
}
