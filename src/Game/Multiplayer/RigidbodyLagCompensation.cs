using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>What reports a body's velocity for the state stream (the flight model of a plane).</summary>
public interface IBodyVelocity
{
    Vector3 Velocity { get; }
}

/// <summary>
/// On every player plane: the owner streams position, rotation and velocity; every other client moves its
/// copy by the streamed velocity each fixed step, as a rigid body would, and pulls it towards the snapshot
/// moved forward by the lag. Outside an online match, and on the owner, it does nothing in the fixed step.
/// </summary>
public sealed class RigidbodyLagCompensation : NetworkedComponent
{
    static readonly Logger log = Log.For("Multiplayer");

    /// <summary>Jump to the snapshot when the copy is further than <see cref="teleportIfFarDistance"/> from it.</summary>
    public bool teleportIfFar;
    public float teleportIfFarDistance;
    /// <summary>Position catch-up rate per second; replaced by <see cref="mobSmoothPos"/> on coming into being.</summary>
    public float smoothPos = 0.5f;
    /// <summary>Rotation catch-up rate per second.</summary>
    public float smoothRot = 0.5f;
    public float mobSmoothPos = 5f;
    /// <summary>The rate meant for the editor; kept for the templates, not used by the game.</summary>
    public float editorSmoothPos = 10f;

    Vector3 netPosition;
    Quaternion netRotation = Quaternion.Identity;
    IBodyVelocity? body;

    /// <summary>The velocity the copy moves by (the owner's last streamed one).</summary>
    public Vector3 Velocity { get; private set; }
    public Vector3 NetPosition => netPosition;
    public Quaternion NetRotation => netRotation;

    protected override void Awake()
    {
        smoothPos = mobSmoothPos;
        if (Network.Session is { } s)
        {
            s.SendRate = 30;
            s.SerializationRate = 10;
        }
    }

    protected override void Start()
    {
        if (View is { IsOnline: true } view && !MultiplayerManager.AcceptsPlane(view))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        body = GameObject.GetComponent<IBodyVelocity>();
        netPosition = Transform.Position;
        netRotation = Transform.Rotation;
        if (View is not { IsOnline: true } own || RPCManager.instance is not { } hub) return;
        // The match starts from the planes: a full room's own plane asks for the player list, the master's copies start the countdown.
        var room = Network.CurrentRoom!;
        if (own.IsMine && room.PlayerCount == room.MaxPlayers)
        {
            hub.GetAllPlayers();
            log.Info($"GETTING TEAMS 0 {room.PlayerCount} {room.MaxPlayers} {Core.GameManager.instance?.Players.Length ?? 0}");
        }
        if (Network.IsMasterClient) hub.InitiateCountDownOnNetwork();
    }

    /// <summary>This component when the plane is this client's, otherwise none.</summary>
    public RigidbodyLagCompensation? MyPlayer() => View is { IsMine: true } ? this : null;

    public override void OnSerializeView(NetStream stream, NetMessageInfo info)
    {
        if (stream.IsWriting)
        {
            stream.SendNext(Transform.Position);
            stream.SendNext(Transform.Rotation);
            stream.SendNext(body?.Velocity ?? Vector3.Zero);
            return;
        }
        var position = stream.ReceiveVector();
        var rotation = stream.ReceiveRotation();
        var velocity = stream.ReceiveVector();
        if (stream.Short || !LagMath.Plausible(position, velocity) || rotation.LengthSquared() < 1e-6f)
        {
            log.Warn($"Dropped an unbelievable snapshot of '{Name}'.");
            return;
        }
        Receive(position, Quaternion.Normalize(rotation), velocity, LagMath.Lag(Network.Time, info.SentServerTime));
    }

    /// <summary>Takes a snapshot that is <paramref name="lag"/> seconds old.</summary>
    public void Receive(Vector3 position, Quaternion rotation, Vector3 velocity, float lag)
    {
        netRotation = rotation;
        Velocity = velocity;
        netPosition = position + velocity * lag;
    }

    protected override void FixedUpdate()
    {
        if (View is not { IsOnline: true, IsMine: false }) return;
        Step(Time.fixedDeltaTime);
    }

    /// <summary>One fixed step of the copy: moved by its velocity, then pulled towards the snapshot.</summary>
    public void Step(float dt)
    {
        var position = LagMath.Approach(Transform.Position + Velocity * dt, netPosition, smoothPos, dt);
        Transform.Rotation = LagMath.Nlerp(Transform.Rotation, netRotation, smoothRot * dt);
        if (teleportIfFar && Vector3.Distance(position, netPosition) > teleportIfFarDistance)
        {
            log.Info("Teleport");
            position = netPosition;
        }
        Transform.Position = position;
    }
}
