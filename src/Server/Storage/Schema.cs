/*
 * Defines the tables that SqlStore.MigrateAsync creates, inside one transaction and in array
 * order. The schema_version table records how many steps a database has had, so a later start runs
 * just the missing ones. The ON CONFLICT clauses in the store name the UNIQUE and PRIMARY KEY
 * columns declared here, so the two must change together.
 */
namespace Skyrift.Server.Storage;

/// <summary>
/// The one schema of both databases, as numbered steps; "{id}" is the dialect's self-counting key column.
/// Times are Unix seconds, flags 0 or 1, hashes lower-case hexadecimal, so that no type differs between them.
/// </summary>
internal static class Schema
{
    /// <summary>
    /// The step at index n brings a database to version n + 1. A new database has version 0, runs
    /// index 0 and records 1; at the next start the loop begins at 1 and finds nothing to do.
    /// Append new steps at the end: an edit to a step already recorded does not reach that
    /// database. Within a step, a table must follow the ones it references, as campaign_missions
    /// follows users.
    /// </summary>
    public static readonly string[] Steps =
    {
        """
        CREATE TABLE users (
            id {id}, social_id TEXT NOT NULL UNIQUE, name TEXT NOT NULL, email TEXT NOT NULL, picture_url TEXT NOT NULL,
            rank_count BIGINT NOT NULL DEFAULT 0, total_kills BIGINT NOT NULL DEFAULT 0, flying_time BIGINT NOT NULL DEFAULT 0,
            team_match_won BIGINT NOT NULL DEFAULT 0, sound_volume BIGINT NOT NULL DEFAULT 0, music_volume BIGINT NOT NULL DEFAULT 0,
            in_game_voice BIGINT NOT NULL DEFAULT 0, game_mode BIGINT NOT NULL DEFAULT 0, coins BIGINT NOT NULL DEFAULT 0,
            fuel BIGINT NOT NULL DEFAULT 0, created_at BIGINT NOT NULL, updated_at BIGINT NOT NULL);
        CREATE INDEX users_board ON users (rank_count DESC, total_kills DESC, id);
        CREATE TABLE campaign_missions (
            id {id}, user_id BIGINT NOT NULL REFERENCES users (id), campaign_id BIGINT NOT NULL, name TEXT NOT NULL,
            unlock BIGINT NOT NULL, mission_index BIGINT NOT NULL, created_at BIGINT NOT NULL, updated_at BIGINT NOT NULL,
            UNIQUE (user_id, campaign_id, mission_index));
        CREATE TABLE jets (
            id {id}, user_id BIGINT NOT NULL REFERENCES users (id), short_code BIGINT NOT NULL, json TEXT NOT NULL,
            created_at BIGINT NOT NULL, updated_at BIGINT NOT NULL, UNIQUE (user_id, short_code));
        CREATE TABLE tokens (
            token_hash TEXT PRIMARY KEY, user_id BIGINT NOT NULL REFERENCES users (id), expires_at BIGINT NOT NULL);
        CREATE TABLE cloud_accounts (
            id {id}, email TEXT NOT NULL UNIQUE, rounds BIGINT NOT NULL, salt TEXT NOT NULL, hash TEXT NOT NULL,
            newsletter BIGINT NOT NULL, created_at BIGINT NOT NULL);
        CREATE TABLE cloud_saves (
            account_id BIGINT NOT NULL REFERENCES cloud_accounts (id), save_name TEXT NOT NULL, data TEXT NOT NULL,
            data_md5 TEXT NOT NULL, updated_at BIGINT NOT NULL, PRIMARY KEY (account_id, save_name));
        CREATE TABLE reset_tokens (
            token_hash TEXT PRIMARY KEY, account_id BIGINT NOT NULL REFERENCES cloud_accounts (id),
            expires_at BIGINT NOT NULL, used BIGINT NOT NULL DEFAULT 0);
        """,
    };
}
