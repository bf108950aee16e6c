/*
 * Start picks the offset, the loop and the first node; Update then steers for the node plus offset
 * and moves on to the next node once within 80 of that point.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>Sails a boat round a free boat loop, each boat with its own random sideways offset from the nodes.</summary>
public sealed class TrackVehicleBoat : Component
{
    public float moveSpeed = 10f;
    public TrackBoat? track;
    public Transform? node;
    public float turnSpeed = 90f;
    public Vector3 offset;

    protected override void Start()
    {
        var r = Rng.OnUnitSphere();
        // Dropping Y keeps the offset level and at most 50 long: (0.6, 0, 0.8) gives (30, 0, 40).
        offset = new Vector3(50f * r.X, 0f, 50f * r.Z);
        if (track == null)
        {
            track = GameObject.FindObjectsOfType<TrackBoat>().LastOrDefault(t => t.ForFreeBoats);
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
        var v = Steering.Flat(Transform, node.Position + offset);
        if (v.Length() < 80f)
        {
            node = track.GetNextNode(node);
            if (node == null) return;
            v = Steering.Flat(Transform, node.Position + offset);
        }
        var u = Steering.Unit(v);
        float dt = Time.deltaTime;
        // Passing true forces a full-rate turn when the target lies nearly dead astern, where the
        // sideways share is close to zero and would barely turn the boat.
        Steering.TurnAndMove(Transform, Steering.TurnShare(Transform, u, true) * turnSpeed * dt, moveSpeed * dt);
    }
}
