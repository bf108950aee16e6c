using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Multiplayer;
using Skyrift.Scenes;
using Skyrift.Showcase;

namespace Skyrift.Tests.Multiplayer;

/// <summary>
/// A server and several games in one room, each flying a real packaged plane under its own flight controller
/// and scripted input, set up as the battle scene sets a player up: the run state, the hub on its scene view,
/// the flight interface, a per-player manager that creates the plane over the network. A room larger than
/// the games is filled by a bare protocol peer, which flies nothing.
/// </summary>
internal sealed class RealMatch : IDisposable
{
    /// <summary>A plane with guns, a 20 mm cannon and rockets.</summary>
    public const string PlaneTemplate = "Rs__IL2M";

    public MatchHarness Harness { get; }
    public InputScript[] Input { get; }
    public HostileRoomsPeer? Peer { get; }

    public RealMatch(int roomSize, params Vector3[] spawns)
    {
        var h = Harness = new MatchHarness(NetworkedTemplates.Load(AssetIndex.LocateDefaultRoot()));
        Input = spawns.Select(_ => new InputScript().MoveMouse(new Vector2(640f, 360f), 1)).ToArray();
        for (int i = 0; i < spawns.Length; i++)
        {
            h.AddGame("pilot" + i, registerGame: true).Script = Input[i].Apply;
            h.On(i, Battle);
        }
        h.StepUntil("connected", () => h.Games.All(g => MatchHarness.SessionOf(g).Client.State == RoomsClientState.ConnectedToMaster));
        h.On(0, () => Network.CreateRoom("match", maxPlayers: roomSize));
        h.StepUntil("room made", () => h.Session(0).Client.InRoom);
        for (int i = 1; i < spawns.Length; i++) h.On(i, () => Network.JoinRoom("match"));
        if (roomSize > spawns.Length) Peer = JoinPeer();
        h.StepUntil("all in", () => h.Games.All(g => MatchHarness.SessionOf(g).Client.Room?.PlayerCount == roomSize));
        for (int i = 0; i < spawns.Length; i++)
        {
            var at = spawns[i];
            h.On(i, () => Spawn(at));
        }
        h.StepUntil("planes listed", () => h.Games.All(g => Run(g).Players.Length == spawns.Length));
        // A room the peer fills never holds a plane per member, so its master forms the teams by hand.
        if (Peer != null) h.On(0, () => RPCManager.instance!.GetTeams());
        h.StepUntil("teams built", () => h.Games.All(g => Run(g).teamA.Count + Run(g).teamB.Count == spawns.Length));
        // The match screen marks each device's own team friend and the other team enemy once the teams are known.
        foreach (var g in h.Games)
        {
            var run = Run(g);
            foreach (var p in run.Players)
                ((Component)p).GetComponent<Hull>()!.party = RPCManager.TeamOf(p.ActorNumber) == run.teamIndex ? eParty.friend : eParty.enemy;
        }
    }

    HostileRoomsPeer JoinPeer()
    {
        var peer = new HostileRoomsPeer(Harness.Network);
        Harness.Peers.Add(peer);
        peer.Hello("H");
        Harness.StepUntil("the peer greeted", () => peer.Received.Contains(RoomsOp.Welcome));
        peer.JoinRoom("match");
        return peer;
    }

    public TestGame this[int i] => Harness[i];
    public int Games => Harness.Games.Count;

    public static GameManager Run(TestGame g)
    {
        Runtime.Current = g.Engine;
        return GameManager.instance!;
    }

    public void Step(int frames = 1) => Harness.Step(frames);

    /// <summary>The plane of that actor as game g sees it, or none once it is gone there.</summary>
    public Hull? HullOf(int g, int actor) => Harness.On(g, () => Harness.Session(g).Views.All
        .FirstOrDefault(v => v.OwnerActor == actor && v.GetComponent<PlaneBody>() != null)?.GetComponent<Hull>());

    public int?[] HpOf(int actor) => Enumerable.Range(0, Games).Select(g => HullOf(g, actor)?.HP).ToArray();

    /// <summary>Lines of game g's log that contain the text.</summary>
    public int Lines(int g, string text) => Harness[g].LogLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Hits on that actor's plane applied on game g.</summary>
    public int AppliedHits(int g, int actor) => Harness[g].LogLines.Count(l => l.Contains("Rpc Damage") && l.EndsWith($"to actor {actor}"));

    /// <summary>Hits game g sent for its own plane.</summary>
    public int SentHits(int g) => Lines(g, "Take_Damage().RPCManager");

    /// <summary>The bursts game g showed.</summary>
    public int Bursts(int g, eFX kind) => Effects(g).Count(s => s.Type == kind);

    /// <summary>Every effect game g showed, in order.</summary>
    public List<(eFX Type, Vector3 Position)> Effects(int g) => Harness.On(g, () => GameObject.FindObjectOfType<FlightTestServices>()!.shown);

    /// <summary>Sends a networked call on the hub from game g, as its own code would.</summary>
    public void Call(int g, string message, params object[] args) => Harness.On(g, () => Harness.Session(g).Views.Find(1)!.RPC(message, RpcTarget.All, args));

    /// <summary>Sends a networked call on the hub from the bare peer, written by hand.</summary>
    public void PeerCall(string message, params object[] args) => Peer!.Call(1, message, w => NetValues.WriteList(w, args));

    static void Battle()
    {
        Runtime.Current!.Services.Set<IMultiplayerServices>(new RecordingMultiplayerServices());
        new GameObject("MUI_Init").AddComponent<Skyrift.UI.MUI_Init>();
        new GameObject("FlightTest").AddComponent<FlightTestServices>();
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
        var run = new GameObject("Run").AddComponent<GameManager>();
        run.isMultiplayer = true;
        var hub = new GameObject(nameof(RPCManager));
        hub.AddComponent<NetworkView>().viewId = 1;
        hub.AddComponent<RPCManager>();
        var camera = SceneKit.WorldCamera("ChaseCamera", new Vector3(0f, 500f, -100f), Color.Black, PlaneCamera.RestingFOV);
        camera.GameObject.AddComponent<PlaneCamera>();
        FlightInterface.Build(camera.GameObject);
    }

    static void Spawn(Vector3 at)
    {
        var manager = Network.Instantiate("MultiplayerManager", Vector3.Zero, Quaternion.Identity)!.GetComponent<MultiplayerManager>()!;
        var plane = Network.Instantiate("Planes/" + PlaneTemplate, at, Quaternion.Identity, manager.PV!.ViewId)!.GetComponent<PlaneBody>()!;
        plane.SendMessage("SetPlayerPlane", new PlayerPlane { prefabID = PlaneTemplate });
        PlaneSteering.AddPlane(plane);
        PlaneSteering.SetPlane(plane);
    }

    public void Dispose() => Harness.Dispose();
}
