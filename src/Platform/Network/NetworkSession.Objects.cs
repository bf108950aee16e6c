/*
 * Creates and removes the room's objects on this client. A local Instantiate and a creation
 * reported by the server meet in Build, which makes the object from its template and files its
 * view under the room's id; every removal ends in DestroyHere. The Views registry must stay in
 * step with the living objects, since calls, snapshots and removals find their target there by id.
 */
using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class NetworkSession
{
    /// <summary>Creates a networked object here at once and on every other client when the server relays it.</summary>
    public GameObject? Instantiate(string template, Vector3 position, Quaternion rotation, bool sceneObject, object?[] data)
    {
        if (!Client.InRoom)
        {
            log.Warn($"Cannot create {LogText.Quote(template, 60)} over the network outside a room.");
            return null;
        }
        if (sceneObject && !Client.IsMasterClient)
        {
            log.Warn("Only the master creates scene objects.");
            return null;
        }
        int viewId = Client.Create(template, position, rotation, sceneObject, data);
        if (viewId == 0) return null;
        // Scene objects get owner 0 instead of an actor. A null in the data becomes the int 0, so
        // {"red", null} reaches the view as {"red", 0}.
        return Build(new NetObjectInfo(viewId, sceneObject ? 0 : Client.LocalActor, template, position, rotation, data.Select(d => d ?? 0).ToArray()));
    }

    void IRoomsListener.OnCreated(NetObjectInfo created) => Build(created);

    void IRoomsListener.OnDestroyed(int viewId)
    {
        if (Views.Find(viewId) is { } view) DestroyHere(view);
    }

    GameObject? Build(NetObjectInfo info)
    {
        var go = Templates.Instantiate(info.Template, info.Position, info.Rotation);
        if (go == null) return null;
        var view = go.GetComponent<NetworkView>();
        if (view == null)
        {
            log.Warn($"Template {LogText.Quote(info.Template, 60)} has no network view; it is not networked.");
            GameObject.Destroy(go);
            return null;
        }
        // Taken out before Assign changes the id and put back after it, so the registry does not
        // keep the view under its earlier id.
        Views.Unregister(view);
        view.Assign(info.ViewId, info.Owner, info.Data, info.Template);
        Views.Register(view);
        if (view.startsHidden) go.SetActive(false);
        return go;
    }

    /// <summary>Destroys a networked object everywhere; only its controller may.</summary>
    public bool Destroy(GameObject go)
    {
        var view = go.GetComponent<NetworkView>();
        if (view == null || !view.IsMine || !Client.InRoom)
        {
            log.Warn($"'{go.Name}' is not this client's to destroy over the network.");
            return false;
        }
        Client.Destroy(view.ViewId);
        // The local copy goes at once, without waiting for the server to report the removal.
        DestroyHere(view);
        return true;
    }

    internal void Call(NetworkView view, string name, RpcTarget target, object?[] args)
    {
        // A view id of 0 means the view has no identity in the room, so the call is dropped
        // silently, as it is outside a room.
        if (!Client.InRoom || view.ViewId == 0) return;
        Client.Call(view.ViewId, name, target, args);
    }

    void DestroyHere(NetworkView view)
    {
        Views.Unregister(view);
        GameObject.Destroy(view.GameObject);
    }

    void RemoveCreatedViews()
    {
        // Views with lower ids were not created in the room and stay. The copy is needed because
        // DestroyHere unregisters views during the loop.
        foreach (var view in Views.All.ToArray())
            if (view.ViewId >= Room.FirstSceneObjectView) DestroyHere(view);
    }
}
