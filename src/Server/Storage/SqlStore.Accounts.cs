using Dapper;

namespace Skyrift.Server.Storage;

public abstract partial class SqlStore
{
    /// <summary>
    /// Shared by the selects and the RETURNING clauses, so that a UserRow comes back equally
    /// complete from all of them.
    /// </summary>
    const string UserColumns = "id, social_id, name, email, picture_url, rank_count, total_kills, flying_time, team_match_won, " +
                               "sound_volume, music_volume, in_game_voice, game_mode, coins, fuel, created_at, updated_at";

    /// <summary>
    /// A first login inserts the user, with the counters at the schema's default of 0. A later one
    /// refreshes name, e-mail, picture and updated_at but leaves game progress and created_at
    /// alone. RETURNING yields the row in both cases, so one statement is enough.
    /// </summary>
    public Task<UserRow> LoginUserAsync(string socialId, string name, string email, string pictureUrl, long now, CancellationToken ct = default) =>
        With(c => c.QuerySingleAsync<UserRow>(Cmd(
            "INSERT INTO users (social_id, name, email, picture_url, created_at, updated_at) VALUES (@socialId, @name, @email, @pictureUrl, @now, @now) " +
            "ON CONFLICT (social_id) DO UPDATE SET name = excluded.name, email = excluded.email, picture_url = excluded.picture_url, updated_at = excluded.updated_at " +
            "RETURNING " + UserColumns, new { socialId, name, email, pictureUrl, now }, ct)), ct);

    /// <summary>
    /// Unlike LoginUserAsync, this leaves the stored profile of an existing user as it is.
    /// </summary>
    public Task<(UserRow User, bool Created)> FindOrCreateUserAsync(string socialId, string name, string email, string pictureUrl, long now, CancellationToken ct = default) =>
        With(async c =>
        {
            // DO NOTHING returns no row on a conflict, so null here means that the social id was
            // already taken.
            var created = await c.QuerySingleOrDefaultAsync<UserRow>(Cmd(
                "INSERT INTO users (social_id, name, email, picture_url, created_at, updated_at) VALUES (@socialId, @name, @email, @pictureUrl, @now, @now) " +
                "ON CONFLICT (social_id) DO NOTHING RETURNING " + UserColumns, new { socialId, name, email, pictureUrl, now }, ct));
            if (created != null) return (created, true);
            // Runs on the same connection but as a second statement; QuerySingleAsync throws if
            // the row is not there.
            return (await c.QuerySingleAsync<UserRow>(Cmd("SELECT " + UserColumns + " FROM users WHERE social_id = @socialId", new { socialId }, ct)), false);
        }, ct);

    public Task<UserRow?> GetUserAsync(long userId, CancellationToken ct = default) =>
        With(c => c.QuerySingleOrDefaultAsync<UserRow>(Cmd("SELECT " + UserColumns + " FROM users WHERE id = @userId", new { userId }, ct)), ct);

    /// <summary>
    /// Sets the given values outright and adds nothing to the stored ones: a Profile with 12 kills
    /// over a stored 10 leaves 12.
    /// </summary>
    public Task UpdateUserAsync(long userId, UserChange change, long now, CancellationToken ct = default)
    {
        // Each group is its own fixed statement: no column name is ever built from a request.
        (string set, object args) = change switch
        {
            UserChange.Profile p => ("total_kills = @TotalKills, flying_time = @FlyingTime, team_match_won = @TeamMatchWon",
                (object)new { p.TotalKills, p.FlyingTime, p.TeamMatchWon, userId, now }),
            UserChange.Rank r => ("rank_count = @RankCount", new { r.RankCount, userId, now }),
            UserChange.Settings s => ("sound_volume = @SoundVolume, music_volume = @MusicVolume, in_game_voice = @InGameVoice, game_mode = @GameMode",
                new { s.SoundVolume, s.MusicVolume, s.InGameVoice, s.GameMode, userId, now }),
            UserChange.FuelCoins f => ("fuel = @Fuel, coins = @Coins", new { f.Fuel, f.Coins, userId, now }),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        // Whatever the group, updated_at moves too. An unknown userId matches no row and ends
        // without an error.
        return With(c => c.ExecuteAsync(Cmd("UPDATE users SET " + set + ", updated_at = @now WHERE id = @userId", args, ct)), ct);
    }

    /// <summary>
    /// Ties on rank go to the higher kill count, then to the lower id, so the order is the same at
    /// each call; the users_board index has this very order. Dapper buffers the rows, so the list
    /// outlives the connection.
    /// </summary>
    public Task<IReadOnlyList<UserRow>> LeaderboardAsync(int count, CancellationToken ct = default) =>
        With(async c => (IReadOnlyList<UserRow>)(await c.QueryAsync<UserRow>(Cmd(
            "SELECT " + UserColumns + " FROM users ORDER BY rank_count DESC, total_kills DESC, id LIMIT @count", new { count }, ct))).AsList(), ct);

    /// <summary>
    /// Posting the same mission again overwrites its name and unlock value instead of adding a
    /// second row.
    /// </summary>
    public Task AddCampaignMissionAsync(long userId, int campaignId, string name, int unlock, int missionIndex, long now, CancellationToken ct = default) =>
        With(c => c.ExecuteAsync(Cmd(
            "INSERT INTO campaign_missions (user_id, campaign_id, name, unlock, mission_index, created_at, updated_at) " +
            "VALUES (@userId, @campaignId, @name, @unlock, @missionIndex, @now, @now) " +
            "ON CONFLICT (user_id, campaign_id, mission_index) DO UPDATE SET name = excluded.name, unlock = excluded.unlock, updated_at = excluded.updated_at",
            new { userId, campaignId, name, unlock, missionIndex, now }, ct)), ct);

    public Task<IReadOnlyList<CampaignRow>> CampaignAsync(long userId, CancellationToken ct = default) =>
        With(async c => (IReadOnlyList<CampaignRow>)(await c.QueryAsync<CampaignRow>(Cmd(
            "SELECT id, user_id, campaign_id, name, unlock, mission_index, created_at, updated_at FROM campaign_missions " +
            "WHERE user_id = @userId ORDER BY campaign_id, mission_index", new { userId }, ct))).AsList(), ct);

    public Task<IReadOnlyList<JetRow>> JetsAsync(long userId, CancellationToken ct = default) =>
        With(async c => (IReadOnlyList<JetRow>)(await c.QueryAsync<JetRow>(Cmd(
            "SELECT id, short_code, json, created_at, updated_at FROM jets WHERE user_id = @userId ORDER BY short_code", new { userId }, ct))).AsList(), ct);

    /// <summary>
    /// Null when the user has no such jet; the unique key on user and short code rules out two
    /// matches.
    /// </summary>
    public Task<JetRow?> JetAsync(long userId, int shortCode, CancellationToken ct = default) =>
        With(c => c.QuerySingleOrDefaultAsync<JetRow>(Cmd(
            "SELECT id, short_code, json, created_at, updated_at FROM jets WHERE user_id = @userId AND short_code = @shortCode", new { userId, shortCode }, ct)), ct);

    /// <summary>
    /// Keeps json as plain text without parsing it. Replacing a jet preserves its id and
    /// created_at.
    /// </summary>
    public Task PutJetAsync(long userId, int shortCode, string json, long now, CancellationToken ct = default) =>
        With(c => c.ExecuteAsync(Cmd(
            "INSERT INTO jets (user_id, short_code, json, created_at, updated_at) VALUES (@userId, @shortCode, @json, @now, @now) " +
            "ON CONFLICT (user_id, short_code) DO UPDATE SET json = excluded.json, updated_at = excluded.updated_at",
            new { userId, shortCode, json, now }, ct)), ct);

    /// <summary>
    /// A plain insert: a hash that is already stored breaks the primary key and throws.
    /// </summary>
    public Task AddTokenAsync(string tokenHash, long userId, long expiresAt, CancellationToken ct = default) =>
        With(c => c.ExecuteAsync(Cmd("INSERT INTO tokens (token_hash, user_id, expires_at) VALUES (@tokenHash, @userId, @expiresAt)",
            new { tokenHash, userId, expiresAt }, ct)), ct);

    /// <summary>
    /// Null for an unknown or expired token. The limit is exclusive: a token with expires_at 1000
    /// still works at 999 and is refused at 1000.
    /// </summary>
    public Task<long?> TokenUserAsync(string tokenHash, long now, CancellationToken ct = default) =>
        With(c => c.ExecuteScalarAsync<long?>(Cmd("SELECT user_id FROM tokens WHERE token_hash = @tokenHash AND expires_at > @now",
            new { tokenHash, now }, ct)), ct);

    /// <summary>
    /// Revoking an unknown or already revoked token deletes nothing and raises no error.
    /// </summary>
    public Task RevokeTokenAsync(string tokenHash, CancellationToken ct = default) =>
        With(c => c.ExecuteAsync(Cmd("DELETE FROM tokens WHERE token_hash = @tokenHash", new { tokenHash }, ct)), ct);
}
