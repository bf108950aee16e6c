using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.Missions;

/// <summary>
/// The group of a location's town units: its unit placeholders (authored inactive) and the loop its vehicles
/// drive. When the mission builds a town, the group waits for the build and then moves its units into it: the
/// loop onto the streets of the border blocks, the counted structures into the empty corner next to the
/// structure block, the guns into the other corners. Without a town the units stay where they were authored.
/// The placeholders are switched on afterwards, so their own routines start then.
/// </summary>
public sealed class TownForces : Component
{
    /// <summary>Frames to wait for a town that does not come (a location without a town placeholder).</summary>
    public const int TownWaitLimit = 12;

    /// <summary>The loop the vehicles drive; moved with the units.</summary>
    public Track? loop;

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

    /// <summary>The unit placeholders of the group, switched on or not.</summary>
    public List<TownVehicle> Placeholders() =>
        GameObject.GetComponentsInChildren<TownVehicle>(true).ToList();

    void Release()
    {
        foreach (var p in Placeholders())
            if (p) p.GameObject.SetActive(true);
    }

    /// <summary>Moves the loop and the placeholders into the built town.</summary>
    public void Arrange(TownGenerator town)
    {
        var layout = TownLayout.Of(town);
        if (loop != null) PlaceLoop(layout.LoopAt(loop.point.Count));
        var units = Placeholders();
        var counted = units.Where(u => u.addFactory).ToList();
        var movers = units.Where(u => !u.addFactory && u.track != null).ToList();
        var guards = units.Where(u => !u.addFactory && u.track == null).ToList();
        for (int i = 0; i < counted.Count; i++) Put(counted[i].Transform, layout.StructureSpot(i, counted.Count), layout.centre);
        for (int i = 0; i < guards.Count; i++) Put(guards[i].Transform, layout.GuardSpot(i), layout.centre);
        for (int i = 0; i < movers.Count; i++) PlaceOnLoop(movers[i], i, movers.Count);
    }

    void PlaceLoop(Vector3[] nodes)
    {
        for (int i = 0; i < nodes.Length; i++)
            if (loop!.point[i] is { } node) node.Position = OnGround(nodes[i]);
    }

    // Spread along the loop, each facing the node after its own.
    void PlaceOnLoop(TownVehicle unit, int index, int count)
    {
        var nodes = unit.track!.point;
        if (nodes.Count == 0) return;
        int k = index * nodes.Count / count;
        var at = nodes[k].Position;
        var next = nodes[(k + 1) % nodes.Count].Position;
        unit.Transform.Position = at;
        Face(unit.Transform, next);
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
