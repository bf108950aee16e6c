/*
 * Stores the cloud-save accounts, their saves and the tokens for resetting a password. It uses the
 * same With and Cmd helpers as the rest of SqlStore. Passwords and reset tokens arrive here
 * already hashed, and flags are written as 0 or 1 because the schema has no boolean columns.
 * SetCloudPasswordAsync also touches the reset tokens, so it needs a transaction.
 */
using Dapper;

namespace Skyrift.Server.Storage;

public abstract partial class SqlStore
{
    const string AccountColumns = "id, email, rounds, salt, hash, newsletter";

    /// <summary>
    /// Compares the address as given, so the caller must pass the same lower-case form that was
    /// used to create the account.
    /// </summary>
    public Task<CloudAccountRow?> CloudAccountAsync(string emailKey, CancellationToken ct = default) =>
        With(c => c.QuerySingleOrDefaultAsync<CloudAccountRow>(Cmd(
            "SELECT " + AccountColumns + " FROM cloud_accounts WHERE email = @emailKey", new { emailKey }, ct)), ct);

    public Task<CloudAccountRow?> CloudAccountByIdAsync(long accountId, CancellationToken ct = default) =>
        With(c => c.QuerySingleOrDefaultAsync<CloudAccountRow>(Cmd(
            "SELECT " + AccountColumns + " FROM cloud_accounts WHERE id = @accountId", new { accountId }, ct)), ct);

    /// <summary>
    /// On a taken address DO NOTHING returns no row, and the empty scalar becomes null. The unique
    /// key decides, so two simultaneous sign-ups cannot both get an id.
    /// </summary>
    public Task<long?> CreateCloudAccountAsync(string emailKey, PasswordHash password, bool newsletter, long now, CancellationToken ct = default) =>
        With(c => c.ExecuteScalarAsync<long?>(Cmd(
            "INSERT INTO cloud_accounts (email, rounds, salt, hash, newsletter, created_at) VALUES (@emailKey, @Rounds, @Salt, @Hash, @flag, @now) " +
            "ON CONFLICT (email) DO NOTHING RETURNING id",
            new { emailKey, password.Rounds, password.Salt, password.Hash, flag = newsletter ? 1 : 0, now }, ct)), ct);

    public Task SetCloudPasswordAsync(long accountId, PasswordHash password, CancellationToken ct = default) =>
        With(async c =>
        {
            await using var tx = await c.BeginTransactionAsync(ct);
            await c.ExecuteAsync(Cmd("UPDATE cloud_accounts SET rounds = @Rounds, salt = @Salt, hash = @Hash WHERE id = @accountId",
                new { password.Rounds, password.Salt, password.Hash, accountId }, ct, tx));
            // A new password makes every reset link still out there worthless.
            await c.ExecuteAsync(Cmd("UPDATE reset_tokens SET used = 1 WHERE account_id = @accountId", new { accountId }, ct, tx));
            // Both updates take effect here together. If either throws first, disposing the
            // transaction rolls back, and the old password and the reset tokens stay as they were.
            await tx.CommitAsync(ct);
        }, ct);

    public Task SetNewsletterAsync(long accountId, bool agree, CancellationToken ct = default) =>
        With(c => c.ExecuteAsync(Cmd("UPDATE cloud_accounts SET newsletter = @flag WHERE id = @accountId",
            new { flag = agree ? 1 : 0, accountId }, ct)), ct);

    public Task<SaveRow?> SaveAsync(long accountId, string saveName, CancellationToken ct = default) =>
        With(c => c.QuerySingleOrDefaultAsync<SaveRow>(Cmd(
            "SELECT data, data_md5, updated_at FROM cloud_saves WHERE account_id = @accountId AND save_name = @saveName",
            new { accountId, saveName }, ct)), ct);

    /// <summary>
    /// Replaces data, checksum and time in one upsert. The checksum is stored as passed in and is
    /// not compared with the data here.
    /// </summary>
    public Task PutSaveAsync(long accountId, string saveName, string data, string dataMd5, long now, CancellationToken ct = default) =>
        With(async c =>
        {
            await using var tx = await c.BeginTransactionAsync(ct);
            await c.ExecuteAsync(Cmd(
                "INSERT INTO cloud_saves (account_id, save_name, data, data_md5, updated_at) VALUES (@accountId, @saveName, @data, @dataMd5, @now) " +
                "ON CONFLICT (account_id, save_name) DO UPDATE SET data = excluded.data, data_md5 = excluded.data_md5, updated_at = excluded.updated_at",
                new { accountId, saveName, data, dataMd5, now }, ct, tx));
            await tx.CommitAsync(ct);
        }, ct);

    public Task AddResetTokenAsync(string tokenHash, long accountId, long expiresAt, CancellationToken ct = default) =>
        With(c => c.ExecuteAsync(Cmd("INSERT INTO reset_tokens (token_hash, account_id, expires_at) VALUES (@tokenHash, @accountId, @expiresAt)",
            new { tokenHash, accountId, expiresAt }, ct)), ct);

    /// <summary>
    /// Checks and marks the token in a single UPDATE. Of two requests with the same token, the
    /// first sets used to 1 and gets the account id; the second matches no row and gets null, as
    /// does an expired token.
    /// </summary>
    public Task<long?> UseResetTokenAsync(string tokenHash, long now, CancellationToken ct = default) =>
        With(c => c.ExecuteScalarAsync<long?>(Cmd(
            "UPDATE reset_tokens SET used = 1 WHERE token_hash = @tokenHash AND used = 0 AND expires_at > @now RETURNING account_id",
            new { tokenHash, now }, ct)), ct);
}
