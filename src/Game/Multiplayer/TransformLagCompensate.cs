/*
 * Sends the owner's position and rotation, and on other machines moves the copy towards the last
 * pose received. OnSerializeView reads and checks a snapshot, Receive makes it the target of a new
 * slide, and FixedUpdate advances that slide through Step.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>
/// The lighter follower for networked objects moved by their transform alone: the copy slides from where
/// it stood when a snapshot arrived to the snapshot, over the interval between the last two send times.
/// </summary>
public sealed class TransformLagCompensate : NetworkedComponent
{
    public bool teleportIfFar;
    public float teleportIfFarDistance;

    Vector3 latestPos;
    Quaternion latestRot = Quaternion.Identity;
    float currentTime;
    double currentPacketTime, lastPacketTime;
    Vector3 positionAtLastPacket;
    Quaternion rotationAtLastPacket = Quaternion.Identity;

    protected override void Awake()
    {
        // The rates belong to the session, so they apply beyond this one object.
        if (Network.Session is { } s)
        {
            s.SendRate = 30;
            s.SerializationRate = 10;
        }
    }

    public override void OnSerializeView(NetStream stream, NetMessageInfo info)
    {
        if (stream.IsWriting)
        {
            stream.SendNext(Transform.Position);
            stream.SendNext(Transform.Rotation);
            return;
        }
        var position = stream.ReceiveVector();
        var rotation = stream.ReceiveRotation();
        // Both values are read, in the order they were sent, before anything is judged. A dropped
        // snapshot leaves the running slide untouched, and a rotation of almost no length cannot
        // be normalized.
        if (stream.Short || !LagMath.Plausible(position) || rotation.LengthSquared() < 1e-6f) return;
        Receive(position, Quaternion.Normalize(rotation), info.SentServerTime);
    }

    public void Receive(Vector3 position, Quaternion rotation, double sentTime)
    {
        latestPos = position;
        latestRot = rotation;
        currentTime = 0;
        // The old send time must move here before the next line overwrites it. Starting from the
        // present pose lets an unfinished slide turn to the new target without a jump.
        lastPacketTime = currentPacketTime;
        currentPacketTime = sentTime;
        positionAtLastPacket = Transform.Position;
        rotationAtLastPacket = Transform.Rotation;
    }

    protected override void FixedUpdate()
    {
        if (View is not { IsOnline: true, IsMine: false }) return;
        Step(Time.fixedDeltaTime);
    }

    public void Step(float dt)
    {
        currentTime += dt;
        float t = LagMath.Fraction(currentTime, currentPacketTime, lastPacketTime);
        var position = Vector3.Lerp(positionAtLastPacket, latestPos, t);
        Transform.Rotation = LagMath.Nlerp(rotationAtLastPacket, latestRot, t);
        // The test uses the distance still left after the slide: with a limit of 5, a gap of 20 at
        // t 0.25 leaves 15 and jumps, while a gap of 6 at t 0.5 leaves 3 and slides on.
        if (teleportIfFar && Vector3.Distance(position, latestPos) > teleportIfFarDistance) position = latestPos;
        Transform.Position = position;
    }
}
