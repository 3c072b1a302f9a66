using Microsoft.Data.Sqlite;

namespace Varnhold.Server;

/// <summary>
/// The server's SQLite file, used by one thread at a time. Every hole of an interpolated statement is sent as a
/// parameter, and there is no way to pass SQL that was put together as a string.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "varnhold.db";

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;
    private SqliteTransaction? _transaction;

    private Database(SqliteConnection connection) => _connection = connection;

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

    /// <summary>Does all of the work or, when it throws, none. Inside another transaction it joins that one.</summary>
    public T Atomically<T>(Func<T> work)
    {
        lock (_gate)
        {
            if (_transaction is not null)
                return work();

            using var transaction = _transaction = _connection.BeginTransaction();
            try
            {
                var result = work();
                transaction.Commit();
                return result;
            }
            finally
            {
                _transaction = null;
            }
        }
    }

    public void Atomically(Action work) =>
        Atomically(() =>
        {
            work();
            return true;
        });

    /// <summary>Runs a statement and says how many rows it changed.</summary>
    public int Execute(FormattableString sql)
    {
        lock (_gate)
        {
            using var command = Prepare(sql);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Rows<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        lock (_gate)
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

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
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
