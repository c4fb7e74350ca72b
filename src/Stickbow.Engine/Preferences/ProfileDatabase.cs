using Microsoft.Data.Sqlite;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Timing;

namespace Stickbow.Engine.Preferences;

/// <summary>
/// Opens profile.db so that a damaged or lost file never costs more than the play since the last start:
/// - a sound file is opened and copied to profile.db.bak (SQLite's online backup) on every start;
/// - a file that is not ours or fails PRAGMA quick_check is moved aside, together with its -wal,
///   -shm and -journal side files (a stale WAL must never be replayed into the restored copy), as
///   profile.db.corrupt-TIMESTAMP, and the backup is put back after the same checks;
/// - a missing file with a usable backup is restored the same way (a sync tool or a hand moved it);
/// - with no usable backup a fresh profile begins; with no usable folder at all (or a file that cannot
///   be written, such as a read-only folder), a memory-only one, copied from the file when it reads;
/// - only a file SQLite itself calls corrupt or not a database is judged damaged, never one it may not open;
/// - each start counts itself in the file, and a backup that has seen more starts than the file
///   (an older copy put back in its place) is kept aside as profile.db.bak.N, never backed up over.
/// Every path but the first two logs a line naming the files. Nothing here throws.
/// </summary>
internal static class ProfileDatabase
{
    public const string FileName = "profile.db";
    public const string BackupSuffix = ".bak";

    /// <summary>
    /// Far above anything the game stores (its longest values are int arrays of a few hundred
    /// entries); a bigger one was put there by hand or by damage, and would be read into memory and
    /// copied into every backup.
    /// </summary>
    public const int MaxValueBytes = 64 * 1024;

    public const string UpsertPlain = "INSERT INTO prefs (key, kind, value) VALUES (?1, ?2, ?3) ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
    public const string DeletePlain = "DELETE FROM prefs WHERE key = ?1";
    public const string UpsertObscured = "INSERT INTO obscured (key, value, mac) VALUES (?1, ?2, ?3) ON CONFLICT (key) DO UPDATE SET value = excluded.value, mac = excluded.mac";
    public const string KeepRejected = "INSERT OR IGNORE INTO obscured_rejected (key, value, mac) SELECT key, value, mac FROM obscured WHERE key = ?1";

    // "STKB": tells our database from any other SQLite file put in its place.
    private const long ApplicationId = 0x53544B42;
    private static readonly string[] SideFileSuffixes = ["-wal", "-shm", "-journal"];

    public static (SqliteConnection Connection, ProfileOpenOutcome Outcome) Open(string directory, Log log, IClock clock)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            var outcome = File.Exists(path) ? Recover(path, log, clock) : Begin(path, log, clock);
            var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
            try
            {
                Configure(connection);
                EnsureSchema(connection);
                DropOversizedValues(connection, log);
                var starts = CountStart(connection);
                KeepRicherBackup(path, starts, log);
                TakeBackup(connection, path, log);
                if (outcome == ProfileOpenOutcome.Created) log.Info($"profile: created {path}");
                return (connection, outcome);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            var memory = new SqliteConnection("Data Source=:memory:");
            memory.Open();
            var copied = TryCopyInto(memory, path);
            EnsureSchema(memory);
            log.Warning($"profile: could not open {path} for writing ({e.Message}); playing on {(copied ? "a copy of it" : "an empty profile")} in memory, and this session's progress will not be saved");
            return (memory, ProfileOpenOutcome.MemoryOnly);
        }
    }

    /// <summary>A profile that can still be read (a read-only folder) is played from memory as it stands.</summary>
    private static bool TryCopyInto(SqliteConnection memory, string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var source = Connect(path, SqliteOpenMode.ReadOnly);
            source.BackupDatabase(memory);
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // Only these mean the file itself is broken; the rest (no permission, a side file that cannot be
    // created, a lock, a full disk) are about the surroundings, and moving the file aside would not help.
    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xff) is SqliteError or SqliteCorrupt or SqliteNotADatabase;

    private const int SqliteError = 1, SqliteCorrupt = 11, SqliteNotADatabase = 26;

    public static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        // Pooling would keep the file open after Dispose, which blocks moving it aside.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// WAL with synchronous NORMAL: each set is committed (and survives the game crashing) before
    /// the setter returns, without an fsync per value; a power cut can lose only the last commits.
    /// </summary>
    public static void Configure(SqliteConnection connection)
    {
        Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
    }

    /// <summary>The file is sound and ours, or the reason it is not.</summary>
    public static string? Problem(string path)
    {
        // SQLite deletes the side files of a file it cannot read, so a foreign file is judged
        // by its header before SQLite sees it; its -wal then still moves aside with it.
        if (!HasSqliteHeader(path)) return "not an SQLite database";
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadWrite);
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                using var reader = check.ExecuteReader();
                var first = reader.Read() ? reader.GetString(0) : "no answer";
                if (first != "ok") return "integrity check: " + first;
            }
            using (var id = connection.CreateCommand())
            {
                id.CommandText = "PRAGMA application_id";
                if (Convert.ToInt64(id.ExecuteScalar()) != ApplicationId) return "not a Stickbow profile";
            }
            Execute(connection, "SELECT key, kind, value FROM prefs LIMIT 0; SELECT key, value, mac FROM obscured LIMIT 0;");
            // A trigger or view added by hand can make the game's own writes fail to compile.
            using (var write = connection.CreateCommand())
            {
                foreach (var sql in new[] { UpsertPlain, DeletePlain, UpsertObscured })
                {
                    write.CommandText = sql;
                    write.Prepare();
                }
            }
            return null;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return e.Message;
        }
    }

    private static bool HasSqliteHeader(string path)
    {
        ReadOnlySpan<byte> magic = "SQLite format 3\0"u8;
        using var file = File.OpenRead(path);
        if (file.Length == 0) return true; // SQLite's own empty database
        Span<byte> header = stackalloc byte[16];
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header.SequenceEqual(magic);
    }

    private static ProfileOpenOutcome Recover(string path, Log log, IClock clock)
    {
        var problem = Problem(path);
        if (problem is null) return ProfileOpenOutcome.Opened;

        var aside = MoveAside(path, "corrupt", clock);

        var backup = path + BackupSuffix;
        var backupProblem = File.Exists(backup) ? Problem(backup) : "there is none";
        if (backupProblem is null)
        {
            File.Copy(backup, path);
            log.Warning($"profile: {path} was damaged ({problem}); kept it as {aside} and restored {backup} from the previous start");
            return ProfileOpenOutcome.Restored;
        }
        log.Error($"profile: {path} was damaged ({problem}); kept it as {aside}; no usable backup {backup} ({backupProblem}), starting a fresh profile");
        return ProfileOpenOutcome.StartedFresh;
    }

    private static ProfileOpenOutcome Begin(string path, Log log, IClock clock)
    {
        // Side files left without their database would be replayed into the new one.
        if (SideFileSuffixes.Any(suffix => File.Exists(path + suffix)))
            log.Warning($"profile: {path} is missing but its side files are not; kept them as {MoveAside(path, "orphan", clock)}-*");

        var backup = path + BackupSuffix;
        if (File.Exists(backup))
        {
            var backupProblem = Problem(backup);
            if (backupProblem is null)
            {
                File.Copy(backup, path);
                log.Warning($"profile: {path} was missing; restored {backup} from the previous start");
                return ProfileOpenOutcome.Restored;
            }
            log.Error($"profile: {path} was missing and its backup {backup} is not usable ({backupProblem}); starting a fresh profile");
            return ProfileOpenOutcome.StartedFresh;
        }
        return ProfileOpenOutcome.Created;
    }

    private static void DropOversizedValues(SqliteConnection connection, Log log)
    {
        var oversized = new List<(string Key, long Bytes)>();
        using (var find = connection.CreateCommand())
        {
            find.CommandText = $"SELECT key, length(CAST(value AS BLOB)) FROM prefs WHERE length(CAST(value AS BLOB)) > {MaxValueBytes}";
            using var reader = find.ExecuteReader();
            while (reader.Read()) oversized.Add((reader.GetString(0), reader.GetInt64(1)));
        }
        if (oversized.Count == 0) return;
        using (var drop = connection.CreateCommand())
        {
            drop.CommandText = "DELETE FROM prefs WHERE key = $key";
            var key = drop.Parameters.Add("$key", SqliteType.Text);
            foreach (var (name, bytes) in oversized)
            {
                key.Value = name;
                drop.ExecuteNonQuery();
                log.Warning($"profile: \"{name}\" held {bytes} bytes, more than any value the game stores ({MaxValueBytes}); removed, so it reads as its default");
            }
        }
        // The freed pages would otherwise still go into every backup.
        Execute(connection, "VACUUM");
    }

    /// <summary>Counts this start in the file and returns how many starts it had seen before.</summary>
    private static long CountStart(SqliteConnection connection)
    {
        var before = StartsIn(connection);
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO meta (key, value) VALUES ('starts', $n) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        command.Parameters.AddWithValue("$n", before + 1);
        command.ExecuteNonQuery();
        return before;
    }

    private static long StartsIn(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM meta WHERE key = 'starts'";
        return command.ExecuteScalar() is long n ? n : 0;
    }

    /// <summary>
    /// The backup is a copy of the file as the previous start found it, so it has seen as many starts
    /// as the file; one that has seen more holds play the file lacks, or one that cannot be read may,
    /// and either is moved to the first free profile.db.bak.N before this start's backup is written.
    /// </summary>
    private static void KeepRicherBackup(string path, long fileStarts, Log log)
    {
        var backup = path + BackupSuffix;
        if (!File.Exists(backup)) return;
        string? reason = null;
        try
        {
            using var connection = Connect(backup, SqliteOpenMode.ReadOnly);
            var backupStarts = StartsIn(connection);
            if (backupStarts > fileStarts) reason = $"it has seen {backupStarts} starts, the profile {fileStarts}";
        }
        catch (SqliteException e)
        {
            // An old backup without the start count is no richer; one that does not open might be.
            if (e.SqliteErrorCode != 1) reason = $"it could not be read: {e.Message}";
        }
        if (reason is null) return;
        var kept = backup;
        for (var n = 1; File.Exists(kept); n++) kept = $"{backup}.{n}";
        File.Move(backup, kept);
        log.Warning($"profile: kept the backup {backup} as {kept} instead of backing up over it ({reason})");
    }

    private static string MoveAside(string path, string tag, IClock clock)
    {
        var aside = AsideFiles.FreePath(path, tag, clock);
        if (File.Exists(path)) File.Move(path, aside);
        foreach (var suffix in SideFileSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }

    private static void EnsureSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, $"""
            CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;
            CREATE TABLE IF NOT EXISTS obscured (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL, mac BLOB NOT NULL) WITHOUT ROWID;
            CREATE TABLE IF NOT EXISTS obscured_rejected (key TEXT PRIMARY KEY NOT NULL, value, mac) WITHOUT ROWID;
            CREATE TABLE IF NOT EXISTS meta (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID;
            PRAGMA application_id = {ApplicationId};
            """, transaction);
        transaction.Commit();
    }

    private static void TakeBackup(SqliteConnection connection, string path, Log log)
    {
        // Written beside and renamed over, so a crash mid-copy leaves the previous backup whole.
        var backup = path + BackupSuffix;
        var partial = backup + ".partial";
        try
        {
            using (var target = Connect(partial, SqliteOpenMode.ReadWriteCreate))
            {
                connection.BackupDatabase(target);
                Execute(target, "PRAGMA journal_mode = DELETE;");
            }
            File.Move(partial, backup, overwrite: true);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"profile: could not back up {path} to {backup} ({e.Message})");
        }
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
