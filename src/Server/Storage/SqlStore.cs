using System.Data.Common;
using Dapper;

namespace Skyrift.Server.Storage;

/// <summary>
/// The store over any SQL database that speaks the common subset both dialects share (upserts with
/// ON CONFLICT, RETURNING); a dialect supplies its connections, its key column and its migration lock.
/// </summary>
public abstract partial class SqlStore : IServerStore
{
    /// <summary>The self-counting primary key column of this dialect.</summary>
    protected abstract string IdColumn { get; }

    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken ct);

    /// <summary>Keeps a second copy from migrating at the same time, inside the migration's transaction.</summary>
    protected abstract Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction);

    public virtual ValueTask DisposeAsync() => ValueTask.CompletedTask;

    public async Task MigrateAsync(CancellationToken ct = default)
    {
        await using var c = await OpenAsync(ct);
        await using var tx = await c.BeginTransactionAsync(ct);
        await LockForMigrationAsync(c, tx);
        await c.ExecuteAsync("CREATE TABLE IF NOT EXISTS schema_version (version BIGINT NOT NULL)", transaction: tx);
        long version = await c.ExecuteScalarAsync<long?>("SELECT MAX(version) FROM schema_version", transaction: tx) ?? 0;
        for (long step = version; step < Schema.Steps.Length; step++)
        {
            await c.ExecuteAsync(Schema.Steps[step].Replace("{id}", IdColumn), transaction: tx);
            await c.ExecuteAsync("INSERT INTO schema_version (version) VALUES (@v)", new { v = step + 1 }, tx);
        }
        await tx.CommitAsync(ct);
    }

    async Task<T> With<T>(Func<DbConnection, Task<T>> work, CancellationToken ct)
    {
        await using var c = await OpenAsync(ct);
        return await work(c);
    }

    async Task With(Func<DbConnection, Task> work, CancellationToken ct)
    {
        await using var c = await OpenAsync(ct);
        await work(c);
    }

    static CommandDefinition Cmd(string sql, object? args, CancellationToken ct, DbTransaction? tx = null) =>
        new(sql, args, tx, cancellationToken: ct);
}
