namespace Skyrift.Core;

public sealed partial class Player
{
    public static eNation GetNation() => nation;

    /// <summary>"US", "EN", "RUS", "GER", "JP"; "EN" for no nation.</summary>
    public static string GetNationID() => GetNationID(nation);

    /// <summary>A nation's code: "US", "EN", "RUS", "GER", "JP" (Britain's for none).</summary>
    public static string GetNationID(eNation n) => n switch
    {
        eNation.us => "US",
        eNation.rus => "RUS",
        eNation.ger => "GER",
        eNation.jap => "JP",
        _ => "EN",
    };

    /// <summary>Switches to a nation: its save of the current mode, or a new profile.</summary>
    public static void SetNation(eNation n)
    {
        nation = n;
        Init();
    }

    /// <summary>Sets the mode; the next <see cref="SetNation"/> loads that mode's save.</summary>
    public static void SetAdvancedMode(bool advanced) => advancedMode = advanced;

    public static bool IsInitialized() => initialized;

    /// <summary>True while the airbase menu exists.</summary>
    public static bool IsInBase() => AirbaseMenuLink.Current.Exists();

    public static int GetBuildingsCount(eBuilding t) =>
        structures != null && t is >= eBuilding.hangar and < eBuilding.num ? structures[(int)t] : 0;

    public static void UpgradeStructure(eBuilding t)
    {
        if (structures != null && t is >= eBuilding.hangar and < eBuilding.num) structures[(int)t]++;
    }

    /// <summary>Sets a building level in place (developer scenes and tests).</summary>
    public static void SetBuildingsCount(eBuilding t, int level)
    {
        if (structures != null && t is >= eBuilding.hangar and < eBuilding.num) structures[(int)t] = Math.Max(level, 0);
    }

    public static int GetAllStructuresCount() => structures?.Sum() ?? 0;

    public static int GetSkill(eSkills n) => Skill(n);

    /// <summary>One more level of a commander skill; callers stop at 5.</summary>
    public static void AddSkill(eSkills n)
    {
        if (skills != null && n is >= eSkills.baseCosts and < eSkills.num) skills[(int)n]++;
    }

    public static int GetSkillsNum() => GetAllSkillsCount();

    public static int GetAllSkillsCount() => skills?.Sum() ?? 0;

    public static bool HaveUsedFreeBonusItem(int id) => lastUsedFreeBonusItem >= id;

    public static void SetUsedFreeBonusItem(int id) => lastUsedFreeBonusItem = id;
}
