using Fivefold.Engine.Storage;
using Fivefold.LocalServices.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Fivefold.LocalServices.Storage;

/// <summary>The one SQLite file of all services. It holds the only copy of a player's uploaded progress.</summary>
internal sealed class LocalDatabase(string path, ServiceLog log) : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // Another program may hold the file, as a backup tool may while it copies it. The start waits for it only
    // briefly, so that a launch soon says why it cannot go on; a later write waits as long as the library's default,
    // rather than fail an upload because a copy was being made just then.
    private const int OpeningTimeoutSeconds = 5;
    private const int WritingTimeoutSeconds = 30;

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection = new();

    /// <summary>Opens the file, or a new one in place of a damaged one, and creates the tables that it lacks.</summary>
    public void Open(string schema, Func<Sql, bool> canRead)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _connection.ConnectionString =
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString;
        _connection.DefaultTimeout = OpeningTimeoutSeconds;
        OpenOrReplace(schema, canRead);
        _connection.DefaultTimeout = WritingTimeoutSeconds;
    }

    /// <summary>Runs the work alone and whole: on disk when this returns, undone when the work throws.</summary>
    public T Transact<T>(Func<Sql, T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work(new Sql(_connection));
            transaction.Commit();
            return result;
        }
    }

    /// <inheritdoc cref="Transact{T}"/>
    public void Transact(Action<Sql> work) => Transact(sql =>
    {
        work(sql);
        return true;
    });

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    private void OpenOrReplace(string schema, Func<Sql, bool> canRead)
    {
        _connection.Open();
        if (!IsDamaged())
        {
            Prepare(schema);
            if (Transact(canRead))
            {
                return;
            }
        }

        _connection.Close();
        var aside = DiskFileSystem.Instance.SetAside(path);
        log.Error($"The database is damaged. It was kept as {aside}, and an empty one takes its place.");
        _connection.Open();
        Prepare(schema);
    }

    private void Prepare(string schema)
    {
        // SQLite opens a file that it may not write for reading alone, and says so only when a call first writes.
        if (raw.sqlite3_db_readonly(_connection.Handle, "main") == 1)
        {
            var reason = raw.sqlite3_errstr(raw.SQLITE_READONLY).utf8_to_string();
            throw new SqliteException($"SQLite Error {raw.SQLITE_READONLY}: '{reason}'.", raw.SQLITE_READONLY);
        }

        // With a rollback journal, only EXTRA makes a commit outlast a power cut that follows it at once.
        new Sql(_connection).Execute("PRAGMA synchronous = EXTRA; PRAGMA foreign_keys = ON;");
        Transact(sql => sql.Execute(schema));
    }

    private bool IsDamaged()
    {
        try
        {
            return new Sql(_connection).Query("PRAGMA integrity_check(1)", row => row.GetString(0)) is not ["ok"];
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is Corrupt or NotADatabase)
        {
            // Any other failure, such as a locked file, says nothing against the contents.
            return true;
        }
    }
}
