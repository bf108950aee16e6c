using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>
/// A rooms server and several headless games in one process, on one in-memory network, stepped together a
/// frame at a time on game time: the server first, then each game in turn, so a test reads every game
/// after the same number of frames. Each game's state stays in its own engine.
/// </summary>
public sealed class MatchHarness : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    /// <param name="serverSettings">the application and version the server agrees to; the games' own by default</param>
    public MatchHarness(IEnumerable<string> networkedTemplates, int seed = 1, RoomsSettings? serverSettings = null)
    {
        Network = new MemoryRoomsNetwork(seed);
        Server = new RoomsServer(Network.StartServer(), new RoomsServerOptions { NetworkedTemplates = new HashSet<string>(networkedTemplates), Settings = serverSettings ?? RoomsSettings.Packaged });
        ServerHost = new TestGame(registerGame: false);
    }

    /// <summary>The engine the server steps under, so its log lines are its own and not a game's.</summary>
    TestGame ServerHost { get; }
    public IReadOnlyList<string> ServerLog => ServerHost.LogLines;
    /// <summary>Bare protocol peers polled after the server in every frame.</summary>
    public List<HostileRoomsPeer> Peers { get; } = new();

    public MemoryRoomsNetwork Network { get; }
    public RoomsServer Server { get; }
    public List<TestGame> Games { get; } = new();

    public TestGame this[int i] => Games[i];

    /// <summary>A game with a session on this network, connecting under the nickname.</summary>
    public TestGame AddGame(string nickname, string? scene = null, bool registerGame = false, Action<NetworkSession>? setup = null)
    {
        var game = new TestGame(scene, seed: 1234 + Games.Count, registerGame: registerGame);
        var session = NetworkSession.Attach(game.Engine, Network.Connect);
        setup?.Invoke(session);
        session.Client.NickName = nickname;
        session.Connect();
        Games.Add(game);
        return game;
    }

    public static NetworkSession SessionOf(TestGame game) => game.Engine.Services.Get<NetworkSession>()!;
    public NetworkSession Session(int i) => SessionOf(Games[i]);

    /// <summary>Runs an action with game i's engine current, as its own code would run.</summary>
    public T On<T>(int i, Func<T> action)
    {
        Runtime.Current = Games[i].Engine;
        return action();
    }

    public void On(int i, Action action) => On(i, () => { action(); return 0; });

    public void Step(int frames = 1)
    {
        for (int f = 0; f < frames; f++)
        {
            Network.Advance(FrameSeconds);
            Runtime.Current = ServerHost.Engine;
            Server.Step(Network.Now);
            foreach (var peer in Peers) peer.Poll(Network.Now);
            foreach (var game in Games) game.Step();
        }
    }

    public void StepUntil(string description, Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        Xunit.Assert.Fail($"{description}: not reached after {maxFrames} frames.");
    }

    public void Dispose()
    {
        foreach (var game in Games)
        {
            Runtime.Current = game.Engine;
            SessionOf(game).Dispose();
            game.Dispose();
        }
        Server.Dispose();
        ServerHost.Dispose();
    }
}
