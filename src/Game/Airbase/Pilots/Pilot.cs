using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>Derived pilot state; being in a plane is never stored but read from the crews.</summary>
public enum ePilotState { ready = 0, inPlane = 1, wounded = 2, num = 3 }

/// <summary>
/// One member of the player's flying personnel: four skill levels, a stored state (ready or wounded), the
/// seed his face and name come from, and the plane and seat he lost when wounded.
/// </summary>
public sealed partial class Pilot : IPilot
{
    public const int MaxSkill = 5;
    public const int SeedCount = 1000000;

    public int textureID { get; private set; }
    public int state { get; private set; }
    public int[]? skills { get; private set; }
    public int planeBeforeHurtIdx { get; private set; } = -1;
    public int pilotBeforeHurtIdx { get; private set; } = -1;
    /// <summary>The portrait, made on first use (never saved).</summary>
    public Material? material { get; private set; }

    public void Init(int skill)
    {
        textureID = Engine.Rng.Range(0, SeedCount);
        state = 0;
        skills = new int[(int)ePilotSkill.num];
        if (skill >= 0 && skill < skills.Length) skills[skill] = 1;
    }

    public int GetState()
    {
        if (IsWounded()) return (int)ePilotState.wounded;
        return Player.GetPlayerPlaneWithPilot(this) != null ? (int)ePilotState.inPlane : (int)ePilotState.ready;
    }

    public bool IsWounded() => state == 2;

    public void Hurt()
    {
        if (Player.basicMode) return;
        var plane = Player.GetPlayerPlaneWithPilot(this);
        int index = Player.GetPilotIndex(this);
        planeBeforeHurtIdx = plane == null ? -1 : Player.GetPlaneIndex(plane);
        pilotBeforeHurtIdx = plane == null ? -1 : plane.GetPilotIndex(index);
        state = 2;
    }

    public void Heal()
    {
        state = 0;
        var planes = Player.GetPlanesArray();
        if (planes != null && planeBeforeHurtIdx >= 0 && planeBeforeHurtIdx < planes.Length && planes[planeBeforeHurtIdx] is { } plane)
        {
            int seats = plane.pilotsI?.Length ?? 0;
            if (pilotBeforeHurtIdx >= 0 && pilotBeforeHurtIdx < seats && plane.pilotsI![pilotBeforeHurtIdx] == -1)
                plane.SetPilot(pilotBeforeHurtIdx, Player.GetPilotIndex(this));
        }
        planeBeforeHurtIdx = -1;
    }

    public void RemoveFromPlane() => Player.GetPlayerPlaneWithPilot(this)?.RemovePilot(Player.GetPilotIndex(this));

    public int GetSkill(int role) => skills != null && role >= 0 && role < skills.Length ? skills[role] : 0;

    public void AddSkill(int role)
    {
        if (skills != null && role >= 0 && role < skills.Length && skills[role] < MaxSkill) skills[role]++;
    }

    public int GetSkillsSum() => skills?.Sum() ?? 0;

    /// <summary>Raises the highest skill (the first of equals); one already at the top passes the raise to the next role.</summary>
    public void BasicMode_UpgradeOneSkill()
    {
        if (skills == null) return;
        int main = 0;
        for (int k = 1; k < skills.Length; k++)
            if (skills[k] > skills[main]) main = k;
        if (skills[main] >= MaxSkill) main = (main + 1) % skills.Length;
        AddSkill(main);
    }

    /// <summary>Gold asked for this recruit.</summary>
    public int RecruitPrice() =>
        25 * GetSkill((int)ePilotSkill.fighterPilot) + 30 * GetSkill((int)ePilotSkill.bomberPilot)
        + 15 * GetSkill((int)ePilotSkill.gunner) + 20 * GetSkill((int)ePilotSkill.bombardier);

    /// <summary>Rank (his highest level) and the name his seed draws in the current nation.</summary>
    public string GetName()
    {
        int rank = skills == null || skills.Length == 0 ? 0 : skills.Max();
        return Trl.Get("tRank_" + rank) + " " + PilotNames.GetName(textureID);
    }

    /// <summary>His portrait material, made on the first call and refreshed in place on each; completes an empty record first.</summary>
    public Material GetMaterial()
    {
        if (skills == null) Init(0);
        material ??= PilotPortrait.Create();
        PilotPortrait.Apply(material, PilotPortrait.Layers(this, Player.GetNationID()));
        return material;
    }
}
