namespace Skyrift.Core;

// The account server's records as far as the airbase's canvas menu fills or reads them; the field names are
// the wire names. The online client adds the rest of each record.

/// <summary>The reply of the sign-in and profile requests.</summary>
public sealed class GetUserProfile
{
    public string message = "";
    public GetUserData user = new();
    public string token = "";
    public string status = "";
}

/// <summary>The server's profile of one user.</summary>
public sealed class GetUserData
{
    public string name = "";
    public string current_rank = "";
    public string next_rank = "";
    public int rank_count;
    /// <summary>Total kills that complete the current rank.</summary>
    public int rank_complete_target;
    public int total_kills;
    public int flying_time;
    public int team_match_won;
}

/// <summary>The body of the shop upload: one entry per owned plane.</summary>
public sealed class ShopUpgradeData
{
    public List<ShopSingleUpgradeData> shop_upgrade = new();
}

/// <summary>One plane of the shop.</summary>
public sealed class ShopSingleUpgradeData
{
    public int id;
    /// <summary>The shop writes the plane's translated name here.</summary>
    public string user_id = "";
    public int jet_id;
    public string jet_name = "";
    public string short_code = "";
    public int is_purchased;
    /// <summary>The owned plane's state number: 0 reserve, 1 flies next mission, 2 damaged.</summary>
    public string ready_to_fly = "";
    /// <summary>"True" or "False".</summary>
    public string default_plane = "";
    public ShopItemDetails details = new();
    public BombsLoadoutData bombs_loadout = new();
    public UpgradesData upgrades = new();
    public string created_at = "";
    public string updated_at = "";
}

public sealed class ShopItemDetails
{
    public int speed, climb_angle, engine_boost, hp, armor;
    public string machine_gun = "", cannon20mm = "", rockets = "", bombs = "", torpedoes = "";
}

public sealed class BombsLoadoutData
{
    public string bombs_list = "";
    public int loadout_index;
}

/// <summary>The body of the plane-upgrade upload.</summary>
public sealed class JetUpgradeData
{
    public int short_code;
    public UpgradesData upgrades = new();
}

/// <summary>The upgradable values of one plane.</summary>
public sealed class UpgradesData
{
    public EnginePowerData engine_power = new();
    public EngineCoolingData engine_cooling = new();
    public PlaneArmorData plane_armor = new();
    public PlaneHandlingData plane_handling = new();
    public MachineGunCoolingData machine_gun_gooling = new();
}

public sealed class EnginePowerData { public int climb_angle, upgrade_index; }

public sealed class EngineCoolingData { public int engine_boost, upgrade_index; }

public sealed class PlaneArmorData { public int armor, upgrade_index; }

public sealed class PlaneHandlingData { public int handling_time, upgrade_index; }

public sealed class MachineGunCoolingData { public int cooling_time, upgrade_index; }
