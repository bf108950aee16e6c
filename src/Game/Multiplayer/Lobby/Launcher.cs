using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.MyMultiplayer;

namespace Skyrift.Multiplayer;

/// <summary>
/// The lobby's link to the rooms service: it connects, opens the panels as the connection goes, joins or
/// creates rooms, lists rooms and members, and starts the match. Every step is logged and shown in the
/// status line. Split by concern: the connection here, rooms and the start in their own files.
/// </summary>
public sealed partial class Launcher : NetworkCallbacksComponent
{
    static readonly Logger log = Log.For("Multiplayer");

    sealed class Store
    {
        public Launcher? instance;
        public string? lostMatchCause;
    }

    /// <summary>A match ended by a lost connection: the next lobby says so instead of its greeting.</summary>
    public static void NoteLostMatch(string cause) => Runtime.Context<Store>().lostMatchCause = cause;

    public static Launcher? Instance { get => Runtime.Context<Store>().instance; private set => Runtime.Context<Store>().instance = value; }

    public InputField? roomNameInputField, playerNameInputField;
    public Text? errorText, roomNameText, debuggingText;
    /// <summary>Shown over the room list while it is empty.</summary>
    public Text? noRoomsText;
    public Transform? roomListContent, playerListContent;
    public GameObject? roomListItemPrefab, PlayerListItemPrefab;
    public GameObject? startGameButton;
    /// <summary>The scene-list position the match loads.</summary>
    public int levelIndex = 9;
    public int roomSize;
    public bool isRoomRandom;

    // A refusal of the greeting comes just before the server drops the connection; it is the cause shown.
    string? refusedBecause;
    bool goingBack;
    // Whether the connection came up since the last loss: a failed attempt is not a lost connection.
    bool connectedSinceLoss;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (playerNameInputField is { text.Length: 0 } && UserDetails.Instance is { } user) playerNameInputField.text = user.UserName;
        Status("tLobbyConnecting", "Connecting to Master");
        if (Network.Session is not { } session)
        {
            Status("tLobbyNoServer", "No rooms server for this run");
            MenuManager.Instance?.OpenMenu("title");
            return;
        }
        // The room's scene loads name scenes by their place in the build's list.
        session.SceneAt = SceneList.At;
        // Back from a match the connection is still up, maybe already in the lobby's list: the lobby goes on from there.
        if (!Network.IsConnected)
        {
            Network.ConnectUsingSettings();
            return;
        }
        bool listed = session.Client.State == RoomsClientState.InLobby;
        OnConnectedToMaster();
        if (listed) OnJoinedLobby();
    }

    public override void OnConnectedToMaster()
    {
        connectedSinceLoss = true;
        Status("tLobbyConnected", "Connected to Master");
        if (UserDetails.Instance is { UserName.Length: > 0 } user && Network.NickName != user.UserName) Network.NickName = user.UserName;
        if (Network.Session is { } session) session.AutomaticallySyncScene = true;
        // Still in the room of a match just left: its leaving brings the lobby's list.
        if (!Network.InRoom) Network.JoinLobby();
    }

    public override void OnJoinedLobby()
    {
        // The list that follows is whole: what was known from an earlier stay is forgotten.
        rooms.Clear();
        ShowNoRooms();
        MenuManager.Instance?.OpenMenu("title");
        var store = Runtime.Context<Store>();
        if (store.lostMatchCause is { } lost) Status("tLobbyMatchLost", "The match ended: the connection was lost ({0})", CauseText(lost));
        else Status("tLobbyJoined", "Joined Lobby");
        store.lostMatchCause = null;
    }

    public override void OnRefused(RoomsOp op, string reason)
    {
        if (op == RoomsOp.Hello) refusedBecause = reason;
    }

    /// <summary>A lost or refused connection: its cause in the status line, and the title panel to try again from.</summary>
    public override void OnDisconnected(string cause)
    {
        if (goingBack) return;
        starting = false;
        // This newer loss explains itself.
        Runtime.Context<Store>().lostMatchCause = null;
        if (refusedBecause is { } why) Status("tLobbyRefused", "The rooms server refused the connection: {0}", RefusalText(why));
        else if (connectedSinceLoss) Status("tLobbyDisconnected", "Disconnected: {0}", CauseText(cause));
        else Status("tLobbyNoConnection", "Could not connect: {0}", CauseText(cause));
        refusedBecause = null;
        connectedSinceLoss = false;
        MenuManager.Instance?.OpenMenu("title");
    }

    // The transport's cause is a fixed word; the player reads it in their language.
    static string CauseText(string cause) =>
        Trl.Has(CauseKeyPrefix + cause) ? Trl.Get(CauseKeyPrefix + cause) : Trl.Get(CauseKeyPrefix + RoomsCause.Other);

    const string CauseKeyPrefix = "tLobbyCause_";

    /// <summary>Logs the English text and shows the key's translation in the status line.</summary>
    void Status(string key, string logged, string detail = "")
    {
        log.Info(detail.Length > 0 ? logged.Replace("{0}", LogText.Quote(detail, 120)) : logged);
        ShowStatus(Trl.Get(key).Replace("{0}", detail));
    }

    void ShowStatus(string text)
    {
        if (debuggingText != null) debuggingText.text = text;
    }

    /// <summary>Without a connection a request would go nowhere: the lobby says so and connects again.</summary>
    bool Connected()
    {
        if (Network.IsConnected) return true;
        Status("tLobbyNotConnected", "Not connected; connecting again");
        Network.ConnectUsingSettings();
        return false;
    }
}
