using Skyrift.Core;

namespace Skyrift.Flight;

/// <summary>
/// An owned plane of the profile as a spawned plane carries it ("SetPlayerPlane"): its upgrades and loadout
/// for the plane, and the record itself for the flight list, which hands the hit points back after the mission.
/// </summary>
public sealed class OwnedPlaneRecord : IOwnedPlane
{
    public readonly PlayerPlane record;

    public OwnedPlaneRecord(PlayerPlane record) => this.record = record;

    public int GetUpgrade(int i) => record.GetUpgrade(i);
    public int loadoutID => record.loadoutID;
}
