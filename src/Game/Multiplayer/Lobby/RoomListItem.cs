using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>A row of the lobby's room list: the room's name and members; a click joins it.</summary>
public sealed class RoomListItem : Component
{
    public Text? text;
    public RoomInfo? info;

    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    public void SetUp(RoomInfo room)
    {
        info = room;
        if (text != null) text.text = $"{room.Name}  {room.PlayerCount}/{room.MaxPlayers}";
    }

    public void OnClick()
    {
        if (info != null) Launcher.Instance?.JoinRoom(info);
    }
}
