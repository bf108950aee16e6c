/*
 * Builds four of the lobby's panels (create room, room, error, find room) and the scrolled lists
 * and row templates that two of them need. Each method stores the inputs, texts, lists and
 * templates in the launcher, so the launcher must exist before they run, and the launcher fills
 * them later. Buttons either call the launcher or ask the MenuManager for a panel by name; these
 * names must match the last argument given to Screen.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Multiplayer;
using Skyrift.MyMultiplayer;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

public static partial class LobbyLook
{
    /// <summary>
    /// The width is that of the list's view; the rows themselves are 16 narrower, 504.
    /// </summary>
    const float RowWidth = 520f, RowHeight = 44f;

    static Menu CreateRoom(Transform frame, Launcher launcher, MenuManager menus)
    {
        var menu = Screen(frame, "CreateRoomPanel", MyRoomScreens.CreateRoomMenu, "create");
        var panel = Panel(menu.Transform, "CreateRoomSheet", 260f, 110f, 520f, 380f);
        var p = panel.Transform;
        Label(p, Trl.Get("tLobbyCreateRoom"), 28, Gold, TextAnchor.MiddleCenter, new(0f, 12f, 520f, 44f));
        Label(p, Trl.Get("tLobbyPlayerName"), 18, Dim, TextAnchor.MiddleLeft, new(30f, 70f, 460f, 30f));
        launcher.playerNameInputField = Field(p, "PlayerNameField", 104f, "tLobbyPlayerNameHint");
        Label(p, Trl.Get("tLobbyRoomName"), 18, Dim, TextAnchor.MiddleLeft, new(30f, 170f, 460f, 30f));
        launcher.roomNameInputField = Field(p, "RoomNameField", 204f, "tLobbyRoomNameHint");
        Button(p, "CreateButton", "tLobbyCreate", 30f, 290f, 220f, 56f, launcher.CreateRoom, Go);
        // The handler looks up "title" when clicked, so it does not matter that the manager's list
        // of menus is still unset while the panels are being built.
        Button(p, "CreateBackButton", "tLobbyBack", 270f, 290f, 220f, 56f, () => menus.OpenMenu("title"));
        return menu;
    }

    /// <summary>
    /// Placed for a sheet 520 wide: x = 30 and a width of 460 leave 30 on either side.
    /// </summary>
    static InputField Field(Transform parent, string name, float y, string hintKey)
    {
        var box = Panel(parent, name, 30f, y, 460f, 50f, new Color(0.12f, 0.17f, 0.24f, 1f));
        var field = box.GameObject.AddComponent<InputField>();
        // Both fields are made here, so the room name's limit applies to the player name too.
        field.characterLimit = RoomsLimits.RoomNameChars;
        field.textComponent = Label(box.Transform, "", 22, Ink, TextAnchor.MiddleLeft, new(14f, 0f, 432f, 50f));
        // Has the same rectangle as the typed text, so the hint stands where the entry will
        // appear.
        field.placeholder = Label(box.Transform, Trl.Get(hintKey), 20, Dim, TextAnchor.MiddleLeft, new(14f, 0f, 432f, 50f));
        return field;
    }

    // The members' panel slides in a second after the room opens.
    static Menu Room(Transform frame, Launcher launcher)
    {
        var menu = Screen(frame, "RoomPanel", MyRoomScreens.RoomMenu, "room");
        // Starts off to the left; the target x of 220 centres the 600 wide sheet in the 1040 wide
        // frame. The markers belong to the menu, so they do not move with the sheet.
        var panel = Panel(menu.Transform, "RoomSheet", Hidden, 60f, 600f, 480f);
        (menu.lobbyPnlRect, menu.lobbyPnlTarget, menu.lobbyPnlInitial) = (panel, Marker(menu.Transform, "RoomSheetTarget", 220f, 60f), Marker(menu.Transform, "RoomSheetInitial", Hidden, 60f));
        var p = panel.Transform;
        launcher.roomNameText = Label(p, "", 28, Gold, TextAnchor.MiddleCenter, new(0f, 12f, 600f, 44f));
        Label(p, Trl.Get("tLobbyPilots"), 17, Dim, TextAnchor.MiddleCenter, new(0f, 56f, 600f, 28f));
        launcher.playerListContent = List(p, "PlayerList", 40f, 90f, 290f);
        // The template is a child of the sheet and not of the list, so the list starts without
        // rows.
        launcher.PlayerListItemPrefab = PlayerRow(p);
        // The launcher gets the GameObject and not the Button component, so it can switch the
        // button on or off with its caption.
        launcher.startGameButton = Button(p, "StartButton", "tLobbyStart", 40f, 400f, 250f, 60f, launcher.StartGame, Go).GameObject;
        Button(p, "LeaveButton", "tLobbyLeave", 310f, 400f, 250f, 60f, launcher.LeaveRoom, Stop);
        return menu;
    }

    static Menu Error(Transform frame, Launcher launcher, MenuManager menus)
    {
        var menu = Screen(frame, "ErrorPanel", MyRoomScreens.ErrorMenu, "error");
        var panel = Panel(menu.Transform, "ErrorSheet", 230f, 170f, 580f, 260f);
        Label(panel.Transform, Trl.Get("tLobbyErrorTitle"), 26, Gold, TextAnchor.MiddleCenter, new(0f, 14f, 580f, 40f));
        // Empty until the launcher writes a message into it.
        launcher.errorText = Label(panel.Transform, "", 19, Ink, TextAnchor.MiddleCenter, new(20f, 64f, 540f, 100f));
        Button(panel.Transform, "ErrorBackButton", "tLobbyBack", 180f, 180f, 220f, 56f, () => menus.OpenMenu("title"));
        return menu;
    }

    static Menu FindRoom(Transform frame, Launcher launcher, MenuManager menus)
    {
        var menu = Screen(frame, "FindRoomPanel", MyRoomScreens.FindRoomMenu, "find");
        var panel = Panel(menu.Transform, "FindRoomSheet", 220f, 60f, 600f, 480f);
        var p = panel.Transform;
        Label(p, Trl.Get("tLobbyOpenRooms"), 28, Gold, TextAnchor.MiddleCenter, new(0f, 12f, 600f, 44f));
        Label(p, Trl.Get("tLobbyOpenRoomsInfo"), 17, Dim, TextAnchor.MiddleCenter, new(0f, 56f, 600f, 28f));
        launcher.roomListContent = List(p, "RoomList", 40f, 90f, 290f);
        launcher.roomListItemPrefab = RoomRow(p);
        // Lies over the middle of the list area (y 200 to 240 within 90 to 380) and starts
        // visible, as the list starts empty.
        launcher.noRoomsText = Label(p, Trl.Get("tLobbyNoOpenRooms"), 18, Dim, TextAnchor.MiddleCenter, new(20f, 200f, 560f, 40f));
        Button(p, "FindBackButton", "tLobbyBack", 175f, 400f, 250f, 60f, () => menus.OpenMenu("title"));
        return menu;
    }

    // A scroll view whose content grows with its rows.
    static Transform List(Transform parent, string name, float x, float y, float height)
    {
        // The view is the fixed window and the content the part that scrolls. The caller gets the
        // content, since that is where rows belong.
        var view = Rect(parent, name + "View", x, y, RowWidth, height);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Rect(view.Transform, name, 0f, 0f, 0f, 0f);
        (content.anchorMin, content.anchorMax, content.pivot) = (new(0f, 1f), new(1f, 1f), new(0.5f, 1f));
        content.GameObject.AddComponent<ListLayout>();
        scroll.content = content;
        return content.Transform;
    }

    static GameObject RoomRow(Transform parent)
    {
        var row = Button(parent, "RoomRow", "", 0f, 0f, RowWidth - 16f, RowHeight, () => { }, Steel);
        var item = row.GameObject.AddComponent<RoomListItem>();
        // The empty caption key still gives the button a text child, and this finds it, so the
        // room's text goes into the caption.
        item.text = Caption(row);
        // Button needs an action and adds it as a listener. The empty one is taken off again, so
        // the template carries no click handler.
        row.onClick.RemoveAllListeners();
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    static GameObject PlayerRow(Transform parent)
    {
        var row = Panel(parent, "PlayerRow", 0f, 0f, RowWidth - 16f, RowHeight, Steel);
        // Rows of players are not clickable, so unlike the room rows they let the pointer through.
        row.GameObject.GetComponent<Image>()!.raycastTarget = false;
        var item = row.GameObject.AddComponent<PlayerListItem>();
        item.text = Label(row.Transform, "", 20, Ink, TextAnchor.MiddleCenter);
        row.GameObject.SetActive(false);
        return row.GameObject;
    }
}
