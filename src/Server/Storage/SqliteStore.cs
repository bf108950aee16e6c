using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Skyrift.Server.Storage;

/// <summary>The embedded default: one SQLite file in write-ahead-log mode, every commit synced.</summary>
public sealed class SqliteStore : SqlStore
{
    readonly string connectionString;

    public SqliteStore(string file)
    {
        // Hashes and saves are for this server's user alone; SQLite gives its side files the same mode.
        if (!File.Exists(file))
        {
            using (File.Create(file)) { }
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            // Also how long a writer waits for another one's lock.
            DefaultTimeout = 30,
        }.ToString();
        using var c = new SqliteConnection(connectionString);
        c.Open();
        c.Execute("PRAGMA journal_mode = WAL");
    }

    protected override string IdColumn => "INTEGER PRIMARY KEY AUTOINCREMENT";

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken ct)
    {
        var c = new SqliteConnection(connectionString);
        await c.OpenAsync(ct);
        await c.ExecuteAsync("PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
        return c;
    }

    // The transaction is already IMMEDIATE: it holds the write lock from its start.
    protected override Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction) => Task.CompletedTask;

    public override ValueTask DisposeAsync()
    {
        SqliteConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }
}
