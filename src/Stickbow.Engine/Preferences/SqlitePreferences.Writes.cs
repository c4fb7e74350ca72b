using Microsoft.Data.Sqlite;

namespace Stickbow.Engine.Preferences;

/// <summary>
/// Writing to the file. A set is remembered first and written second, so when the write fails (a
/// full disk, a file another program holds, a folder that went read-only) the game plays on with
/// the value in memory: the failure is logged once, <see cref="IsSaving"/> turns false for the
/// notice the game shows, and every value not yet on disk is written again, together, at the next
/// change. Only sets made inside <see cref="WriteAtomically"/> share a transaction.
/// </summary>
public sealed partial class SqlitePreferences
{
    private readonly HashSet<(string Key, bool Obscured)> _unsaved = new();
    private readonly List<string> _writtenInTransaction = new();
    private int _transactionDepth;
    private bool _holdUnsaved;
    private bool _failing;

    /// <summary>Whether what the game sets reaches the file: false while writes fail, and for a memory-only profile.</summary>
    public bool IsSaving => !_failing && OpenOutcome != ProfileOpenOutcome.MemoryOnly;

    public void WriteAtomically(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_transactionDepth > 0)
        {
            writes();
            return;
        }
        if (!_failing && TryWriteInTransaction(writes)) return;

        // Saving fails: the values live in memory and go to the file together once it takes them.
        _holdUnsaved = true;
        try { writes(); }
        finally { _holdUnsaved = false; }
        WriteUnsaved();
    }

    private bool TryWriteInTransaction(Action writes)
    {
        try
        {
            _begin.Run();
        }
        catch (SqliteException e)
        {
            ReportFailure("a set of values", e);
            return false;
        }
        _transactionDepth = 1;
        try
        {
            writes();
            _commit.Run();
            return true;
        }
        catch (SqliteException e)
        {
            RollBack();
            ReportFailure("a set of values", e);
            return false;
        }
        catch
        {
            RollBack();
            throw;
        }
        finally
        {
            _transactionDepth = 0;
            _writtenInTransaction.Clear();
        }
    }

    private void RollBack()
    {
        try { _rollback.Run(); }
        catch (SqliteException) { /* SQLite already rolled back on its own */ }
        // What was remembered inside the transaction never reached the file: read it again.
        foreach (var key in _writtenInTransaction)
        {
            _plain.Remove(key);
            _obscured.Remove(key);
        }
    }

    private void BeginWrite(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_transactionDepth > 0) _writtenInTransaction.Add(key);
    }

    /// <summary>Writes the remembered value of the key; inside a transaction a failure goes to its caller.</summary>
    private void Save(string key, bool obscured)
    {
        if (_transactionDepth > 0)
        {
            WriteRow(key, obscured);
            return;
        }
        if (_failing || _holdUnsaved)
        {
            _unsaved.Add((key, obscured));
            if (!_holdUnsaved) WriteUnsaved();
            return;
        }
        try
        {
            WriteRow(key, obscured);
        }
        catch (SqliteException e)
        {
            _unsaved.Add((key, obscured));
            ReportFailure($"\"{key}\"", e);
        }
    }

    private void WriteUnsaved()
    {
        try
        {
            _begin.Run();
            try
            {
                foreach (var (key, obscured) in _unsaved) WriteRow(key, obscured);
                _commit.Run();
            }
            catch
            {
                try { _rollback.Run(); }
                catch (SqliteException) { /* SQLite already rolled back on its own */ }
                throw;
            }
        }
        catch (SqliteException e)
        {
            ReportFailure($"{_unsaved.Count} values", e);
            return;
        }
        if (_failing) _log.Info($"profile: saving to {DatabasePath} works again; the {_unsaved.Count} values kept in memory are written");
        _unsaved.Clear();
        _failing = false;
    }

    private void ReportFailure(string what, SqliteException e)
    {
        if (_failing) return;
        _failing = true;
        _log.Error($"profile: could not save {what} to {DatabasePath} ({e.Message}); playing on with the values in memory and trying again at the next change");
    }

    private void WriteRow(string key, bool obscured)
    {
        if (obscured)
        {
            if (_unverified.Contains(key))
            {
                _keepRejected.BindText(1, key);
                _keepRejected.Run();
                _unverified.Remove(key);
            }
            var value = _obscured[key] ?? 0;
            Span<byte> mac = stackalloc byte[ObscuredIntSigner.SignatureLength];
            _signer.Sign(key, value, mac);
            _upsertObscured.BindText(1, key);
            _upsertObscured.BindInteger(2, value);
            _upsertObscured.BindBlob(3, mac);
            _upsertObscured.Run();
            return;
        }

        var stored = _plain[key];
        if (!stored.Present)
        {
            _delete.BindText(1, key);
            _delete.Run();
            return;
        }
        _upsert.BindText(1, key);
        _upsert.BindInteger(2, stored.Kind);
        switch (stored.Storage)
        {
            case Storage.Integer: _upsert.BindInteger(3, stored.Integer); break;
            case Storage.Real: _upsert.BindReal(3, stored.Real); break;
            case Storage.Reference when stored.Reference is string text: _upsert.BindText(3, text); break;
            case Storage.Reference when stored.Reference is byte[] blob: _upsert.BindBlob(3, blob); break;
            default: _upsert.BindNull(3); break;
        }
        _upsert.Run();
    }
}
