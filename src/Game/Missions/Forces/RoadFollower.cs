using System.Collections;
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// What road vehicles and train cars share: their travel state and strip, the message that stops them for good,
/// and taking the nearest road once the mission's roads are laid.
/// </summary>
public abstract class RoadFollower : Component
{
    public eRVstate state = eRVstate.moveForward;
    public float speed = 10f;
    public Component? road;
    public Vector3[] vertices = Array.Empty<Vector3>();
    public int vIndex = 1;
    public float dist;
    public bool ready;
    public int obstacle;

    /// <summary>Message: stop for good and leave the unit where it stands.</summary>
    public void DestroyRoadVechicle()
    {
        state = eRVstate.stop;
        GameObject.Destroy(this);
    }

    /// <summary>Set once <see cref="TakeNearestRoad"/> found a road; otherwise the follower is stopped or gone.</summary>
    protected bool onRoad;

    /// <summary>Waits 16 frames for the roads, then takes the nearest one; with none, the follower removes itself.</summary>
    protected IEnumerator TakeNearestRoad()
    {
        if (state == eRVstate.stop)
        {
            GameObject.Destroy(this);
            yield break;
        }
        yield return Wait.Frames(16);
        if (state == eRVstate.stop) yield break;
        var found = TrafficRoads.FindRoad(Transform.Position);
        if (found == null)
        {
            GameObject.Destroy(this);
            yield break;
        }
        (road, vertices) = (found.Value.road, found.Value.vertices);
        onRoad = true;
    }
}
