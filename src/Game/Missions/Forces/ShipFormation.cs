/*
 * Register finds or creates the formation of the ship's side, then gives the ship the next free
 * slot in pos. Create runs Init before a ship is seated, because RegisterInt reads the track,
 * trackPos and trackLength that Init fills to choose between the loop and a fixed slot. The static
 * instance hands the chosen side's formation from InitInstance to Register and is overwritten at
 * each registration.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// A side's ship formation: it settles on the nearest node of its side's boat loop and hands each joining ship a
/// slot and a copy of the loop shifted sideways by the slot's distance, with a speed that gives every ship the
/// same lap time.
/// </summary>
public sealed partial class ShipFormation : Component
{
    public const string TemplateId = "SHIPS/Formation";
    static readonly Logger log = Log.For("Missions");

    public float moveSpeed = 20f;
    public float turnSpeed = 3f;
    public List<Transform> pos = new();
    public TrackBoat? track;
    /// <summary>
    /// Doubles as the index of the next free slot in pos, so it rises by one per seated ship.
    /// </summary>
    public int shipsNum;
    public List<Vector3> trackPos = new();
    public float trackLength;

    public static void Register(Ship ship)
    {
        InitInstance(ship);
        if (instance != null && instance) instance.RegisterInt(ship);
    }

    static void InitInstance(Ship ship)
    {
        // A ship without a hull compares unequal to enemy and so joins the friendly side.
        bool enemy = ship.hull?.party == eParty.enemy;
        if (enemy && !(instanceEnemy != null && instanceEnemy)) instanceEnemy = Create(ship, eParty.enemy);
        if (!enemy && !(instanceFriend != null && instanceFriend)) instanceFriend = Create(ship, eParty.friend);
        // Stays null when Create failed; Register then skips the ship, and the next one of that
        // side tries again.
        instance = enemy ? instanceEnemy : instanceFriend;
    }

    static ShipFormation? Create(Ship ship, eParty side)
    {
        var go = Templates.Instantiate(TemplateId, ship.Transform.Position, Quaternion.Identity);
        var f = go?.GetComponent<ShipFormation>();
        if (f == null)
        {
            log.Error("The ship formation " + TemplateId + " is missing; ships sail alone.");
            return null;
        }
        f.Init(side);
        return f;
    }

    public void Init(eParty side)
    {
        foreach (var p in pos)
            if (p != null) p.GameObject.SetActive(false);
        track = GameObject.FindObjectsOfType<TrackBoat>().FirstOrDefault(t => side == eParty.enemy ? t.enemyShip : t.ourShip);
        if (track == null) return;
        var t0 = track.FindNearestNode(Transform);
        if (t0 == null)
        {
            log.Warn("No node of the " + side + " boat loop lies within 9000 of the formation; its ships hold their slots.");
            track = null;
            return;
        }
        // The move comes before LookAt, which aims from the new position, and before
        // GetTrackNodesPos, which searches for the nearest node from there.
        Transform.Position = new Vector3(t0.Position.X, 0f, t0.Position.Z);
        var next = track.GetNextNode(t0)!;
        Transform.LookAt(next.Position with { Y = 0f });
        trackPos = GetTrackNodesPos();
        trackLength = GetTrackLength(trackPos);
    }

    void RegisterInt(Ship ship)
    {
        // With three slots, a fourth ship is left where it stands and is not counted.
        if (shipsNum >= pos.Count) return;
        var slot = pos[shipsNum];
        if (track != null && trackLength > 0f && trackPos.Count >= 2) JoinLoop(ship, slot.LocalPosition);
        else ship.Transform.SetPositionAndRotation(SlotOnWater(slot.Position), slot.Rotation);
        GameObject.Destroy(slot.GameObject);
        shipsNum += 1;
    }

    /// <summary>The loop's nodes in travel order from the one nearest the formation.</summary>
    public List<Vector3> GetTrackNodesPos()
    {
        var list = new List<Vector3>();
        if (track == null) return list;
        var node = track.FindNearestNode(Transform);
        // The node count bounds the walk, since following a closed loop would never reach null.
        for (int i = 0; i < track.point.Count && node != null; i++)
        {
            list.Add(node.Position);
            node = track.GetNextNode(node);
        }
        return list;
    }
}
