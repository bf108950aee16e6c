using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// A unit placeholder of a town or location: at frame 3 it spawns the unit of its kind for the side the
/// mission's town, bridge, train or convoy objective names (none without such an objective), then removes itself.
/// </summary>
public sealed class TownVehicle : Component
{
    public eqType type;
    public Track? track;
    public bool addFactory;
    public bool spawnAtNightOnly;

    protected override void Awake()
    {
        if (!MissionGenerator.nightMission && spawnAtNightOnly)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        StartRoutine(SpawnYielded());
    }

    IEnumerator SpawnYielded()
    {
        yield return Wait.Frames(3);
        var side = (eParty)MissionGenerator.GetTownBridgeParty();
        if (side != eParty.none)
        {
            bool enemy = side == eParty.enemy;
            GroundUnitSpawn.Spawn(Transform, enemy ? MissionGenerator.enemyNation : Player.nation, type,
                enemy ? eParty.enemy : eParty.friend, addFactory, track);
        }
        GameObject.Destroy(GameObject);
    }
}
