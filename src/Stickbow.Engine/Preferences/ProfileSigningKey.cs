using Microsoft.Data.Sqlite;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Engine.Preferences;

/// <summary>
/// The profile remembers the key its obscured values are signed with, so a settings file that is
/// reset (a typo makes the game write the defaults) or edited cannot orphan the gold. When the key
/// in the settings differs from the remembered one, every value that verifies under either key is
/// re-signed with the new one in one transaction; a value that verifies under neither stays as it
/// is. The key sits beside the values it signs, as it does in settings.json: this keeps honest
/// profiles working and casual edits out, and is no lock against someone who reads both files.
/// </summary>
internal static class ProfileSigningKey
{
    private const string MetaKey = "signing_key";

    public static ObscuredIntSigner Adopt(SqliteConnection connection, string settingsKey, Log log)
    {
        var signer = new ObscuredIntSigner(settingsKey);
        string? remembered;
        try
        {
            remembered = Remembered(connection);
            if (remembered == settingsKey) return signer;
        }
        catch (SqliteException e)
        {
            log.Warning($"profile: could not read the profile's signing key ({e.Message}); signing with the key from the settings");
            return signer;
        }

        try
        {
            using var transaction = connection.BeginTransaction();
            var resigned = remembered is null ? 0 : Resign(connection, transaction, new ObscuredIntSigner(remembered), signer);
            using (var remember = connection.CreateCommand())
            {
                remember.Transaction = transaction;
                remember.CommandText = "INSERT INTO meta (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
                remember.Parameters.AddWithValue("$key", MetaKey);
                remember.Parameters.AddWithValue("$value", settingsKey);
                remember.ExecuteNonQuery();
            }
            transaction.Commit();
            if (remembered is not null) log.Info($"profile: the signing key in the settings has changed; re-signed {resigned} values with it");
            return signer;
        }
        catch (SqliteException e)
        {
            if (remembered is null) return signer;
            // The values on disk are still signed with the remembered key: keep using it this session.
            log.Warning($"profile: the signing key in the settings has changed but the values could not be re-signed ({e.Message}); keeping the profile's own key");
            return new ObscuredIntSigner(remembered);
        }
    }

    private static string? Remembered(SqliteConnection connection)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM meta WHERE key = $key";
        read.Parameters.AddWithValue("$key", MetaKey);
        return read.ExecuteScalar() as string is { Length: > 0 } key ? key : null;
    }

    private static int Resign(SqliteConnection connection, SqliteTransaction transaction, ObscuredIntSigner old, ObscuredIntSigner current)
    {
        var rows = new List<(string Key, int Value)>();
        using (var read = connection.CreateCommand())
        {
            read.Transaction = transaction;
            read.CommandText = "SELECT key, value, mac FROM obscured";
            using var reader = read.ExecuteReader();
            while (reader.Read())
            {
                if (reader.GetValue(1) is not long l || l is < int.MinValue or > int.MaxValue || reader.GetValue(2) is not byte[] mac) continue;
                var key = reader.GetString(0);
                if (old.Verify(key, (int)l, mac) || current.Verify(key, (int)l, mac)) rows.Add((key, (int)l));
            }
        }
        using var write = connection.CreateCommand();
        write.Transaction = transaction;
        write.CommandText = "UPDATE obscured SET mac = $mac WHERE key = $key";
        var keyParameter = write.Parameters.Add("$key", SqliteType.Text);
        var macParameter = write.Parameters.Add("$mac", SqliteType.Blob);
        var signature = new byte[ObscuredIntSigner.SignatureLength];
        foreach (var (key, value) in rows)
        {
            current.Sign(key, value, signature);
            keyParameter.Value = key;
            macParameter.Value = signature;
            write.ExecuteNonQuery();
        }
        return rows.Count;
    }
}
