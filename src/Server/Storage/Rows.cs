/*
 * Carries query results from the SQL store to its callers as plain objects without behaviour. A
 * property that matches no selected column silently keeps its default, so a rename has to be made
 * here, in the schema and in the store's select lists together.
 */
namespace Skyrift.Server.Storage;

// Rows as the database gives them (Dapper fills them by column name; numbers arrive as 64-bit in SQLite).

public sealed class UserRow
{
    public long id { get; set; }
    public string social_id { get; set; } = "";
    public string name { get; set; } = "";
    public string email { get; set; } = "";
    public string picture_url { get; set; } = "";
    public long rank_count { get; set; }
    public long total_kills { get; set; }
    public long flying_time { get; set; }
    public long team_match_won { get; set; }
    public long sound_volume { get; set; }
    public long music_volume { get; set; }
    public long in_game_voice { get; set; }
    public long game_mode { get; set; }
    public long coins { get; set; }
    public long fuel { get; set; }
    public long created_at { get; set; }
    public long updated_at { get; set; }
}

/// <summary>
/// The user, campaign and mission index identify a row; saving the same mission again changes name,
/// unlock and updated_at but leaves id and created_at.
/// </summary>
public sealed class CampaignRow
{
    public long id { get; set; }
    public long user_id { get; set; }
    public long campaign_id { get; set; }
    public string name { get; set; } = "";
    public long unlock { get; set; }
    public long mission_index { get; set; }
    public long created_at { get; set; }
    public long updated_at { get; set; }
}

/// <summary>
/// Has no user_id because both jet queries already filter on the user.
/// </summary>
public sealed class JetRow
{
    public long id { get; set; }
    public long short_code { get; set; }
    public string json { get; set; } = "";
    public long created_at { get; set; }
    public long updated_at { get; set; }
}

public sealed class CloudAccountRow
{
    public long id { get; set; }
    public string email { get; set; } = "";
    public long rounds { get; set; }
    public string salt { get; set; } = "";
    public string hash { get; set; } = "";
    public long newsletter { get; set; }

    /// <summary>
    /// Regroups three columns into the value the store accepts when writing. The cast loses
    /// nothing, since rounds is written from the int in PasswordHash.
    /// </summary>
    public PasswordHash Password => new((int)rounds, salt, hash);
}

public sealed class SaveRow
{
    public string data { get; set; } = "";
    public string data_md5 { get; set; } = "";
    public long updated_at { get; set; }
}
