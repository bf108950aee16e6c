using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>
/// A rooms server and bare clients on an in-memory network, stepped together on one clock: no engine, no
/// wall time. Each client records its events.
/// </summary>
public sealed class RoomsHarness : IDisposable
{
    public const double Step = 0.02;

    public RoomsHarness(IEnumerable<string>? networkedTemplates = null, int seed = 1)
    {
        Network = new MemoryRoomsNetwork(seed);
        Server = new RoomsServer(Network.StartServer(), new RoomsServerOptions { NetworkedTemplates = new HashSet<string>(networkedTemplates ?? ["Planes/Test"]) });
    }

    public MemoryRoomsNetwork Network { get; }
    public RoomsServer Server { get; }
    public List<(RoomsClient Client, RecordingRoomsListener Events)> Clients { get; } = new();
    public List<HostileRoomsPeer> Hostiles { get; } = new();

    public RoomsClient this[int i] => Clients[i].Client;
    public RecordingRoomsListener EventsOf(int i) => Clients[i].Events;

    /// <summary>A client that connects under this nickname, stepped until the server greets it.</summary>
    public RoomsClient Connect(string nickname, RoomsSettings? settings = null)
    {
        var events = new RecordingRoomsListener();
        var client = new RoomsClient(events, settings) { NickName = nickname };
        client.Connect(Network.Connect());
        Clients.Add((client, events));
        Run(0.1);
        return client;
    }

    /// <summary>A hand-driven peer, connected and stepped with the rest.</summary>
    public HostileRoomsPeer Hostile()
    {
        var peer = new HostileRoomsPeer(Network);
        Hostiles.Add(peer);
        Run(0.1);
        return peer;
    }

    /// <summary>Moves the clock by <paramref name="seconds"/> in fixed steps, server first, then each client.</summary>
    public void Run(double seconds = Step)
    {
        int steps = Math.Max(1, (int)Math.Round(seconds / Step));
        for (int i = 0; i < steps; i++)
        {
            Network.Advance(Step);
            Server.Step(Network.Now);
            foreach (var (client, _) in Clients) client.Step(Network.Now);
            foreach (var peer in Hostiles) peer.Poll(Network.Now);
        }
    }

    public void Dispose()
    {
        foreach (var (client, _) in Clients) client.Dispose();
        Server.Dispose();
    }
}
