using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.Missions;

/// <summary>
/// The group of a location's town or own-base units: its unit placeholders (<see cref="TownVehicle"/> or
/// <see cref="BaseVehicle"/>, authored inactive) and the loop its vehicles drive. When the mission builds a town,
/// the group waits for the build and then moves its units into it: the loop onto the streets of the border
/// blocks, the counted structures into the empty corner next to the structure block, the guns into the other
/// corners. Without a town the units stay where they were authored. The placeholders are switched on
/// afterwards, so their own routines start then.
/// </summary>
public sealed class TownForces : Component
{
    /// <summary>Frames to wait for a town that does not come (a location without a town placeholder).</summary>
    public const int TownWaitLimit = 12;

    /// <summary>The loop the vehicles drive; moved with the units.</summary>
    public Track? loop;
    /// <summary>Which spots of the town the group takes: 0 the town's own, 1 those beside them (a second group).</summary>
    public int share;

    /// <summary>One unit placeholder: what it stands on and whether it is counted or drives the loop.</summary>
    public readonly record struct Placeholder(Transform at, bool counted, Track? track);

    protected override void Awake()
    {
        if (MissionGenerator.GetTownParty() == 0) Release();
        else StartRoutine(AwaitTown());
    }

    IEnumerator AwaitTown()
    {
        for (int f = 0; f < TownWaitLimit && !(TownGenerator.instance is { ready: true }); f++) yield return null;
        if (TownGenerator.instance is { ready: true } town)
        {
            // The build runs in the frame the town was told to build; its blocks stand one frame later.
            yield return null;
            if (town) Arrange(town);
        }
        Release();
    }

    /// <summary>The unit placeholders of the group, switched on or not, in child order.</summary>
    public List<Placeholder> Placeholders()
    {
        var list = new List<Placeholder>();
        foreach (var t in Transform.Children)
        {
            if (t.GameObject.GetComponent<TownVehicle>() is { } town) list.Add(new(t, town.addFactory, town.track));
            else if (t.GameObject.GetComponent<BaseVehicle>() is { } own) list.Add(new(t, own.addFactory, own.track));
        }
        return list;
    }

    void Release()
    {
        foreach (var p in Placeholders())
            if (p.at.GameObject) p.at.GameObject.SetActive(true);
    }

    /// <summary>Moves the loop and the placeholders into the built town.</summary>
    public void Arrange(TownGenerator town)
    {
        var layout = TownLayout.Of(town);
        if (loop != null) PlaceLoop(layout.LoopAt(loop.point.Count));
        var units = Placeholders();
        var counted = units.Where(u => u.counted).ToList();
        var movers = units.Where(u => !u.counted && u.track != null).ToList();
        var guards = units.Where(u => !u.counted && u.track == null).ToList();
        for (int i = 0; i < counted.Count; i++) Put(counted[i].at, layout.StructureSpot(i, counted.Count, share), layout.centre);
        for (int i = 0; i < guards.Count; i++) Put(guards[i].at, layout.GuardSpot(i, share), layout.centre);
        for (int i = 0; i < movers.Count; i++) PlaceOnLoop(movers[i], i, movers.Count);
    }

    void PlaceLoop(Vector3[] nodes)
    {
        for (int i = 0; i < nodes.Length; i++)
            if (loop!.point[i] is { } node) node.Position = OnGround(nodes[i]);
    }

    // Spread along the loop, each facing the node after its own; a second group's units start between the first's.
    void PlaceOnLoop(Placeholder unit, int index, int count)
    {
        var nodes = unit.track!.point;
        if (nodes.Count == 0) return;
        int k = (index * nodes.Count / count + share * nodes.Count / (2 * count)) % nodes.Count;
        var at = nodes[k].Position;
        var next = nodes[(k + 1) % nodes.Count].Position;
        unit.at.Position = at;
        Face(unit.at, next);
    }

    static void Put(Transform t, Vector3 at, Vector3 faceTo)
    {
        t.Position = OnGround(at);
        Face(t, faceTo);
    }

    static void Face(Transform t, Vector3 target)
    {
        var p = t.Position;
        if (Vector2.DistanceSquared(new Vector2(p.X, p.Z), new Vector2(target.X, target.Z)) > 0.01f) t.LookAt(target with { Y = p.Y });
    }

    /// <summary>The town's ground inside its area, the probed ground outside it.</summary>
    static Vector3 OnGround(Vector3 p)
    {
        float ground = StickToGround.GroundHeight(p.X, p.Z) ?? p.Y;
        return p with { Y = TownGenerator.GetH(p, ground) };
    }
}
