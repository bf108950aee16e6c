using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    static IEnumerable<TaskTemplate> MissionTasks() => missionT?.Tasks() ?? Enumerable.Empty<TaskTemplate>();

    public static bool IsOurBaseMission() => MissionTasks().Any(t => t.eType == eqType.ourBase);

    public static bool IsTown() => MissionTasks().Any(t => (int)t.eType is (>= 102 and <= 105) or 107);

    /// <summary>The kind of the last town task; 0 without one.</summary>
    public static int GetTownType() => MissionTasks().LastOrDefault(t => (int)t.eType is >= 102 and <= 110) is { } t ? (int)t.eType : 0;

    /// <summary>Who holds the town: friends when it is protected, the enemy when it is attacked; 0 when no task says.</summary>
    public static int GetTownParty() => PartyOf(k => k is >= 102 and <= 110);

    public static int GetTownBridgeParty()
    {
        int party = GetTownParty();
        return party != 0 ? party : PartyOf(k => k is (>= 51 and <= 54) or 101 or 35 or 36);
    }

    static int PartyOf(Func<int, bool> kinds)
    {
        int party = 0;
        foreach (var t in MissionTasks())
            if (kinds((int)t.eType))
            {
                if (t.type == eTask.protectFriend) party = (int)eParty.friend;
                else if (t.type == eTask.destroyEnemy) party = (int)eParty.enemy;
            }
        return party;
    }

    public static int GetColorSetup() => nightMission ? 9 : GetColorSetup((int)areaType);

    public static int GetColorSetup(int i) => i is >= 0 and <= 4 ? i + 1 : 0;

    public eCondition GetBaseAreaType() => RegionOf(Player.nation)?.GetOurCountry()?.condition ?? eCondition.england;

    public static Color GetTownHue() => townHue[Math.Clamp((int)areaType, 0, townHue.Length - 1)];

    /// <summary>The materials of the area's material holder; they dress the terrain, roads and railways.</summary>
    public static Material?[] GetMissionMaterials()
    {
        var go = Templates.Instantiate("MISSIONS/" + missionMat[Math.Clamp((int)areaType, 0, missionMat.Length - 1)],
            System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        var materials = go?.GetComponent<MeshRenderer>()?.sharedMaterials ?? Array.Empty<Material?>();
        // The holder is only read; every road asks, so a kept copy would pile up in the scene.
        GameObject.Destroy(go);
        return materials;
    }

    /// <summary>The railway material for a train mission, the road material otherwise.</summary>
    public static Material? GetRoadMaterial()
    {
        var materials = GetMissionMaterials();
        int i = train ? 3 : 4;
        return i < materials.Length ? materials[i] : null;
    }

    public static Template? GetBridgePrefab() => Templates.Get(train ? "BRIDGES/Bridge_steel_train" : "BRIDGES/Bridge_stone_road");
}
