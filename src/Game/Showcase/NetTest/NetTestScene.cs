using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Multiplayer;
using Skyrift.Scenes;

namespace Skyrift.Showcase;

/// <summary>
/// The network test: the game's own rooms server (<c>--host-rooms</c>) takes a room for the player, a scripted
/// peer joins it over loopback UDP and streams a plane that circles beside the player's; the player's game
/// shows the peer's copy as any remote plane, smoothed and moved by the stream.
/// </summary>
public static class NetTestScene
{
    public const string Player = "Player", RoomName = "NetTest";

    public static void Build(Runtime engine)
    {
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        new GameObject("FlightTest").AddComponent<FlightTestServices>();
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
        var run = GameManager.instance ?? new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        run.isMultiplayer = true;
        var hub = new GameObject(nameof(RPCManager));
        hub.AddComponent<NetworkView>().viewId = 1;
        hub.AddComponent<RPCManager>();
        TestRangeWorld.Build();

        var player = FlightDemoScene.Plane(Player, "Af__F4F_Wildcat", new Vector3(0f, 320f, -2200f), 0f, [StickStep.Turn(600f, 0f)]);
        new GameObject("NetTestPeer").AddComponent<NetTestPeer>().player = player?.Transform;
        var camera = SceneKit.WorldCamera("Camera", new Vector3(0f, 330f, -2260f), TestRangeWorld.Sky).GameObject;
        var view = camera.AddComponent<ChaseView>();
        if (player != null) view.shots.Add((0f, player.Transform));
    }
}
