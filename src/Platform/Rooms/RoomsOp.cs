namespace Skyrift.Engine;

/// <summary>The first byte of every rooms message: what it asks (peer to server) or tells (server to peer).</summary>
public enum RoomsOp : byte
{
    Hello = 1, JoinLobby, LeaveLobby, CreateRoom, JoinRoom, JoinRandom, LeaveRoom, SetNickname, SetProperty,
    SetRoomOptions, SetMaster, Call, Create, Destroy, Stream, LoadScene, Ping,

    Welcome = 64, Refused, RoomList, Joined, JoinFailed, PlayerEntered, PlayerLeft, MasterChanged, NicknameChanged,
    PropertyChanged, RoomOptions, Called, Created, Destroyed, Streamed, SceneLoad, Pong, LeftRoom,
}

/// <summary>Who a networked call reaches: everyone in the room (the sender too) or everyone else.</summary>
public enum RpcTarget : byte { All, Others }

/// <summary>The two channels: room traffic reliable and in order, state streams newest-only.</summary>
public enum RoomsChannel : byte { Reliable, Sequenced }
