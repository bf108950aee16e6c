using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// A closed loop of node markers, travelled in list order and back from the last node to the first. The markers
/// are hidden on the first frame; their positions stay usable.
/// </summary>
public abstract class WaypointLoop : Component
{
    /// <summary>The ordered nodes.</summary>
    public List<Transform> point = new();

    /// <summary>Nodes farther than this from the asking unit are not considered.</summary>
    protected abstract float SearchRange { get; }

    protected override void Start()
    {
        foreach (var p in point)
            if (p != null) p.GameObject.SetActive(false);
    }

    /// <summary>The node nearest to the transform, within the search range; the best distance is kept whole.</summary>
    public Transform? FindNearestNode(Transform from)
    {
        Transform? best = null;
        float bestD = (int)(SearchRange * SearchRange);
        foreach (var p in point)
        {
            if (p == null) continue;
            float d = Vector3.DistanceSquared(p.Position, from.Position);
            if (d < bestD)
            {
                best = p;
                bestD = (int)d;
            }
        }
        return best;
    }

    /// <summary>The node after the given one, the first after the last; none for a node not on the loop.</summary>
    public Transform? GetNextNode(Transform? node)
    {
        if (node == null) return null;
        int i = point.IndexOf(node);
        return i < 0 || point.Count == 0 ? null : point[(i + 1) % point.Count];
    }
}

/// <summary>A loop on land for vehicles that drive round a base or a town.</summary>
public sealed class Track : WaypointLoop
{
    protected override float SearchRange => 1000f;
}

/// <summary>A loop on the sea: the friendly or the enemy ship formation's, or, with neither flag, free boats'.</summary>
public sealed class TrackBoat : WaypointLoop
{
    public bool ourShip, enemyShip;

    protected override float SearchRange => 9000f;

    public bool ForFreeBoats => !ourShip && !enemyShip;
}
