/*
 * Forwards static calls to the session registered on the running engine. Session is looked up
 * again on each access and nothing is kept here, so a call made after the engine or session
 * changes reaches the new one. Queries and room requests go on to the session's Client, while
 * connecting, creating and destroying objects go through the session itself, which also has a
 * transport to open or views to keep in step.
 */
using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// The rooms service as game code reaches it: the running engine's <see cref="NetworkSession"/>. Without a
/// session (an offline run) every query answers as offline and every request does nothing.
/// </summary>
public static class Network
{
    public static NetworkSession? Session => Runtime.Current?.Services.Get<NetworkSession>();

    /// <summary>
    /// The comparison relies on the declaration order of RoomsClientState: ConnectedToMaster and
    /// every state declared after it count as connected.
    /// </summary>
    public static bool IsConnected => Session is { } s && s.Client.State >= RoomsClientState.ConnectedToMaster;
    public static bool InRoom => Session?.Client.InRoom ?? false;
    public static bool IsMasterClient => Session?.Client.IsMasterClient ?? false;
    public static RoomState? CurrentRoom => Session?.Client.Room;
    public static RoomPlayer? LocalPlayer => Session?.Client.LocalPlayer;
    public static IEnumerable<RoomPlayer> PlayerList => CurrentRoom?.Players.Values ?? Enumerable.Empty<RoomPlayer>();
    /// <summary>The service's clock in seconds.</summary>
    public static double Time => Session?.Client.Time ?? 0;

    public static string NickName
    {
        get => Session?.Client.NickName ?? "";
        set
        {
            // Without a session the name is dropped, not remembered, so it has to be set again
            // once a session exists.
            if (Session is { } s) s.Client.NickName = value;
        }
    }

    public static void ConnectUsingSettings() => Session?.Connect();
    public static void Disconnect() => Session?.Client.Disconnect();
    public static void JoinLobby() => Session?.Client.JoinLobby();
    public static void CreateRoom(string name, bool isVisible = true, bool isOpen = true, int maxPlayers = RoomsLimits.DefaultMaxPlayers) => Session?.Client.CreateRoom(name, isVisible, isOpen, maxPlayers);
    public static void JoinRoom(string name) => Session?.Client.JoinRoom(name);
    public static void JoinRandomRoom(int maxPlayers = 0) => Session?.Client.JoinRandomRoom(maxPlayers);
    public static void LeaveRoom() => Session?.Client.LeaveRoom();
    public static void SetPlayerProperty(string key, object value) => Session?.Client.SetProperty(key, value);
    public static void SetRoomOptions(bool isOpen, bool isVisible, int maxPlayers = 0) => Session?.Client.SetRoomOptions(isOpen, isVisible, maxPlayers);

    /// <summary>The master's load of a scene-list position for the whole room.</summary>
    public static void LoadLevel(int index) => Session?.Client.LoadScene(index);

    /// <summary>
    /// Null comes back without a session, and also when the session is outside a room, gets no view
    /// id, or finds no template with a NetworkView.
    /// </summary>
    public static GameObject? Instantiate(string template, Vector3 position, Quaternion rotation, params object?[] data) =>
        Session?.Instantiate(template, position, rotation, sceneObject: false, data);

    public static GameObject? InstantiateSceneObject(string template, Vector3 position, Quaternion rotation, params object?[] data) =>
        Session?.Instantiate(template, position, rotation, sceneObject: true, data);

    /// <summary>
    /// On false the object is still alive here: there is no session, or the session found no view
    /// on it, a view this client does not control, or no room.
    /// </summary>
    public static bool Destroy(GameObject go) => Session?.Destroy(go) ?? false;
}
