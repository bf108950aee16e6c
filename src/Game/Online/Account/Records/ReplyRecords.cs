/*
 * Plain data that the account client keeps from the server's JSON replies; ClearSession swaps the
 * kept ones for new instances. AccountWire binds each key to the field of exactly the same name,
 * so a renamed field silently keeps its initial value. One null or one wrongly typed member makes
 * it refuse the whole reply.
 */
namespace Skyrift.Online;

/// <summary>The reply of "/login" and of "/profile".</summary>
public sealed class GetUserProfile
{
    public string message = "";
    public GetUserData user = new();
    /// <summary>
    /// AccountLog masks this value by its lower-case key name, so the key and that pattern must
    /// stay in step.
    /// </summary>
    public string token = "";
    public string status = "";
}

/// <summary>The server's profile of one user.</summary>
public sealed class GetUserData
{
    public int id;
    public string social_account_id = "";
    public string email = "";
    public string name = "";
    public ProfilePictureData picture = new();
    public string current_rank = "";
    public string next_rank = "";
    /// <summary>
    /// A quoted number such as "5" does not parse into an int here.
    /// </summary>
    public int rank_count;
    public int rank_complete_target;
    public int total_kills;
    public int flying_time;
    public int team_match_won;
    public int sound_volume;
    public int music_volume;
    public int in_game_voice;
    public int game_mode;
    public int coins;
    public int fuel;
    public string status = "";
    public string email_verified_at = "";
    public string created_at = "";
    public string updated_at = "";
    /// <summary>
    /// This spelling is the wire key; correcting it would leave the list empty.
    /// </summary>
    public List<CampaignModeData> compaign_mode = new();
}

/// <summary>The reply of "/get-shop".</summary>
public sealed class GetShopData
{
    public List<ShopSingleUpgradeData> jets = new();
    public string status = "";
}

/// <summary>The reply of "/leaderboard".</summary>
public sealed class LeaderBoardRootClass
{
    public List<LeaderBoard> leaderboard = new();
    public GetUserData user = new();
    public string status = "";
}

public sealed class LeaderBoard
{
    public string name = "";
    public string user_rank = "";
    public string user_level = "";
}

/// <summary>The reply of "/profile/logout".</summary>
public sealed class LogoutUser
{
    public string user = "";
    public string status = "";
}
