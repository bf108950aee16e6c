using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Multiplayer;

/// <summary>
/// The weapons' view of the match while a room is joined: the pool's projectiles are networked objects, and
/// each shot starts here at once and is announced through the hub, so every other device flies its copy.
/// </summary>
internal sealed class NetWeapons(RPCManager hub) : IWeaponsNetwork
{
    // The copies learn the shooter's finished missions, which lower a beginner's special guns there too.
    public GameObject? InstantiateNetworked(string templateId, Vector3 position) =>
        Network.Instantiate(templateId, position, Quaternion.Identity, FlightServices.Profile.finishedMissions);

    public void Missile_Setup(Missile missile, eParty party, Vector3 position, Quaternion rotation, Vector3 baseVelocity, GameObject? launcher = null)
    {
        missile.Setup(party, position, rotation, baseVelocity, launcher);
        if (missile.GetComponent<NetworkView>() is { IsOnline: true, IsMine: true } view) hub.Missile_Setup(view.ViewId, position, rotation, baseVelocity, party);
    }
}
