/*
 * Checks where a TownForces group puts its units and its vehicle loop once a town is ready, or
 * when no town comes. Group builds the inactive template units and the loop, Mission sets the
 * nations and the objective, and Town supplies a finished TownGenerator with or without a block
 * grid. The order matters: mission and group first, one or two steps, then the town, because a
 * group that sees no town puts its units out at frame 3. Spawned then finds the results by their
 * Hull.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.Missions.Forces;

public class TownForcesTests
{
    /// <summary>
    /// Three guns that stand still, two vehicles for the loop and three counted buildings. The
    /// tests rely on these counts of 3, 2 and 3, so a change here must be carried into them.
    /// </summary>
    static readonly (eqType type, bool counted, bool onLoop)[] Units =
    {
        (eqType.static_aa, false, false), (eqType.static_aa, false, false), (eqType.vehicle_aa, false, false),
        (eqType.tank, false, true), (eqType.truck, false, true),
        (eqType.factory, true, false), (eqType.storage, true, false), (eqType.fuelTank, true, false),
    };

    /// <summary>A group beside the town at (900, 0, 0) with an eight-node loop and the units above, inactive.</summary>
    static TownForces Group(int share = 0)
    {
        var go = new GameObject("TownForces");
        // The group stays inactive until its loop, share and child units are complete, so it
        // starts with everything it has to place.
        go.SetActive(false);
        var forces = go.AddComponent<TownForces>();
        forces.share = share;
        // Nodes sit 45 degrees apart on a circle of radius 150: node 0 at (1050, 0, 0), node 2 at
        // (900, 0, 150).
        var loop = ForcesKit.Loop<Track>(Enumerable.Range(0, 8)
            .Select(i => new Vector3(900f + 150f * MathF.Cos(i * MathF.PI / 4f), 0f, 150f * MathF.Sin(i * MathF.PI / 4f))).ToArray());
        // True keeps the loop's world position when it is hung under the group, so the nodes stay
        // where they were just computed.
        loop.Transform.SetParent(go.Transform, true);
        forces.loop = loop;
        for (int i = 0; i < Units.Length; i++)
        {
            var unit = new GameObject("Unit" + i);
            unit.Transform.SetParent(go.Transform, false);
            unit.Transform.Position = new Vector3(900f + 10f * i, 0f, 0f);
            unit.SetActive(false);
            var t = unit.AddComponent<TownVehicle>();
            (t.type, t.addFactory, t.track) = (Units[i].type, Units[i].counted, Units[i].onLoop ? loop : null);
        }
        go.SetActive(true);
        return forces;
    }

    /// <summary>A built 5 x 5 town round the origin: block transforms in every cell but the corners, the structure block at (-600, -300).</summary>
    static TownGenerator Town(bool grid)
    {
        var town = GameObject.Create("Town", new Vector3(0f, TownLoader.TownY, 0f), Quaternion.Identity).AddComponent<TownGenerator>();
        town.SetSize(new Vector2(5, 5));
        var cells = new List<Transform?>();
        // With grid false the condition fails at once, so no cell is made and parts stays empty,
        // which stands for a town that is one whole.
        for (int x = 0; x < 5 && grid; x++)
            for (int z = 0; z < 5; z++)
            {
                // 25 cells less the 4 corners leaves 21. The first one kept is x 0, z 1, which is
                // why cells[0] is the block at (-600, -300).
                if ((x == 0 || x == 4) && (z == 0 || z == 4)) continue;
                cells.Add(GameObject.Create("Block", new Vector3(-600f + 300f * x, TownLoader.TownY, -600f + 300f * z), Quaternion.Identity).Transform);
            }
        town.parts = cells.ToArray();
        town.structureBlock = grid ? cells[0] : null;
        // Set last, so that the town counts as ready only when its size, parts and structure block
        // are in place.
        town.ready = true;
        return town;
    }

    static void Mission(eTask task, eqType kind)
    {
        Player.SetNation(eNation.us);
        MissionGenerator.enemyNation = eNation.ger;
        GroundUnitTests.Objectives((task, kind));
    }

    /// <summary>
    /// The object named Mission carries a Hull too and would spoil the counts, so it is left out.
    /// Each call searches afresh and returns a snapshot.
    /// </summary>
    static List<Hull> Spawned() => GameObject.FindObjectsOfType<Hull>().Where(h => h.GameObject.Name != "Mission").ToList();

    [Fact]
    public void InABlockTownTheUnitsTakeTheEmptyCornersAndTheLoopRunsAlongTheBorderStreets()
    {
        using var game = new TestGame();
        Mission(eTask.protectFriend, eqType.factory);
        var forces = Group();
        game.Step(2);
        Town(grid: true);
        game.StepUntil("the units are out", () => Spawned().Count == Units.Length, 30);
        var spawned = Spawned();
        Assert.All(spawned, u => Assert.True(TownGenerator.InsideTown(u.Transform.Position, 0f), u.GameObject.Name + " stands outside the town"));
        var corner = new Vector3(-600f, 0f, -600f);
        var counted = spawned.Where(u => u.GetComponent<Factory>() != null).ToList();
        Assert.Equal(3, counted.Count);
        // The counted buildings share the empty corner next to the structure block at (-600,
        // -300); 150 is half a cell.
        Assert.All(counted, u => Assert.InRange(Vector3.Distance(u.Transform.Position with { Y = 0f }, corner), 0f, 150f));
        var guns = spawned.Where(u => u.GetComponent<Factory>() == null && u.GetComponent<TrackVehicle>() == null).ToList();
        Assert.Equal(3, guns.Count);
        // The other three corners lie 1200 or about 1697 from this one, so the range accepts any
        // of them and rules out the buildings' own corner.
        Assert.All(guns, g => Assert.InRange(Vector3.Distance(g.Transform.Position with { Y = 0f }, corner), 1000f, 2000f));
        var nodes = forces.loop!.point.Select(p => p.Position).ToList();
        // The z of -450 is midway between the cells at -600 and -300, and the next node checked
        // lies likewise between 300 and 600 on x.
        Assert.Contains(new Vector3(-600f, TownGenerator.TownHeight, -450f), nodes);
        Assert.Contains(new Vector3(450f, TownGenerator.TownHeight, 600f), nodes);
        Assert.All(nodes, n => Assert.True(MathF.Abs(n.X) == 600f || MathF.Abs(n.Z) == 600f));
        Assert.Equal(2, spawned.Count(u => u.GetComponent<TrackVehicle>() != null));
    }

    [Fact]
    public void ASecondGroupStandsBesideTheFirstAndItsVehiclesStartBetweenTheFirsts()
    {
        using var game = new TestGame();
        Mission(eTask.protectFriend, eqType.ourBase);
        Group();
        Group(share: 1);
        game.Step(2);
        Town(grid: true);
        game.StepUntil("the units are out", () => Spawned().Count == 2 * Units.Length, 30);
        var spots = Spawned().Select(u => u.Transform.Position with { Y = 0f }).ToList();
        // Compares each pair once, 120 pairs for 16 units. Height was dropped above, so the
        // distance is measured on the ground plane.
        for (int i = 0; i < spots.Count; i++)
            for (int j = i + 1; j < spots.Count; j++)
                Assert.True(Vector3.Distance(spots[i], spots[j]) > 20f, $"units {i} and {j} stand at {spots[i]} and {spots[j]}");
        Assert.All(spots, p => Assert.True(TownGenerator.InsideTown(p, 0f)));
    }

    [Fact]
    public void AroundAWholeTownTheLoopRunsInTheClearMarginOutsideItsArea()
    {
        using var game = new TestGame();
        Mission(eTask.destroyEnemy, eqType.headquaters);
        var forces = Group();
        game.Step(1);
        Town(grid: false);
        game.StepUntil("the units are out", () => Spawned().Count == Units.Length, 30);
        // Outside with a margin of 0 but inside with 100 means that each node lies in the strip up
        // to 100 beyond the town's edge.
        Assert.All(forces.loop!.point, n => Assert.False(TownGenerator.InsideTown(n.Position, 0f)));
        Assert.All(forces.loop!.point, n => Assert.True(TownGenerator.InsideTown(n.Position, 100f)));
        Assert.All(Spawned(), u => Assert.Equal(eParty.enemy, u.party));
        Assert.All(Spawned(), u => Assert.True(TownGenerator.InsideTown(u.Transform.Position, 100f)));
    }

    [Fact]
    public void WithoutATownTheUnitsStandWhereTheyWerePutAndComeAtFrame3()
    {
        using var game = new TestGame();
        Mission(eTask.destroyEnemy, eqType.train);
        var forces = Group();
        // Copied before any step, so that a loop moved by the group would show in the comparison
        // below.
        var authored = forces.loop!.point.Select(p => p.Position).ToList();
        game.Step(2);
        Assert.Empty(Spawned());
        game.Step(1);
        Assert.Equal(Units.Length, Spawned().Count);
        Assert.Equal(authored, forces.loop.point.Select(p => p.Position));
        // Loop vehicles are left out because they may already be driving; the others keep their x
        // of 900 + 10 per index, at most 970.
        Assert.All(Spawned().Where(u => u.GetComponent<TrackVehicle>() == null),
            u => Assert.InRange(u.Transform.Position.X, 900f, 980f));
    }
}
