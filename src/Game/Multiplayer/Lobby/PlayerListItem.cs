using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>A row of the room's member list: it grows in when shown and goes when its member or this client leaves.</summary>
public sealed class PlayerListItem : NetworkCallbacksComponent
{
    const float GrowSeconds = 1f;

    public Text? text;
    public RoomPlayer? player;

    public void SetUp(RoomPlayer member)
    {
        player = member;
        if (text != null) text.text = member.NickName;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (GetComponent<RectTransform>() is not { } rt) return;
        rt.Transform.LocalScale = System.Numerics.Vector3.Zero;
        GameManager.instance?.ScaleAnimation(rt, 1f, 1f, 1f, GrowSeconds, Ease.OutQuint);
    }

    public override void OnPlayerLeftRoom(RoomPlayer otherPlayer)
    {
        if (player != null && otherPlayer.ActorNumber == player.ActorNumber) GameObject.Destroy(GameObject);
    }

    public override void OnLeftRoom() => GameObject.Destroy(GameObject);
}
