using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>Travel state of road vehicles and train cars.</summary>
public enum eRVstate { stop = 0, moveForward = 1, moveBack = 2 }

/// <summary>
/// Drives a vehicle along a road's vertex strip from cross-section to cross-section in the right-hand lane,
/// stopping behind obstacles and, with <see cref="repeat"/>, turning round at the ends. Removing it leaves the
/// unit standing where it is.
/// </summary>
public sealed partial class RoadVehicle : RoadFollower
{
    public const float RoadRadius = 2900f;

    public bool repeat;

    protected override void Awake() => StartRoutine(FindRoadYielded());

    IEnumerator FindRoadYielded()
    {
        yield return TakeNearestRoad();
        if (!onRoad) yield break;
        startTime += 1;
        vIndex = FindNearestVertice(vertices, Transform.Position);
        state = vIndex > vertices.Length / 2 ? eRVstate.moveBack : eRVstate.moveForward;
        Transform.Position = FindPosition() + Vector3.UnitX;
        dist = 0f;
        if (state != eRVstate.stop) FollowTheRoad(startTime);
        ready = true;
    }

    protected override void Update()
    {
        if (!ready || state == eRVstate.stop) return;
        FollowTheRoad(Time.deltaTime);
        var p = Transform.Position;
        if (p.X * p.X + p.Z * p.Z > RoadRadius * RoadRadius) state = eRVstate.stop;
    }

    /// <summary>The lane point of the target cross-section: 0.8 of the way to the travel side's edge.</summary>
    public Vector3 FindPosition() => state == eRVstate.moveForward
        ? 0.8f * vertices[vIndex] + 0.2f * vertices[vIndex + 1]
        : 0.8f * vertices[vIndex + 1] + 0.2f * vertices[vIndex];

    public float DistToNextPoint() => Vector3.Distance(Transform.Position, FindPosition());

    public void MoveIndex()
    {
        vIndex += state == eRVstate.moveForward ? 4 : state == eRVstate.moveBack ? -4 : 0;
        if (vIndex < 0)
        {
            if (repeat) (vIndex, state, obstacle) = (vIndex + 8, eRVstate.moveForward, -600);
            else state = eRVstate.stop;
        }
        if (vIndex >= vertices.Length)
        {
            if (repeat) (vIndex, state, obstacle) = (vIndex - 8, eRVstate.moveBack, -600);
            else state = eRVstate.stop;
        }
    }

    public void Rotate() => Transform.LookAt(FindPosition());

    /// <summary>One step: probe for obstacles, take the next target when this one is reached, move.</summary>
    public void FollowTheRoad(float dt)
    {
        obstacle = RoadStep.CountObstacle(obstacle, Transform, 15f);
        if (obstacle > 0) return;
        dist -= speed * dt;
        if (dist <= 0f)
        {
            MoveIndex();
            if (state == eRVstate.stop) return;
            Rotate();
            dist = DistToNextPoint();
        }
        Transform.Position += Transform.Forward * speed * dt;
    }

    public int GetObstacle() => RoadStep.Probe(Transform, 15f);

    /// <summary>The right-edge vertex nearest in the plane; 1 when none lies within 9000.</summary>
    public static int FindNearestVertice(Vector3[] vertices, Vector3 q)
    {
        int best = 81_000_000, index = 1;
        for (int i = 1; i < vertices.Length; i += 4)
        {
            float dx = vertices[i].X - q.X, dz = vertices[i].Z - q.Z, d = dx * dx + dz * dz;
            if (d < best)
            {
                index = i;
                best = (int)d;
            }
        }
        return index;
    }
}
