using System.Collections;
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// One car of a train. The locomotive finds the nearest railway, lines its wagons up behind it and drives
/// along the centre line towards the farther end, pushing each wagon along the same path by the distance it
/// moved itself.
/// </summary>
public sealed class Train : RoadFollower
{
    public const float ProbeLength = 55f;

    public bool showOnRadar;
    public bool locomotive;
    public Train? wagon;
    public float length = 14f;

    protected override void Awake() => StartRoutine(FindRoadYielded());

    /// <summary>Message: the next car behind this one.</summary>
    public void SetWagon(GameObject car) => wagon = car.GetComponent<Train>();

    IEnumerator FindRoadYielded()
    {
        yield return TakeNearestRoad();
        if (!onRoad || !locomotive) yield break;
        vIndex = RoadVehicle.FindNearestVertice(vertices, Transform.Position);
        state = vIndex > vertices.Length / 2 ? eRVstate.moveBack : eRVstate.moveForward;
        Transform.Position = FindPosition();
        dist = 0f;
        ready = true;
        yield return null;
        if (wagon != null && wagon)
            wagon.SetPosition(Transform.Position - Transform.Forward * (length + wagon.length) / 2f, vIndex, Transform.Rotation, state);
    }

    protected override void Update()
    {
        if (!locomotive || !ready || state == eRVstate.stop) return;
        float d = FollowTheRoad(Time.deltaTime);
        if (d > 0f && wagon != null && wagon) wagon.MoveWagon(d);
        var p = Transform.Position;
        if (p.X * p.X + p.Z * p.Z > RoadVehicle.RoadRadius * RoadVehicle.RoadRadius) state = eRVstate.stop;
    }

    /// <summary>The railway's centre line at the target cross-section.</summary>
    public Vector3 FindPosition() => 0.5f * (vertices[vIndex] + vertices[vIndex + 1]);

    public float DistToNextPoint() => Vector3.Distance(Transform.Position, FindPosition());

    public void Rotate() => Transform.LookAt(FindPosition());

    /// <summary>Trains never turn round: past either end they stop.</summary>
    public void MoveIndex()
    {
        vIndex += state == eRVstate.moveForward ? 4 : state == eRVstate.moveBack ? -4 : 0;
        if (vIndex < 0 || vIndex >= vertices.Length) state = eRVstate.stop;
    }

    /// <summary>The road-vehicle step with a 55-unit probe; answers the distance moved.</summary>
    public float FollowTheRoad(float dt)
    {
        obstacle = RoadStep.CountObstacle(obstacle, Transform, ProbeLength);
        if (obstacle > 0) return 0f;
        float d = speed * dt;
        dist -= d;
        if (dist <= 0f)
        {
            MoveIndex();
            if (state == eRVstate.stop) return 0f;
            Rotate();
            dist = DistToNextPoint();
        }
        Transform.Position += Transform.Forward * d;
        return d;
    }

    /// <summary>Pushes this car and the ones behind it along the path; a stopped car ends the chain.</summary>
    public void MoveWagon(float d)
    {
        for (var car = this; car != null && car; car = car.wagon)
        {
            if (car.vertices.Length == 0) return;
            car.dist -= d;
            if (car.dist <= 0f)
            {
                car.MoveIndex();
                if (car.state == eRVstate.stop) return;
                car.Rotate();
                car.dist = car.DistToNextPoint();
            }
            car.Transform.Position += car.Transform.Forward * d;
        }
    }

    /// <summary>
    /// Lines this car and the ones behind it up in a straight row, all with the locomotive's target and travel
    /// direction (a direction of their own, from the target's side of the strip's middle, would send the wagons
    /// of a train that starts at the middle the other way).
    /// </summary>
    public void SetPosition(Vector3 p, int index, Quaternion q, eRVstate travel)
    {
        for (var car = this; car != null && car; car = car.wagon)
        {
            if (car.vertices.Length == 0) return;
            car.Transform.SetPositionAndRotation(p, q);
            car.vIndex = index;
            car.state = travel;
            car.dist = car.DistToNextPoint();
            if (car.wagon != null && car.wagon)
                p = car.Transform.Position - car.Transform.Forward * (car.length + car.wagon.length) / 2f;
        }
    }
}
