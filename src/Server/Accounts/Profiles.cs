/*
 * Maps database rows to the records sent to the game, without touching the store itself. User
 * builds the full profile and calls Mission for each campaign row, Jet rebuilds a plane from its
 * stored JSON, and Row makes a leaderboard line. Rank texts are derived from rank_count through
 * Ranks at each call and times go through Stamp.
 */
using System.Globalization;
using Skyrift.Server.Storage;

namespace Skyrift.Server.Accounts;

/// <summary>Turns the stored rows into the records the game reads.</summary>
public static class Profiles
{
    /// <summary>
    /// The time is taken in UTC, so the literal Z is true: 0 becomes 1970-01-01T00:00:00Z.
    /// </summary>
    public static string Stamp(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    /// <summary>
    /// Three rank fields follow from rank_count alone. With a count of 3, current_rank is the
    /// fourth name, next_rank the fifth if there is one, and rank_complete_target is (3 + 1) × 100
    /// = 400.
    /// </summary>
    public static GetUserData User(UserRow u, IEnumerable<CampaignRow> campaign) => new()
    {
        id = (int)u.id,
        social_account_id = u.social_id,
        email = u.email,
        name = u.name,
        picture = new ProfilePictureData { data = new FacebookPictureData { url = u.picture_url } },
        current_rank = Ranks.Name(u.rank_count),
        next_rank = Ranks.Next(u.rank_count),
        rank_count = (int)u.rank_count,
        rank_complete_target = Ranks.Target(u.rank_count),
        total_kills = (int)u.total_kills,
        flying_time = (int)u.flying_time,
        team_match_won = (int)u.team_match_won,
        sound_volume = (int)u.sound_volume,
        music_volume = (int)u.music_volume,
        in_game_voice = (int)u.in_game_voice,
        game_mode = (int)u.game_mode,
        coins = (int)u.coins,
        fuel = (int)u.fuel,
        status = "active",
        email_verified_at = "",
        created_at = Stamp(u.created_at),
        updated_at = Stamp(u.updated_at),
        compaign_mode = campaign.Select(Mission).ToList(),
    };

    /// <summary>
    /// Two ids are easily mixed up: id is the campaign's own number, while the pivot's
    /// compaign_mode_id is the id of the stored row that ties it to the user.
    /// </summary>
    public static CampaignModeData Mission(CampaignRow c) => new()
    {
        id = (int)c.campaign_id,
        name = c.name,
        unlock = (int)c.unlock,
        mission_index = (int)c.mission_index,
        created_at = Stamp(c.created_at),
        updated_at = Stamp(c.updated_at),
        pivot = new CampaignModePivot { user_id = (int)c.user_id, compaign_mode_id = (int)c.id },
    };

    /// <summary>A stored plane with the server's own values filled in; a row that no longer reads is a bare plane.</summary>
    public static ShopSingleUpgradeData Jet(JetRow row)
    {
        var jet = AccountJson.Read<ShopSingleUpgradeData>(System.Text.Encoding.UTF8.GetBytes(row.json)) ?? new ShopSingleUpgradeData();
        // The row's columns are set after the JSON is read, so they win over whatever ids and
        // dates the stored text carries.
        jet.id = (int)row.short_code;
        jet.jet_id = (int)row.id;
        if (jet.jet_name.Length == 0) jet.jet_name = jet.user_id;
        jet.created_at = Stamp(row.created_at);
        jet.updated_at = Stamp(row.updated_at);
        return jet;
    }

    /// <summary>
    /// Levels count from 1 and are held within the rank list: rank_count 0 gives "1", and a count
    /// past the end gives the number of ranks.
    /// </summary>
    public static LeaderBoard Row(UserRow u) => new()
    {
        name = u.name,
        user_rank = Ranks.Name(u.rank_count),
        user_level = (Math.Clamp(u.rank_count, 0, Ranks.Names.Count - 1) + 1).ToString(CultureInfo.InvariantCulture),
    };
}
