namespace Skyrift.Engine;

public sealed partial class RoomsServer
{
    /// <summary>
    /// A networked creation: only packaged networked templates, creation data of checked values, and a view id
    /// from the creator's own block of a thousand (the scene's, below it, for the master's scene objects) that
    /// no object holds. The creator made it already; the others make it now.
    /// </summary>
    void Create(Room room, RoomMember m, bool master, ref WireReader r)
    {
        int viewId = r.Int();
        string template = r.Text();
        var position = r.Vector();
        var rotation = r.Rotation();
        bool sceneObject = r.Bool();
        int start = r.Position;
        string? why = !NetValues.SkipList(ref r) || r.Remaining != 0 ? "malformed creation data"
            : !options.NetworkedTemplates.Contains(template) ? $"{LogText.Quote(template, 60)} is not a networked template"
            : !IsFinite(position) || !IsFinite(rotation) ? "a number that is not finite"
            : sceneObject && !master ? "only the master creates scene objects"
            : !InBlock(viewId, sceneObject ? 0 : m.Actor) || room.Objects.ContainsKey(viewId) ? $"view id {viewId} is not its to take"
            : !sceneObject && OwnedCount(room, m.Actor) >= RoomsLimits.ObjectsPerPlayer ? "too many objects"
            : null;
        if (why != null) { Refuse(m.Peer, RoomsOp.Create, why, viewId); return; }
        var made = new RoomObject { ViewId = viewId, Owner = sceneObject ? 0 : m.Actor, Template = template, Position = position, Rotation = rotation, Data = r.Since(start).ToArray() };
        room.Objects[viewId] = made;
        w.Begin(RoomsOp.Created);
        WriteObject(made);
        SendRoom(room, RoomsChannel.Reliable, except: m);
    }

    /// <summary>Scene objects take 500..999; an actor's objects its thousand, from actor × 1000 + 1.</summary>
    static bool InBlock(int viewId, int actor) => actor == 0
        ? viewId is >= Room.FirstSceneObjectView and < Room.PlayerViewBlock
        : actor < int.MaxValue / Room.PlayerViewBlock && viewId > actor * Room.PlayerViewBlock && viewId < (actor + 1) * Room.PlayerViewBlock;

    /// <summary>Only the owner destroys its object; the scene's objects only the master.</summary>
    void Destroy(Room room, RoomMember m, int viewId)
    {
        if (!room.Objects.ContainsKey(viewId)) { Refuse(m.Peer, RoomsOp.Destroy, $"no object {viewId}"); return; }
        if (room.Controller(viewId) != m.Actor) { Refuse(m.Peer, RoomsOp.Destroy, $"object {viewId} is not its own"); return; }
        room.Objects.Remove(viewId);
        w.Begin(RoomsOp.Destroyed);
        w.Int(viewId);
        SendRoom(room, RoomsChannel.Reliable);
    }

    /// <summary>Members set only their own properties; a property is a short key and one checked value.</summary>
    void SetProperty(Room room, RoomMember m, ref WireReader r)
    {
        int actor = r.Int();
        string key = r.Text();
        int start = r.Position;
        if (actor != m.Actor) { Refuse(m.Peer, RoomsOp.SetProperty, $"actor {actor} is not itself"); return; }
        if (key.Length == 0 || key.Length > RoomsLimits.PropertyKeyChars || RoomsText.Clean(key, RoomsLimits.PropertyKeyChars) != key) { Refuse(m.Peer, RoomsOp.SetProperty, "a bad property key"); return; }
        if (!NetValues.SkipValue(ref r) || r.Remaining != 0) { Refuse(m.Peer, RoomsOp.SetProperty, "a bad property value"); return; }
        if (!m.Properties.ContainsKey(key) && m.Properties.Count >= RoomsLimits.PropertiesPerPlayer) { Refuse(m.Peer, RoomsOp.SetProperty, "too many properties"); return; }
        var value = r.Since(start).ToArray();
        m.Properties[key] = value;
        w.Begin(RoomsOp.PropertyChanged);
        w.Int(actor);
        w.Text(key);
        w.Bytes(value);
        SendRoom(room, RoomsChannel.Reliable);
    }

    /// <summary>A new maximum (above 0) never falls below the members present nor rises past the cap.</summary>
    void SetRoomOptions(Room room, bool open, bool visible, int maxPlayers)
    {
        bool wasVisible = room.Visible;
        room.Open = open;
        room.Visible = visible;
        if (maxPlayers > 0) room.MaxPlayers = Math.Clamp(maxPlayers, room.Members.Count, RoomsLimits.RoomPlayersCap);
        w.Begin(RoomsOp.RoomOptions);
        w.Bool(open);
        w.Bool(visible);
        w.Byte((byte)room.MaxPlayers);
        SendRoom(room, RoomsChannel.Reliable);
        if (visible || wasVisible) ListChanged(room, removed: false);
    }

    void SetMaster(Room room, RoomMember m, int actor)
    {
        if (room.Member(actor) == null) { Refuse(m.Peer, RoomsOp.SetMaster, $"no actor {actor}"); return; }
        SwitchMaster(room, actor);
    }

    /// <summary>The master's scene load by list position; the old scene's objects go with it.</summary>
    void LoadScene(Room room, RoomMember m, int index)
    {
        if (index < 0 || index > RoomsLimits.HighestSceneIndex) { Refuse(m.Peer, RoomsOp.LoadScene, $"no scene {index}"); return; }
        room.SceneIndex = index;
        room.Objects.Clear();
        w.Begin(RoomsOp.SceneLoad);
        w.Int(index);
        SendRoom(room, RoomsChannel.Reliable);
    }

    static int OwnedCount(Room room, int actor)
    {
        int count = 0;
        foreach (var o in room.Objects.Values)
            if (o.Owner == actor) count++;
        return count;
    }

    static bool IsFinite(System.Numerics.Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    static bool IsFinite(System.Numerics.Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
