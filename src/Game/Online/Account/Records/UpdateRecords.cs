namespace Skyrift.Online;

/// <summary>Body of "/profile/update".</summary>
public sealed class PostUserData
{
    public int total_kills;
    public int flying_time;
    public int team_match_won;
}

/// <summary>Body of "/update-rank".</summary>
public sealed class UpdateRankData
{
    public int rank_count;
}

/// <summary>Body of "/update-settings".</summary>
public sealed class UpdateSettingsData
{
    public int sound_volume;
    public int music_volume;
    public int in_game_voice;
    public int game_mode;
}

/// <summary>One unlocked campaign mission: body of "/compaign-mode", entry of the <c>compaign_mode</c> lists.</summary>
public sealed class CampaignModeData
{
    public int id;
    public string name = "";
    public int unlock;
    public int mission_index;
    public string created_at = "";
    public string updated_at = "";
    public CampaignModePivot pivot = new();
}

public sealed class CampaignModePivot
{
    public int user_id;
    public int compaign_mode_id;
}

/// <summary>Body of "/jet-purchase".</summary>
public sealed class JetPurchaseData
{
    public int short_code;
    public int is_purchased;
}

/// <summary>Body of "/jet-upgrade".</summary>
public sealed class JetUpgradeData
{
    public int short_code;
    public UpgradesData upgrades = new();
}

/// <summary>Body of "/shop-upgrade".</summary>
public sealed class ShopUpgradeData
{
    public List<ShopSingleUpgradeData> shop_upgrade = new();
}

/// <summary>Body of "/update-fuel-and-coin".</summary>
public sealed class FuelCoinData
{
    public int fuel;
    public int coins;
}
