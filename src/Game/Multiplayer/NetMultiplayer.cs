using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Multiplayer;

/// <summary>
/// Flight's view of the match while a room is joined: ownership from the network views, damage and deaths
/// through the hub. A hit on a plane counts only where that plane is owned, so each hit is sent once.
/// </summary>
internal sealed class NetMultiplayer(RPCManager hub) : IMultiplayer
{
    public bool IsMine(GameObject go) => go.GetComponent<NetworkView>() is not { } view || view.IsMine;
    public int ViewId(GameObject go) => go.GetComponent<NetworkView>()?.ViewId ?? 0;
    public int OwnerActor(GameObject go) => go.GetComponent<NetworkView>()?.Owner?.ActorNumber ?? 0;
    public GameObject? MyPlayer => (Core.GameManager.instance?.MyPlayer as Component)?.GameObject;

    public void TakeDamage(GameObject owner, float damage)
    {
        if (owner.GetComponent<NetworkView>() is not { IsMine: true } view || view.Owner is not { } member) return;
        hub.Take_Damage(member, damage);
    }

    public void ChangePlayerStatusToDead(int actor) => hub.ChangePlayerStatusToDead(actor);
    public void SyncTeamsOnKilled(int actor) => hub.SyncTeamsOnKilled(actor);
    public void SyncWinStatus() => hub.SyncWinStatus();
    public void ShowChangeCameraButton() => Core.IMultiplayerServices.Current.ChangeCamButtonShown = true;

    /// <summary>Only the owner destroys its plane, on every client; elsewhere the copy waits for that.</summary>
    public void NetworkDestroy(GameObject go)
    {
        if (go.GetComponent<NetworkView>() is { IsMine: true }) Network.Destroy(go);
    }
}
