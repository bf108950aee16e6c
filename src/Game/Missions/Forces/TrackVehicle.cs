using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// Drives a land vehicle round a <see cref="Track"/>, heading for the node after the nearest one, on the ground
/// beneath it; where no ground lies below it keeps its height.
/// </summary>
public sealed class TrackVehicle : Component
{
    public Track? track;
    public Transform? node;
    public float speed = 10f;
    public float turnSpeed = 90f;

    protected override void Start()
    {
        if (track == null)
        {
            track = GameObject.FindObjectsOfType<Track>().FirstOrDefault();
            if (track == null)
            {
                GameObject.Destroy(this);
                return;
            }
        }
        node = track.GetNextNode(track.FindNearestNode(Transform));
    }

    protected override void Update()
    {
        if (node == null || track == null) return;
        var v = Steering.Flat(Transform, node.Position);
        if (v.Length() < 7f)
        {
            node = track.GetNextNode(node);
            if (node == null) return;
            v = Steering.Flat(Transform, node.Position);
        }
        var u = Steering.Unit(v);
        float dt = Time.deltaTime;
        Steering.TurnAndMove(Transform, dt * turnSpeed * Steering.TurnShare(Transform, u, false), speed * dt);
        var p = Transform.Position;
        if (StickToGround.GroundHeight(p.X, p.Z) is { } ground) Transform.Position = p with { Y = ground };
    }
}
