/*
 * Data describing a plane and its upgrades, shared by several messages. ShopSingleUpgradeData is
 * the entry type of the shop reply, the shop upload and the guest record, and UpgradesData also
 * travels in the jet upgrade body. A changed field therefore alters what is sent, what is accepted
 * and which saved guest values are still read.
 */
namespace Skyrift.Online;

/// <summary>One plane of the shop, as the game uploads it and as "/get-shop" returns it.</summary>
public sealed class ShopSingleUpgradeData
{
    public int id;
    public string user_id = "";
    public int jet_id;
    public string jet_name = "";
    public string short_code = "";
    /// <summary>
    /// An int, so a JSON true or false here makes the whole text unreadable.
    /// </summary>
    public int is_purchased;
    public string ready_to_fly = "";
    public string default_plane = "";
    public ShopItemDetails details = new();
    public BombsLoadoutData bombs_loadout = new();
    public UpgradesData upgrades = new();
    public string created_at = "";
    public string updated_at = "";
}

public sealed class ShopItemDetails
{
    /// <summary>
    /// Angle, boost and armor occur again inside UpgradesData; nothing in these types keeps the two
    /// sets equal.
    /// </summary>
    public int speed;
    public int climb_angle;
    public int engine_boost;
    public int hp;
    public int armor;
    public string machine_gun = "";
    public string cannon20mm = "";
    public string rockets = "";
    public string bombs = "";
    public string torpedoes = "";
}

public sealed class BombsLoadoutData
{
    public string bombs_list = "";
    public int loadout_index;
}

/// <summary>The upgradable values of one plane.</summary>
public sealed class UpgradesData
{
    public EnginePowerData engine_power = new();
    public EngineCoolingData engine_cooling = new();
    public PlaneArmorData plane_armor = new();
    public PlaneHandlingData plane_handling = new();
    /// <summary>
    /// The key is spelled this way on the wire and in the guest file, so renaming it drops the
    /// stored values.
    /// </summary>
    public MachineGunCoolingData machine_gun_gooling = new();
}

public sealed class EnginePowerData
{
    public int climb_angle;
    public int upgrade_index;
}

public sealed class EngineCoolingData
{
    public int engine_boost;
    public int upgrade_index;
}

public sealed class PlaneArmorData
{
    public int armor;
    public int upgrade_index;
}

public sealed class PlaneHandlingData
{
    public int handling_time;
    public int upgrade_index;
}

public sealed class MachineGunCoolingData
{
    public int cooling_time;
    public int upgrade_index;
}
