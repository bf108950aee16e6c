using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>What flight asks of the multiplayer layer: ownership, damage and death messages, networked destruction.</summary>
public interface IMultiplayer
{
    /// <summary>The object's network view is owned by this client (always true offline).</summary>
    bool IsMine(GameObject go);
    /// <summary>The network view id of an object, for log lines.</summary>
    int ViewId(GameObject go);
    /// <summary>The actor number of the player who owns the object.</summary>
    int OwnerActor(GameObject go);
    /// <summary>The local player's networked plane, or none.</summary>
    GameObject? MyPlayer { get; }
    /// <summary>Sends the damage to every client, which applies it to its copy of the owner's plane.</summary>
    void TakeDamage(GameObject owner, float damage);
    void ChangePlayerStatusToDead(int actor);
    void SyncTeamsOnKilled(int actor);
    void SyncWinStatus();
    /// <summary>Shows the match screen's change-camera button.</summary>
    void ShowChangeCameraButton();
    /// <summary>Destroys a networked object on every client.</summary>
    void NetworkDestroy(GameObject go);
}
