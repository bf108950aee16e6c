/*
 * Builds a real mission location around one task and checks the town that comes out of it. Build
 * sets the static MissionGenerator values, creates the mission with its task, instantiates the
 * location and steps the frames in which houses are built and merged. The tests then look at
 * TownGenerator.instance: its merged mesh, its collider, the ground and forest around it, and the
 * vehicles. Randomness comes from the TestGame seed, so layouts differ between cases but repeat
 * between runs.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

/// <summary>The airfield, headquarters and coal mine: one turned template each, merged once its houses stand.</summary>
public class WholeTownTests
{
    /// <summary>
    /// Prepares the mission completely before the location is instantiated, because the generators
    /// read these static values while they build. The caller creates the TestGame first and passes
    /// it in for the stepping. Tests that need the forest or the vehicles step further frames
    /// themselves.
    /// </summary>
    static TownGenerator Build(TestGame game, eqType kind, string location = "MISSIONS/LOCATION_0")
    {
        MissionGenerator.hType = eTerrainH.hills;
        MissionGenerator.townAADeleteMul = 2f;
        MissionGenerator.forestPrefab = Templates.Get("MISSIONS/" + MissionGenerator.forestP[(int)MissionGenerator.areaType]);
        var mission = new GameObject("Mission");
        // The task hangs under the mission and has its types before MissionTemplate is added, so
        // the component finds a complete task from its first moment.
        var task = GameObject.Create("Task", Vector3.Zero, Quaternion.Identity, mission.Transform).AddComponent<TaskTemplate>();
        (task.type, task.eType) = (eTask.destroyEnemy, kind);
        MissionGenerator.missionT = mission.AddComponent<MissionTemplate>();
        Templates.Instantiate(location, Vector3.Zero, Quaternion.Identity);
        game.Step(12);
        return TownGenerator.instance!;
    }

    // The unit a part belongs to: the nearest object with a hull, up the parents.
    static IEnumerable<Hull> Unit(Transform part)
    {
        // Yields one hull at most. A part with no hull above it gives an empty sequence, which
        // makes the Assert.Contains of the caller fail without any null check.
        for (var t = part; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Hull>() is { } hull) { yield return hull; yield break; }
    }

    /// <summary>
    /// Skips inactive objects but not disabled renderers; the caller has to filter on Enabled.
    /// </summary>
    static IEnumerable<MeshRenderer> Renderers(GameObject root) => root.GetComponentsInChildren<MeshRenderer>(includeInactive: false);

    [Theory]
    [InlineData(eqType.airfield, "Airfield")]
    [InlineData(eqType.headquaters, "HQ")]
    [InlineData(eqType.coalMine, "CoalMine")]
    public void AWholeTownMergesIntoOneDrawPerMaterialAndItsUnitsStayApart(eqType kind, string name)
    {
        using var game = new TestGame(seed: 3);
        var whole = Build(game, kind).wholeTown!.GameObject;
        Assert.Equal(name, whole.Name);
        var merged = whole.GetComponent<MeshFilter>()!.sharedMesh!;
        var materials = whole.GetComponent<MeshRenderer>()!.sharedMaterials;
        // Sorted by name because the order of the merged materials does not matter.
        Assert.Equal(new[] { "Houses", "TownProps" }, materials.Select(m => m!.name).OrderBy(n => n));
        // One submesh for each material is what makes it one draw per material.
        Assert.Equal(materials.Length, merged.SubMeshCount);
        // The houses were built, under the turned town, before the merge took them.
        var houses = whole.GetComponentsInChildren<HouseGen>();
        Assert.NotEmpty(houses);
        // A house whose renderer stayed on would be drawn twice, once alone and once in the merged
        // mesh.
        Assert.All(houses, h => Assert.False(h.GameObject.GetComponent<MeshRenderer>()!.Enabled));
        // The houses are only a lower bound, since the town's props add vertices of their own.
        Assert.True(merged.VertexCount >= houses.Sum(h => h.mesh!.VertexCount));
        // What is left drawing on its own is the units and guns, kept out of the merge.
        var apart = Renderers(whole).Where(r => r.Enabled && r.GameObject != whole).ToList();
        Assert.NotEmpty(apart);
        Assert.All(apart, r => Assert.Contains(Unit(r.Transform), u => u.GameObject.Name == MergeMesh.SkipName));
    }

    [Fact]
    public void PlanesAndBombsMeetTheRoofsOfAWholeTown()
    {
        using var game = new TestGame(seed: 5);
        var whole = Build(game, eqType.headquaters).wholeTown!;
        var collider = whole.Find(TownCollider.ObjectName)!.GameObject;
        Assert.Equal(Layers.Ground, collider.Layer);
        foreach (var house in whole.GameObject.GetComponentsInChildren<HouseGen>())
        {
            // The town is turned, so the centre is taken from the mesh's local bounds and then
            // carried into the world. It lies inside the house; the ray starts 500 units above it.
            var top = Vector3.Transform(Bounds.Around(house.mesh!.Vertices).Center, house.Transform.LocalToWorld);
            Assert.True(Physics.Raycast(top + new Vector3(0f, 500f, 0f), -Vector3.UnitY, out var hit, 1000f, 1 << Layers.Ground));
            // The terrain is on the ground layer as well, so a hit alone proves nothing: the first
            // thing met has to be the town's collider.
            Assert.Same(collider, hit.gameObject);
            Assert.True(hit.point.Y > TownLoader.TownY + 4f, $"{house.GameObject.Name} roof at {hit.point.Y}");
        }
    }

    [Theory]
    [InlineData(eqType.airfield, 0)]
    [InlineData(eqType.airfield, 7)]
    [InlineData(eqType.headquaters, 4)]
    [InlineData(eqType.coalMine, 2)]
    public void EveryPieceOfAWholeTownStandsOnTheFlatTreeFreeGround(eqType kind, int seed)
    {
        using var game = new TestGame(seed: seed);
        var whole = Build(game, kind).wholeTown!;
        game.Step(10);
        var forest = ForestGenerator.instance!;
        foreach (var piece in whole.GameObject.GetComponentsInChildren<MeshFilter>(includeInactive: false))
        {
            // The root's mesh is the whole town merged, and empty meshes have no bounds to test;
            // neither is a single piece.
            if (piece.GameObject == whole.GameObject || piece.sharedMesh is not { VertexCount: > 0 } mesh) continue;
            var b = Bounds.Around(mesh.Vertices);
            // These are the four corners of the footprint. Bounds from (-2, 0, -5) to (2, 6, 5)
            // give the x and z pairs (-2, -5), (2, 5), (2, -5) and (-2, 5). Their heights are
            // mixed, which is harmless because the ray below replaces Y.
            foreach (var corner in new[] { b.Min, b.Max, b.Min with { X = b.Max.X }, b.Max with { X = b.Min.X } })
            {
                var p = Vector3.Transform(corner, piece.Transform.LocalToWorld);
                Assert.True(TownGenerator.InsideTown(p, 0f), $"{piece.GameObject.Name} reaches {p} off the town area");
                // The ground itself: roads crossing the town lie over it.
                var ground = Physics.RaycastAll(p with { Y = 2000f }, -Vector3.UnitY, 4000f, 1 << Layers.Ground)
                    .Where(h => h.gameObject.GetComponent<TerrainGen4>() != null).ToArray();
                // If no terrain lies under the corner the array is empty and the index throws,
                // which fails the test as well.
                Assert.True(ground[0].point.Y is >= 18.5f and <= 19.5f, $"{piece.GameObject.Name} at {p} on ground {ground[0].point.Y}, area {TownGenerator.area}");
            }
        }
        // Without this a forest that never grew would pass the next check.
        Assert.True(forest.treesCount > 100);
        // A chunk may have no array at all, and only its first posNum entries are trees in use.
        var trees = forest.chunk.SelectMany(c => (c.posArr ?? Array.Empty<Vector3>()).Take(c.posNum));
        // Pieces are tested with a margin of 0, trees with the default one. The positions become
        // text so that a failure lists them.
        Assert.Empty(trees.Where(t => TownGenerator.InsideTown(t)).Select(t => t.ToString()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void TheAirfieldsRunwayAndTaxiwayLieOverTheGround(int seed)
    {
        using var game = new TestGame(seed: seed);
        var whole = Build(game, eqType.airfield).wholeTown!;
        game.Step(10);
        // The runway and taxiway are recognised by their height of less than one unit, so any
        // other prop that flat would break the count.
        var slabs = whole.GameObject.GetComponentsInChildren<TownProp>(includeInactive: true).Where(p => p.size.Y < 1f).ToArray();
        Assert.Equal(2, slabs.Length);
        foreach (var slab in slabs)
        {
            var b = Bounds.Around(slab.GameObject.GetComponent<MeshFilter>()!.sharedMesh!.Vertices);
            // Samples 27 points on the slab's top face, nine along Z and three along X; i = 4 with
            // j = 1 is its middle. Corners alone would miss a hump of ground in between.
            for (int i = 0; i <= 8; i++)
            for (int j = 0; j <= 2; j++)
            {
                var local = new Vector3(float.Lerp(b.Min.X, b.Max.X, j / 2f), b.Max.Y, float.Lerp(b.Min.Z, b.Max.Z, i / 8f));
                var top = Vector3.Transform(local, slab.Transform.LocalToWorld);
                var ground = Physics.RaycastAll(top with { Y = 2000f }, -Vector3.UnitY, 4000f, 1 << Layers.Ground)
                    .Where(h => h.gameObject.GetComponent<TerrainGen4>() != null).ToArray();
                Assert.True(top.Y > ground[0].point.Y + 0.1f, $"{slab.GameObject.Name} at {top} under the ground at {ground[0].point.Y}");
            }
        }
    }

    [Fact]
    public void AGridTownsBlocksBringTheirOwnVehiclesForTheEnemy()
    {
        using var game = new TestGame(seed: 2);
        // Set before Build, as the blocks' vehicles take their side while the town is made.
        MissionGenerator.enemyNation = eNation.ger;
        var town = Build(game, eqType.factory);
        game.Step(4);
        // By now no TownVehicle component is left; what stands in the town are hulls without a
        // parent.
        Assert.Empty(GameObject.FindObjectsOfType<TownVehicle>());
        var vehicles = GameObject.FindObjectsOfType<Hull>()
            .Where(h => h.Transform.Parent == null && h.party == eParty.enemy && TownGenerator.InsideTown(h.Transform.Position, 0f)).ToList();
        // One a block (two in the structure block), but for those on a road through the town.
        Assert.True(vehicles.Count >= town.parts.Count(p => p != null) / 2, $"{vehicles.Count} vehicles");
        // They stand apart from the merged town and draw themselves.
        Assert.All(vehicles, v => Assert.Contains(v.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: false), r => r.Enabled));
    }
}
