using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>What the town and base placeholders do with the unit they spawn, in this order.</summary>
public static class GroundUnitSpawn
{
    /// <summary>The unit of the nation and kind, set up; none without a catalogue entry or before a nation is chosen.</summary>
    public static GameObject? Spawn(Transform at, eNation nation, eqType type, eParty party, bool addFactory, Track? track)
    {
        if (nation == eNation.num) return null;
        var template = ArmyManager.Get(nation, type);
        if (template == null) return null;
        var unit = template.Instantiate(at.Position, at.Rotation);
        unit.SendMessage("SetParty", party, false);
        unit.SendMessage("SetNation", nation, false);
        if (addFactory)
        {
            unit.SendMessage("SetObjective", true, false);
            unit.AddComponent<Factory>();
        }
        unit.SendMessage("SetObjective", false, false);
        unit.SendMessage("DestroyRoadVechicle", null, false);
        unit.SendMessage("RestorePositionOnMission", null, false);
        if (track != null) unit.AddComponent<TrackVehicle>().track = track;
        return unit;
    }
}
