using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// A unit placeholder of the player's own base: the first time it is enabled it spawns the player's nation's
/// unit of its kind as a friend. In a mission the placeholder then goes; at the airbase it hides and carries
/// the unit.
/// </summary>
public sealed class BaseVehicle : Component
{
    public eqType type;
    public Track? track;
    public bool addFactory;
    public bool initialized;

    protected override void OnEnable() => StartRoutine(SpawnYielded());

    IEnumerator SpawnYielded()
    {
        yield return Wait.Frames(4);
        if (initialized) yield break;
        initialized = true;
        Transform.LocalScale = Vector3.One;
        var unit = GroundUnitSpawn.Spawn(Transform, Player.nation, type, eParty.friend, addFactory, track);
        if (Mission.on)
        {
            GameObject.Destroy(GameObject);
            yield break;
        }
        unit?.Transform.SetParent(Transform, true);
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Enabled = false;
    }
}
