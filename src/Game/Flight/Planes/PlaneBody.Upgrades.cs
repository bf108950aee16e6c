using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneBody
{
    /// <summary>Message: the owned-plane record of one of the player's planes; applies its upgrades.</summary>
    public void SetPlayerPlane(PlayerPlane record)
    {
        playerPlane = record;
        ApplyUpgrades();
    }

    /// <summary>Message: the plane becomes a flying bomb, repainted as such.</summary>
    public void SetKamikaze()
    {
        kamikaze = true;
        hull = GetComponent<Hull>();
        kamikazeBlast.Hold(eMissile.bomb_kamikaze, 1, hull);
        SendMessage("SetColorID", 450);
    }

    // Its blast is made with the scene, not in the frame it strikes.
    [NotCopied] PoolHold kamikazeBlast;

    protected override void OnDestroy() => kamikazeBlast.Release();

    /// <summary>Applies the owned plane's upgrade levels and loads its chosen bomb loadout.</summary>
    public void ApplyUpgrades()
    {
        hull = GetComponent<Hull>();
        if (playerPlane == null) return;
        int Level(eUpgrade u) => playerPlane.GetUpgrade((int)u);

        int power = Level(eUpgrade.enginePower);
        if (power > 0) climbAngle += 3 * power;
        overdrive = (int)((1f + 0.25f * Level(eUpgrade.engineCooling)) * overdrive);
        turnSpeed += Level(eUpgrade.handling);
        int armor = Level(eUpgrade.armor);
        if (armor > 0 && hull != null) hull.armor += armor;
        int ammo = Level(eUpgrade.cannonAmmp20mm);
        var cannon20mm = GetComponent<IGun20mm>();
        if (ammo > 0 && cannon20mm != null) ScaleAmmo(cannon20mm, 1f + 0.3f * ammo);
        if (cannon != null) cannon.shotsInSeries += 3 * Level(eUpgrade.cannonCooling);
        GetComponent<IBombBay>()?.LoadBombs(playerPlane.loadoutID);
    }

    /// <summary>Message: the full-upgrade bonus of token planes; no bomb loadout is touched.</summary>
    public void AllUpgrades()
    {
        hull = GetComponent<Hull>();
        overdrive = (int)(overdrive * 2.25f);
        climbAngle *= 1.5f;
        turnSpeed += 5;
        if (hull != null) hull.armor += 5;
        var cannon20mm = GetComponent<IGun20mm>();
        if (cannon20mm != null) ScaleAmmo(cannon20mm, 2.5f);
        if (cannon != null) cannon.shotsInSeries += 15;
    }

    /// <summary>Raises the shells; a reload then restores the raised count.</summary>
    static void ScaleAmmo(IGun20mm gun, float factor)
    {
        gun.ammo = (int)(gun.ammo * factor);
        if (gun is Cannon20mm cannon) cannon.maxAmmo = cannon.ammo;
    }
}
