using System.Numerics;
using Skyrift.Core;
using Skyrift.Multiplayer;

namespace Skyrift.Tests.Multiplayer;

/// <summary>
/// A rooms server and several games that start in the lobby, stepped together. Unless asked for the real
/// one, the battle's place in the scene list holds a small stand-in (the message hub alone), so the lobby's
/// road is what is tested; each game records the frames at which it loaded the battle.
/// </summary>
public sealed class LobbyRoad : IDisposable
{
    public const string Plane = "LobbyTest/Plane";

    /// <param name="realBattle">the game's own battle scene at position 10 instead of the stand-in</param>
    public LobbyRoad(int games, bool realBattle = false)
    {
        TemplateText.Register(Plane, "name: Plane\ncomponents:\n  NetworkView: {}\n  Hull: { type: plane, maxHP: 100, multiplayerHP: 100 }\n  HubTestPlane: {}\n  RigidbodyLagCompensation: {}\n");
        H = new MatchHarness(NetworkedTemplates.Load(AssetIndex.LocateDefaultRoot()).Append(Plane));
        BattleLoads = new List<int>[games];
        for (int i = 0; i < games; i++)
        {
            var g = H.AddGame("pilot" + (i + 1), registerGame: true);
            Runtime.Current = g.Engine;
            if (!realBattle)
            {
                g.Engine.Services.Set<IMultiplayerServices>(new RecordingMultiplayerServices());
                g.Engine.Scenes.Register(SceneNames.MultiplayerBattle, BattleStandIn);
            }
            var loads = BattleLoads[i] = new List<int>();
            g.Engine.Scenes.SceneLoaded += name =>
            {
                if (name == SceneNames.MultiplayerBattle) loads.Add(g.Frame);
            };
            g.Engine.Scenes.LoadNow(SceneNames.MultiplayerMainMenu);
        }
        InLobby();
    }

    public MatchHarness H { get; }
    public List<int>[] BattleLoads { get; }
    public TestGame this[int i] => H[i];

    static void BattleStandIn(Runtime engine)
    {
        var hub = new GameObject("RPCManager");
        hub.AddComponent<NetworkView>().viewId = 1;
        hub.AddComponent<RPCManager>();
    }

    /// <summary>Steps until every game is back in the lobby's list, then until the title panel has slid in.</summary>
    public void InLobby()
    {
        H.StepUntil("every game in the lobby", () => H.Games.All(g => MatchHarness.SessionOf(g).Client.State == RoomsClientState.InLobby && g.Engine.Scenes.ActiveSceneName == SceneNames.MultiplayerMainMenu));
        H.Step(Frames(3.5f));
    }

    public int Frames(float seconds) => (int)MathF.Round(seconds / H[0].Engine.Time.DeltaTime);

    public T On<T>(int i, Func<T> read) => H.On(i, read);

    public Launcher Launcher(int i) => On(i, () => Skyrift.Multiplayer.Launcher.Instance!);
    public RoomState? Room(int i) => H.Session(i).Client.Room;
    public string Scene(int i) => H[i].Engine.Scenes.ActiveSceneName;
    public GameManager Run(int i) => On(i, () => GameManager.instance!);
    public string Status(int i) => Launcher(i).debuggingText!.text;
    public bool Shows(int i, string panel) => On(i, () => MyMultiplayer.MenuManager.Instance!.Opened(panel) != null);

    /// <summary>Presses and releases the pointer over a canvas button of game i, by the button's object name.</summary>
    public void Click(int i, string button)
    {
        var r = On(i, () => GameObject.FindObjectsOfType<Button>(true).First(b => b.Name == button && b.IsActiveAndEnabled).GetComponent<RectTransform>()!.ScreenRect);
        var game = H[i];
        game.Script = new InputScript().Click(new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f), game.Frame + 1).Apply;
        H.Step(3);
    }

    /// <summary>Clicks a text field of game i and types into it.</summary>
    public void Type(int i, string field, string text)
    {
        Click(i, field);
        var game = H[i];
        game.Script = new InputScript().Type(text, game.Frame + 1).Apply;
        H.Step(2);
    }

    /// <summary>Game i's button is shown and takes the pointer.</summary>
    public bool ButtonShown(int i, string button) => On(i, () => GameObject.FindObjectsOfType<Button>(true).Any(b => b.Name == button && b.IsActiveAndEnabled && b.GameObject.ActiveInHierarchy));

    /// <summary>Mode button of that room size: game i asks for a random room, and waits until it is in one.</summary>
    public void JoinRandom(int i, int size)
    {
        Click(i, "Mode" + size);
        H.StepUntil($"game {i} in a room", () => H.Session(i).Client.InRoom);
    }

    /// <summary>Each game spawns a plane of its own through its networked object, as the battle's mission does.</summary>
    public void SpawnPlanes()
    {
        for (int i = 0; i < H.Games.Count; i++)
            H.On(i, () =>
            {
                var manager = GameManager.instance!.muliplayerManager!;
                Network.Instantiate(Plane, new Vector3(0, 500, 0), Quaternion.Identity, manager.GetComponent<NetworkView>()!.ViewId);
            });
    }

    public void Dispose() => H.Dispose();
}
