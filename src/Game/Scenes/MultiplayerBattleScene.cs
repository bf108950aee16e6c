using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.Multiplayer;

namespace Skyrift.Scenes;

/// <summary>
/// "MultiplayerBattle", position 10 of the scene list: the online match. The multiplayer loader has the
/// generator prepare the match over the first nation's home base; the mission controller spawns the own plane
/// through the own network object; the hub (a scene view of the master), the voice object and the match and
/// result canvases run the match.
/// </summary>
public static class MultiplayerBattleScene
{
    /// <summary>The hub's scene view id.</summary>
    public const int HubViewId = 1;

    public static void Build(Runtime engine)
    {
        RunObjects.EnsureCreated();
        if (!Player.IsInitialized()) Player.SetNation(BaseScene.LastNation());
        // Made just now on a direct start, the run state is not awake yet.
        if ((GameManager.instance ?? GameObject.FindObjectOfType<GameManager>()) is { } run) run.isMultiplayer = true;
        // The room side makes each member's own network object as the battle comes up; a direct start has no lobby.
        if (RoomManager.Instance == null) new GameObject(nameof(RoomManager)).AddComponent<RoomManager>();
        if (StartsPractice(engine))
        {
            // Nothing flies before the room is taken: the battle loads again into it.
            new GameObject("Camera").AddComponent<Camera>().backgroundColor = MenuLook.Night;
            new GameObject(nameof(PracticeRoom)).AddComponent<PracticeRoom>();
            return;
        }
        var hub = new GameObject(nameof(RPCManager));
        hub.AddComponent<NetworkView>().viewId = HubViewId;
        hub.AddComponent<RPCManager>();
        var voice = new GameObject("VoiceManager");
        voice.AddComponent<VoiceChatStandIn>();
        // The match screen comes first: the flight controller binds its talk button when it is enabled.
        MatchLook.Build();
        var loader = new GameObject("MultiplayerLoader");
        loader.AddComponent<CampaignTemplate>();
        // The loader's set-up is the match; the generator must not make the profile's own mission after it.
        loader.AddComponent<MissionGenerator>().initOnStart = false;
        loader.AddComponent<BaseLoaderFromMenu>();
        MissionScene.BuildFlight(voice);
        if (engine.Scenes.LoadCount == 1) new GameObject(nameof(PracticeRoom)).AddComponent<PracticeRoom>();
    }

    // Started by itself with a rooms server but in no room yet.
    static bool StartsPractice(Runtime engine) => engine.Scenes.LoadCount == 1 && Network.Session != null && !Network.InRoom;
}
