using System.Numerics;

namespace Skyrift.Engine;

/// <summary>One networked object of a room as the server keeps it for members who join later.</summary>
public sealed class RoomObject
{
    public int ViewId { get; init; }
    /// <summary>The actor who owns it; 0 for objects of the scene, which the master controls.</summary>
    public int Owner { get; set; }
    public string Template { get; init; } = "";
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; }
    /// <summary>The creation data as it travelled (a value list), relayed to late joiners unchanged.</summary>
    public byte[] Data { get; init; } = [];
}

/// <summary>A member of a room: its actor number and the properties it set on itself.</summary>
public sealed class RoomMember(RoomsPeer peer, int actor)
{
    public RoomsPeer Peer { get; } = peer;
    public int Actor { get; } = actor;
    /// <summary>Each property's value as it travelled (one tagged value).</summary>
    public Dictionary<string, byte[]> Properties { get; } = new();
}

/// <summary>
/// A room on this server: members in the order they came (the first is the master, the longest present),
/// actor numbers from 1 never reused, the networked objects and the scene the master loaded.
/// </summary>
public sealed class Room(string name, bool visible, bool open, int maxPlayers)
{
    public string Name { get; } = name;
    public bool Visible { get; set; } = visible;
    public bool Open { get; set; } = open;
    public int MaxPlayers { get; set; } = maxPlayers;
    public List<RoomMember> Members { get; } = new();
    public Dictionary<int, RoomObject> Objects { get; } = new();
    public int MasterActor { get; set; }
    /// <summary>The scene list position the master loaded last; -1 before any.</summary>
    public int SceneIndex { get; set; } = -1;
    public int NextActor { get; set; } = 1;

    /// <summary>Views below this belong to the scene itself (placed in it, owned by the master).</summary>
    public const int PlayerViewBlock = 1000;
    /// <summary>The master's networked scene objects take ids from here up to the player block.</summary>
    public const int FirstSceneObjectView = 500;

    public bool Full => Members.Count >= MaxPlayers;

    public RoomMember? Member(int actor) => Members.Find(m => m.Actor == actor);

    /// <summary>The actor who controls the view: its owner, or the master for the scene's views.</summary>
    public int Controller(int viewId) =>
        Objects.TryGetValue(viewId, out var o) ? (o.Owner == 0 ? MasterActor : o.Owner) : viewId < PlayerViewBlock && viewId > 0 ? MasterActor : -1;
}
