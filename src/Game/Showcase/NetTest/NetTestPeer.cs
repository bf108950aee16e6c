using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Showcase;

/// <summary>
/// The scripted peer of the network test: this game's session takes a room on its own server, and a second
/// client of its own joins over loopback UDP, creates its manager and a plane, and streams that plane
/// circling beside <see cref="player"/>, as another player's game would.
/// </summary>
public sealed class NetTestPeer : Component, IRoomsListener
{
    static readonly Logger log = Log.For("Showcase");
    const string PeerPlane = "Planes/Ef__Spitfire_IX";
    const float Beside = 45f, CircleRadius = 12f, CirclePeriod = 6f, SnapshotEvery = 0.1f;
    // A followed copy trails its snapshots by about speed / catch-up rate; the peer flies that far ahead so
    // its copy is seen beside the player.
    const float Lead = 40f;

    /// <summary>The plane the peer circles beside.</summary>
    public Transform? player;

    RoomsClient? peer;
    int planeView;
    bool roomAsked, joinAsked;
    float nextSnapshot;
    readonly float[] snapshot = new float[10];

    protected override void Start()
    {
        if (Network.Session?.Host is not { } host)
        {
            log.Warn("NetTest needs its own rooms server: start the game with --host-rooms.");
            return;
        }
        Network.NickName = "Player";
        Network.ConnectUsingSettings();
        peer = new RoomsClient(this) { NickName = "Peer" };
        peer.Connect(new UdpRoomsClient("127.0.0.1", host.Port, RoomsSettings.Packaged));
    }

    protected override void Update()
    {
        if (peer == null) return;
        peer.Step(Time.unscaledTime);
        if (!roomAsked && Network.IsConnected)
        {
            roomAsked = true;
            Network.CreateRoom(NetTestScene.RoomName, maxPlayers: 2);
        }
        if (!joinAsked && Network.InRoom && peer.State == RoomsClientState.ConnectedToMaster)
        {
            joinAsked = true;
            peer.JoinRoom(NetTestScene.RoomName);
        }
        if (planeView != 0 && player != null && Time.time >= nextSnapshot)
        {
            nextSnapshot = Time.time + SnapshotEvery;
            Stream(player);
        }
    }

    void IRoomsListener.OnJoinedRoom()
    {
        int manager = peer!.Create("MultiplayerManager", Vector3.Zero, Quaternion.Identity, sceneObject: false);
        planeView = peer.Create(PeerPlane, Where(player, Time.time), player?.Rotation ?? Quaternion.Identity, sceneObject: false, manager);
        log.Info($"The peer flies view {planeView} beside the player.");
    }

    // Beside the player on its right, on a small circle, heading and speed as the player's plus the circling.
    void Stream(Transform target)
    {
        float t = Time.time;
        var position = Where(target, t);
        var velocity = (Where(target, t + 0.05f) - Where(target, t - 0.05f)) / 0.1f;
        var rotation = target.Rotation;
        position.CopyTo(snapshot);
        snapshot[3] = rotation.X; snapshot[4] = rotation.Y; snapshot[5] = rotation.Z; snapshot[6] = rotation.W;
        velocity.CopyTo(snapshot, 7);
        peer!.Stream(planeView, snapshot);
    }

    Vector3 Where(Transform? target, float t)
    {
        if (target == null) return new Vector3(Beside, 320f, -2200f);
        float a = t / CirclePeriod * MathF.Tau;
        var right = Vector3.Transform(Vector3.UnitX, target.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, target.Rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, target.Rotation);
        return target.Position + right * (Beside + CircleRadius * MathF.Cos(a)) + up * (CircleRadius * MathF.Sin(a)) + forward * (Lead + CircleRadius * 0.5f * MathF.Sin(a));
    }

    protected override void OnDestroy()
    {
        peer?.Disconnect();
        peer?.Dispose();
    }
}
