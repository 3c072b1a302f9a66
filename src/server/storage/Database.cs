using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Varnhold.Server;

/// <summary>
/// The server's SQLite file, used by one thread at a time. Every hole of an interpolated statement is sent as a
/// parameter, and there is no way to pass SQL that was put together as a string.
/// </summary>
/// <remarks>
/// The real-time thread, which sends every match's turns, never waits for it: it asks with <see cref="TryTurn"/>,
/// which takes the database only when nobody else has it, and otherwise holds the other threads back at the
/// <see cref="TurnDoor"/> until it has had its turn. Once the thread has stopped, the door stays open, so that whatever
/// is still to be written gets to the database.
/// </remarks>
internal sealed class Database : IDisposable
{
    public const string FileName = "varnhold.db";

    private readonly SqliteConnection _connection;
    private readonly Occupants _occupants;
    private readonly TurnDoor _door = new();
    private SqliteTransaction? _transaction;

    // Inside a turn, which is one transaction of its own; each piece of work in it has a savepoint.
    private bool _isInTurn;
    private int _savepoints;

    // What is to follow the transaction under way, if it is committed.
    private readonly List<Action> _afterCommit = [];

    private Database(SqliteConnection connection) => (_connection, _occupants) = (connection, new(connection));

    public static Database Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, FileName);
        KeepPrivate(folder, file);
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ConnectionString
        );
        try
        {
            connection.Open();
            using var command = new SqliteCommand(Schema.Script, connection);
            command.ExecuteNonQuery();
            KeepPrivate(folder, file);
            return new Database(connection);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new IOException($"The server cannot open its data in {file}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Does the work now, in one transaction, if the database is free; or gives false at once, and holds other
    /// callers back until the next attempt has succeeded. SQLite's own wait for a file that another process has
    /// locked is skipped as well: that too is a false, but holds nobody back. For the real-time thread alone.
    /// </summary>
    public bool TryTurn(Action work)
    {
        _door.TakeTurnsHere();
        if (!_occupants.TryEnter())
        {
            _door.Hold();
            return false;
        }
        try
        {
            // Straight to the library, which would otherwise retry a busy file for as long as a command may take. The
            // other program is in the way of the calls too, so they are not held back for it.
            if (raw.sqlite3_exec(_connection.Handle, "BEGIN IMMEDIATE") != raw.SQLITE_OK)
            {
                _door.Open();
                return false;
            }
            _isInTurn = true;
            try
            {
                work();
                Finish("COMMIT");
                Committed();
            }
            catch
            {
                raw.sqlite3_exec(_connection.Handle, "ROLLBACK");
                throw;
            }
            finally
            {
                _isInTurn = false;
                _afterCommit.Clear();
                _door.Open();
            }
            return true;
        }
        finally
        {
            _occupants.Leave();
        }
    }

    /// <summary>The real-time thread has stopped and asks for no more turns: nobody is held at the door for it.</summary>
    public void EndTurns() => _door.EndTurns();

    /// <summary>Does all of the work or, when it throws, none. Inside another transaction it joins that one.</summary>
    public T Atomically<T>(Func<T> work)
    {
        using (Enter())
        {
            if (_isInTurn)
                return InSavepoint(work);
            if (_transaction is not null)
                return work();

            using var transaction = _transaction = _connection.BeginTransaction();
            try
            {
                var result = work();
                // What the server gave up on as it stopped is not written after all, as it has said.
                ObjectDisposedException.ThrowIf(_occupants.IsClosing, this);
                transaction.Commit();
                Committed();
                return result;
            }
            finally
            {
                _transaction = null;
                _afterCommit.Clear();
            }
        }
    }

    public void Atomically(Action work) =>
        Atomically(() =>
        {
            work();
            return true;
        });

    /// <summary>
    /// Does <paramref name="then"/> once the transaction under way is committed, before anyone else may use the
    /// database; never when it is rolled back. Outside a transaction, at once.
    /// </summary>
    public void AfterCommit(Action then)
    {
        using (Enter())
        {
            if (_transaction is null && !_isInTurn)
                then();
            else
                _afterCommit.Add(then);
        }
    }

    /// <summary>Runs a statement and says how many rows it changed.</summary>
    public int Execute(FormattableString sql)
    {
        using (Enter())
        {
            using var command = Prepare(sql);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Rows<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using (Enter())
        {
            using var command = Prepare(sql);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    public List<int> Ints(FormattableString sql) => Rows(sql, row => row.GetInt32(0));

    public int? Int(FormattableString sql) =>
        Rows(sql, row => row.IsDBNull(0) ? (int?)null : row.GetInt32(0)).FirstOrDefault();

    public string? Text(FormattableString sql) =>
        Rows(sql, row => row.IsDBNull(0) ? null : row.GetString(0)).FirstOrDefault();

    /// <summary>
    /// Closes the file, at once when nobody uses it, or else as soon as whoever uses it is done. That may be a write
    /// that waits for another program's hold on the file, which nobody waits for here: it is rolled back.
    /// </summary>
    public void Dispose()
    {
        _occupants.BeginClosing();
        _door.Open();
        _occupants.CloseIfEmpty();
    }

    private void Committed()
    {
        foreach (var then in _afterCommit)
            then();
    }

    // Whoever holds the database already may go on using it; the real-time thread never waits at the door.
    private Held Enter()
    {
        if (!_occupants.IsHeldByCurrentThread)
            _door.Pass();
        _occupants.Enter();
        return new Held(_occupants);
    }

    private readonly ref struct Held(Occupants occupants)
    {
        public void Dispose() => occupants.Leave();
    }

    private T InSavepoint<T>(Func<T> work)
    {
        var name = $"work{++_savepoints}";
        var followers = _afterCommit.Count;
        Finish($"SAVEPOINT {name}");
        try
        {
            var result = work();
            Finish($"RELEASE {name}");
            return result;
        }
        catch
        {
            Finish($"ROLLBACK TO {name}");
            Finish($"RELEASE {name}");
            _afterCommit.RemoveRange(followers, _afterCommit.Count - followers);
            throw;
        }
        finally
        {
            _savepoints--;
        }
    }

    // Statements of the database's own, with no outside text in them.
    private void Finish(string statement)
    {
        var code = raw.sqlite3_exec(_connection.Handle, statement);
        if (code != raw.SQLITE_OK)
            throw new SqliteException(
                $"SQLite refused {statement}: {raw.sqlite3_errmsg(_connection.Handle).utf8_to_string()}",
                code
            );
    }

    // The file holds the signing key, so other users of the machine are kept out. This is done at every start, since
    // a folder restored from a backup keeps whatever modes the copy gave it.
    private static void KeepPrivate(string folder, string file)
    {
        if (OperatingSystem.IsWindows())
            return;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        foreach (var part in (string[])[file, $"{file}-wal", $"{file}-shm"])
        {
            if (File.Exists(part))
                File.SetUnixFileMode(part, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var names = Enumerable.Range(0, sql.ArgumentCount).Select(index => $"$p{index}").ToArray();
        var text = string.Format(CultureInfo.InvariantCulture, sql.Format, [.. names]);
        var command = new SqliteCommand(text, _connection, _transaction);
        foreach (var (name, value) in names.Zip(sql.GetArguments()))
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
