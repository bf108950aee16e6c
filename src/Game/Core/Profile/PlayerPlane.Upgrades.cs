namespace Skyrift.Core;

public sealed partial class PlayerPlane
{
    /// <summary>The crew slot: the basic-mode upgrade that raises the seated pilots.</summary>
    public const int CrewSlot = 6;

    public void InitUpgrades() => upgrades = new int[(int)eUpgrade.num];

    /// <summary>Level 0..5 of a slot; the crew slot reads seat 0's pilot.</summary>
    public int GetUpgrade(int i)
    {
        if (upgrades == null) return 0;
        if (i >= 0 && i < upgrades.Length) return upgrades[i];
        if (i != CrewSlot) return 0;
        var pilot = Player.GetPilot(GetPilotID(0));
        return pilot == null ? 0 : Math.Clamp(pilot.GetSkillsSum() - 1, 0, 5);
    }

    public bool CanUpgrade(int i) => upgrades == null || GetUpgrade(i) < 5;

    public void AddUpgrade(int i)
    {
        if (upgrades == null) InitUpgrades();
        if (GetUpgrade(i) > 4) return;
        if (i >= 0 && i < upgrades!.Length)
        {
            upgrades[i]++;
            return;
        }
        if (i != CrewSlot || pilotsI == null) return;
        foreach (int p in pilotsI)
            if (p >= 0) Player.GetPilot(p)?.BasicMode_UpgradeOneSkill();
    }

    public bool HasAnyUpgrade()
    {
        if (upgrades == null) return false;
        return upgrades.Any(level => level > 0) || (Player.basicMode && GetUpgrade(CrewSlot) > 0);
    }

    /// <summary>Whether the template carries a 20 mm cannon, and whether it has a cannon at all.</summary>
    public void HaveUpgrades(out bool cannon20mm, out bool cannonCooling)
    {
        var info = GetPrefab();
        cannon20mm = info?.HasCannon20mm ?? false;
        cannonCooling = info?.HasCannon ?? false;
    }
}
