using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// A warship or boat. Every ship that is not a small boat joins its side's formation on its first frame and
/// then steers with a limited turn rate round its own copy of the formation's loop.
/// </summary>
public sealed class Ship : Component
{
    public const float NodeReach = 300f;

    public bool boat;
    public float moveSpeed;
    public float turnSpeed;
    public Hull? hull;
    public List<Vector3>? track;
    public int nodeIdx;

    protected override void Start()
    {
        hull = GetComponentInParent<Hull>();
        if (!boat) ShipFormation.Register(this);
    }

    /// <summary>The ship's own loop, speed and turn rate; fewer than two points are ignored.</summary>
    public void InitTrack(List<Vector3> points, float move, float turn)
    {
        if (points.Count < 2) return;
        (track, moveSpeed, turnSpeed, nodeIdx) = (points, move, turn, 1);
    }

    public Hull? GetHull() => hull;

    public float GetSpeed() => moveSpeed;

    protected override void Update()
    {
        if (hull != null && hull.HP <= 0)
        {
            GameObject.Destroy(this);
            return;
        }
        if (track == null) return;
        var v = Steering.Flat(Transform, track[nodeIdx]);
        if (v.Length() < NodeReach)
        {
            nodeIdx = (nodeIdx + 1) % track.Count;
            v = Steering.Flat(Transform, track[nodeIdx]);
        }
        var u = Steering.Unit(v);
        float dt = Time.deltaTime;
        Steering.TurnAndMove(Transform, Steering.TurnShare(Transform, u, true) * turnSpeed * dt, moveSpeed * dt);
    }
}
